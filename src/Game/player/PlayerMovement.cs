using System.Numerics;
using Engine.Core;
using Engine.DI;
using Engine.Physics;
using InputSystem;
using Quillmoor.CustomInput;

/// <summary>
/// Walks, turns and jumps the character. Facing decides the colour world: facing right the feet stand on
/// the black ground, facing left on the white one, and each turn moves the character's layers there.
/// Every frame it reads input, tests the ground, watches for the character being inside a wall while it
/// is off the ground, and jumps; every physics step it walks, turns and records the last safe ground
/// position, to which a respawn returns it.
/// </summary>
/// <remarks>
/// The pause menu is a lock of its own: opening it remembers the locks in force and applies both;
/// a lock written while it is open (a portal walk ending, a death) is remembered instead, and closing
/// it puts the remembered locks back, so the menu never releases a lock somebody else holds.
/// </remarks>
public sealed class PlayerMovement : Component
{
    private const string DoorCollisionTag = "DoorCollision";

    internal PlayerAnimations playerAnimator = null!;
    internal float speed;
    internal float jumpForce;
    internal int allWallsLayerMask;
    // Configured for facing right, as the character starts; every turn rewrites the two ground bits.
    internal int groundLayerMask;
    internal Transform feetPos = null!;
    internal float sphereRadius;
    internal float wallCheckSphereRadius;
    internal int blackGroundLayerIndex;
    internal int whiteGroundLayerIndex;
    internal float rayLength;
    internal int doorLayer;

    private InputType inputType;
    private IInputService inputService = null!;
    private Rigidbody2D _rb = null!;
    private ColorChanger _colorChanger = null!;
    private float _axis;
    private Vector3 lastPosOnGround;
    private bool facingRight = true;
    private bool lockInput;
    private bool lockMove;
    private bool isCheckingInWallWhileJump;
    private bool isInWallWhileJump;

    [Inject]
    private CustomInput customInput = null!;

    private bool _paused;
    private bool _lockInputUnderPause;
    private bool _lockMoveUnderPause;

    public bool IsGrounded { get; private set; }

    /// <summary>The raw "InputType" value read when the character started.</summary>
    internal InputType InputType => inputType;

    internal IInputService InputService => inputService;

    internal bool IsInputLocked => lockInput;

    internal bool IsMoveLocked => lockMove;

    /// <summary>Freezes the character (true) or lets it move again; a frozen body takes no part in physics.</summary>
    public void LockMove(bool value)
    {
        if (_paused)
        {
            _lockMoveUnderPause = value;
            return;
        }

        ApplyMoveLock(value);
    }

    /// <summary>Ignores steering, jumping and turning (true) or reads them again.</summary>
    public void LockInput(bool value)
    {
        if (_paused)
        {
            _lockInputUnderPause = value;
            return;
        }

        lockInput = value;
    }

    /// <summary>True when a collider tagged "DoorCollision" is the first thing of the door layers straight below the feet.</summary>
    public bool IsDoorUnderPlayer()
    {
        var hit = World.Physics.Raycast(FeetPoint, new Vector2(0f, -1f), rayLength, doorLayer);
        return hit is { } h && h.Tag == DoorCollisionTag;
    }

