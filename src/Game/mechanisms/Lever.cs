using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Mechanisms;

/// <summary>
/// A lever that a body flips by moving through it in the lever's direction. It swings between its two
/// angles and, on the first frame past half its swing, switches its parts, raises
/// <see cref="OnStateChange"/> and shows its on or off sprite, all together and once. A swing whose parts
/// already match the new state (another switcher moved them) switches nothing and raises nothing.
/// </summary>
public sealed class Lever : Switcher
{
    internal List<SpriteRenderer> leverImages = new();
    internal float disabledAngle = 0f;
    internal float enabledAngle = 0f;
    internal float speed = 1f;
    internal Sprite? disabledSprite = null;
    internal Sprite? enabledSprite = null;
    internal Axis leverAxis = Axis.X;
    internal Side leverSide = Side.Left;

    private bool _isEnabled;
    private CancellationTokenSource switchingToken = null!;
    private Func<Task>? _switchLeverState;

    /// <summary>Raised at half travel of every swing that switched the lever's parts (or of every full swing without parts).</summary>
    public event Action? OnStateChange;

    public bool IsEnabled => _isEnabled;

    /// <summary>The rotation about the view axis, read back in [0, 360).</summary>
    private float Angle
    {
        get => Transform.LocalEulerAngles.Z;
        set => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = value };
    }

    protected override void OnFirstFrame()
    {
        switchingToken = new CancellationTokenSource();
        // A right lever is configured with the left lever's angles; mirrored, its on angle is where it rests.
        if (leverSide == Side.Right)
        {
            (disabledAngle, enabledAngle) = (enabledAngle, disabledAngle);
            Angle = disabledAngle;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.Transform.Parent?.GameObject.GetComponent<Rigidbody2D>() ?? other.GetComponent<Rigidbody2D>();
        if (body is null)
        {
            World.Log.Info("No rigidbody in " + other.GameObject.Name + "!");
            return;
        }

        if (IsFlippedBy(body.Velocity))
        {
            StartSwitching();
        }
    }

    /// <summary>
    /// A body flips an off lever by moving towards the on side and an on lever by moving back. The state
    /// read is the one a running swing has already taken, so passing back through a swinging lever
    /// reverses it. A body at rest on the lever's axis flips nothing.
    /// </summary>
    private bool IsFlippedBy(Vector2 velocity)
    {
        var onwards = (leverAxis, leverSide) is (Axis.X, Side.Left) or (Axis.Y, Side.Right) ? 1f : -1f;
        var along = onwards * new Vector3(velocity, 0f).Coordinate(leverAxis);
        return _isEnabled ? along < 0f : along > 0f;
    }

    private void StartSwitching()
    {
        switchingToken.Cancel();
        switchingToken = new CancellationTokenSource();
        World.Tasks.Run(_switchLeverState ??= SwitchLeverState);
    }

    private async Task SwitchLeverState()
    {
        var turningOn = !_isEnabled;
        _isEnabled = turningOn;
        var start = turningOn ? disabledAngle : enabledAngle;
        var target = turningOn ? enabledAngle : disabledAngle;
        var z = Angle;
        if (z == target)
        {
            return;
        }

        // A left lever measures its swing on from the start and its swing off from the target; a right
        // lever, its mirror image, the other way round. So a swing from rest begins at 0 both ways, even
        // from a negative angle, which reads back 360 higher and clamps.
        var fromStart = turningOn == (leverSide == Side.Left);
        var t = fromStart ? Interpolation.InverseLerp(start, target, z) : Interpolation.InverseLerp(target, start, z);
        var isActivated = AreMovableParts && IsPartsEnabled == turningOn;
        while (t < 1f)
        {
            Angle = Interpolation.Lerp(start, target, t);
            t += Time.DeltaTime * speed;
            await Tasks.NextFrame(switchingToken.Token);
            if (t >= 0.5f && !isActivated)
            {
                SwitchPartsState();
                OnStateChange?.Invoke();
                ShowState();
                isActivated = true;
            }
        }

        Angle = target;
    }

    private void ShowState()
    {
        var sprite = _isEnabled ? enabledSprite : disabledSprite;
        foreach (var image in leverImages)
        {
            image.Sprite = sprite;
        }
    }
}
