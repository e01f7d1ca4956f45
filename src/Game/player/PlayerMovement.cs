using System.Numerics;
using Engine.Core;
using Engine.DI;
using Engine.Physics;
using InputSystem;
using Quillmoor.CustomInput;

/// <summary>
/// Walks, turns and jumps the character. Facing decides the colour world: facing right the feet stand on
/// the black ground, facing left on the white one, and each turn moves the character's layers there.
/// Every frame it reads input, tests the ground and jumps; every physics step it walks, turns and records
/// the last safe ground position, to which a respawn returns it.
/// </summary>
/// <remarks>
/// A safe position is one where the character stands still without help: on static ground of its world
/// under the whole width of its body, so never on a moving platform nor overhanging an edge, and with no
/// door overhead, whose shutting would shove a character put back there. The facing
/// it had there is kept with it, and a respawn turns the character back to it: put back in the other
/// world, it would drop through the ground it is placed on.
///
/// The pause menu is a lock of its own: opening it remembers the locks in force and applies both;
/// a lock written while it is open (a portal walk ending, a death) is remembered instead, and closing
/// it puts the remembered locks back, so the menu never releases a lock somebody else holds.
/// </remarks>
public sealed class PlayerMovement : Component
{
    private const string DoorCollisionTag = "DoorCollision";
    // How far beyond the body's edges the ground must reach, and how far above and below the feet the
    // safe-ground rays look: a body flush with an edge is not safe, since a box come to rest in the pit
    // beside it would shove a character put back there.
    private const float StillGroundMargin = 0.05f;
    // How far above the head a raised door still counts as overhead: higher than any door rises.
    private const float DoorOverheadReach = 4f;
    // How much wider and taller than the door rays' span the box is that rules them all out at once.
    private const float DoorNearPad = 0.05f;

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
    private bool facingRightOnGround = true;
    private Vector2 _halfSize;
    private bool facingRight = true;
    private bool lockInput;
    private bool lockMove;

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
        _halfSize = GameObject.GetComponents<BoxCollider>().Where(c => !c.IsTrigger).Select(c => c.Size / 2f).FirstOrDefault();
        Listen(MenuPanel.OnPause, OnPause);
        Listen(LosePanel.OnRespawn, Respawn);
    }

    protected override void OnFrame()
    {
        GetInput();
        IsGrounded = CheckIsGrounded();
        if (inputService.isJump)
        {
            Jump();
        }
    }

    protected override void OnPhysicsStep()
    {
        Move();
        // Standing where the safe point already is, facing as kept, the checks could only keep it again.
        if (IsGrounded && !lockInput && !lockMove && !IsAtSafePoint() && IsOnStillGround())
        {
            lastPosOnGround = Transform.Position;
            facingRightOnGround = facingRight;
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

    /// <summary>
    /// Static ground of the current world lies just below the body and a little beyond both its edges, and
    /// no door lies under the feet nor hangs over the body.
    /// </summary>
    private bool IsOnStillGround()
    {
        var feet = FeetPoint;
        var left = feet.X - _halfSize.X - StillGroundMargin;
        var right = feet.X + _halfSize.X + StillGroundMargin;
        return IsStillGroundBelow(left, feet.Y) && IsStillGroundBelow(right, feet.Y) && !IsDoorNear(feet, left, right);
    }

    private bool IsAtSafePoint() => facingRight == facingRightOnGround && Transform.Position == lastPosOnGround;

    /// <summary>Static ground of the current world lies under some part of the body: the character stands on a rim, not on a platform alone.</summary>
    internal bool IsOnStaticGround()
    {
        var feet = FeetPoint;
        return IsStillGroundBelow(feet.X - _halfSize.X + StillGroundMargin, feet.Y) || IsStillGroundBelow(feet.X + _halfSize.X - StillGroundMargin, feet.Y);
    }

    // A door is near when the ray down from the feet or a ray straight up from the head at either edge or
    // the middle meets one. No door in a box around all four rays, as mostly, answers for them at once.
    private bool IsDoorNear(Vector2 feet, float left, float right)
    {
        var head = Transform.Position.Y + _halfSize.Y;
        var bottom = MathF.Min(feet.Y - rayLength, head);
        var top = MathF.Max(head + DoorOverheadReach, feet.Y);
        var center = new Vector2((left + right) / 2f, (bottom + top) / 2f);
        var span = new Vector2((right - left) / 2f + DoorNearPad, (top - bottom) / 2f + DoorNearPad);
        if (World.Physics.OverlapBox(center, span, doorLayer) is null)
        {
            return false;
        }

        return IsDoorUnderPlayer() || IsDoorAbove(left, head) || IsDoorAbove(feet.X, head) || IsDoorAbove(right, head);
    }

    private bool IsDoorAbove(float x, float head) =>
        World.Physics.Raycast(new Vector2(x, head), new Vector2(0f, 1f), DoorOverheadReach, doorLayer) is not null;

    // Down from a little inside the body to a little below the feet: the body rests on that ground, not
    // just within the ground test's reach as at the start of a jump.
    private bool IsStillGroundBelow(float x, float feetY)
    {
        var hit = World.Physics.Raycast(new Vector2(x, feetY + StillGroundMargin), new Vector2(0f, -1f), 2f * StillGroundMargin, groundLayerMask);
        return hit is { } h && h.Collider.AttachedRigidbody is null or { Kind: BodyKind.Static };
    }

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

        if (facingRight != facingRightOnGround)
        {
            Flip();
        }

        Transform.Position = lastPosOnGround;
        _rb.Velocity = Vector2.Zero;
        LockInput(false);
        LockMove(false);
    }

    private void ApplyMoveLock(bool value)
    {
        lockMove = value;
        _rb.Simulated = !value;
    }
}