    protected override void OnFirstFrame()
    {
        inputService = ChooseInput();
        _rb = GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"'{GameObject.Name}' needs a Rigidbody2D to move.");
        _colorChanger = GetComponent<ColorChanger>() ?? throw new InvalidOperationException($"'{GameObject.Name}' needs a ColorChanger to turn.");
        Listen(MenuPanel.OnPause, OnPause);
        Listen(LosePanel.OnRespawn, Respawn);
    }

    protected override void OnFrame()
    {
        var wasGrounded = IsGrounded;
        GetInput();
        IsGrounded = CheckIsGrounded();

        if (wasGrounded && !IsGrounded && !isCheckingInWallWhileJump)
        {
            isCheckingInWallWhileJump = true;
            isInWallWhileJump = false;
        }
        else if (!wasGrounded && IsGrounded && isCheckingInWallWhileJump)
        {
            // The result stays: it tells a later respawn whether the latest time off the ground ended in a wall.
            isCheckingInWallWhileJump = false;
        }

        if (isCheckingInWallWhileJump && !isInWallWhileJump)
        {
            isInWallWhileJump = IsInWall();
        }

        if (inputService.isJump)
        {
            Jump();
        }
    }

    protected override void OnPhysicsStep()
    {
        Move();
        if (IsGrounded && !lockInput && !lockMove && !IsDoorUnderPlayer())
        {
            lastPosOnGround = Transform.Position;
        }
    }

    private Vector2 FeetPoint => new(feetPos.Position.X, feetPos.Position.Y);

    /// <summary>A missing preference or 0 means the on-screen controls; any other value the keyboard.</summary>
    private IInputService ChooseInput()
    {
        var preferences = World.Preferences;
        if (!preferences.HasKey(PlayerControlTypeChanger.InputTypeKey))
        {
            inputType = InputType.Android;
            return new AndroidInputSystem(customInput);
        }

        inputType = (InputType)preferences.GetInt(PlayerControlTypeChanger.InputTypeKey);
        return inputType != InputType.Android ? new StandaloneInputSystem(World.Input) : new AndroidInputSystem(customInput);
    }

    private void GetInput() => _axis = inputService.Axis;

    private bool CheckIsGrounded() => World.Physics.OverlapCircle(FeetPoint, sphereRadius, groundLayerMask) is not null;

    private bool IsInWall()
    {
        var p = Transform.Position;
        return World.Physics.OverlapCircle(new Vector2(p.X, p.Y), wallCheckSphereRadius, allWallsLayerMask) is not null;
    }

    /// <summary>Straight up; the walking velocity comes back with the next physics step.</summary>
    private void Jump()
    {
        if (lockMove || lockInput || !CheckIsGrounded())
        {
            return;
        }

        _rb.Velocity = new Vector2(0f, jumpForce);
    }

    private void Move()
    {
        if (lockMove)
        {
            return;
        }

        var horizontal = lockInput ? 0f : _axis * speed;
        var againstFacing = (_axis < 0f && facingRight) || (_axis > 0f && !facingRight);
        // Inside a wall the character does not turn: it walks backwards instead.
        if (!lockInput && againstFacing && !IsInWall())
        {
            Flip();
        }

        _rb.Velocity = new Vector2(horizontal, _rb.Velocity.Y);
        // The walking parameter follows the control even while steering is locked.
        playerAnimator.ChangeSpeed((int)MathF.Round(_axis, MidpointRounding.ToEven));
    }

    private void Flip()
    {
        facingRight = !facingRight;
        if (facingRight)
        {
            groundLayerMask &= ~(1 << whiteGroundLayerIndex);
            groundLayerMask |= 1 << blackGroundLayerIndex;
        }
        else
        {
            groundLayerMask &= ~(1 << blackGroundLayerIndex);
            groundLayerMask |= 1 << whiteGroundLayerIndex;
        }

        var euler = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(euler.X, facingRight ? 0f : 180f, euler.Z);
        World.Tasks.Forget(_colorChanger.ChangeColor(facingRight));
    }

    private void OnPause(bool value)
    {
        if (value)
        {
            if (!_paused)
            {
                _lockInputUnderPause = lockInput;
                _lockMoveUnderPause = lockMove;
                _paused = true;
            }

            lockInput = true;
            ApplyMoveLock(true);
        }
        else if (_paused)
        {
            _paused = false;
            lockInput = _lockInputUnderPause;
            ApplyMoveLock(_lockMoveUnderPause);
        }
    }

    private void Respawn()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (isInWallWhileJump)
        {
            Flip();
            isInWallWhileJump = false;
        }

        Transform.Position = lastPosOnGround;
        LockInput(false);
        LockMove(false);
    }

    private void ApplyMoveLock(bool value)
    {
        lockMove = value;
        _rb.Simulated = !value;
    }
}
