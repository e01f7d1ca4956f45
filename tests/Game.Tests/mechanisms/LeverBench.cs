using System.Numerics;
using Engine.Physics;
using Engine.Services;
using Game.Mechanisms;

namespace Game.Tests.Mechanisms;

/// <summary>
/// Levers in a world whose frames last 1/16 s with one physics step each. Levers rest at 30° and turn on
/// to −30° at speed 1, so a whole swing takes 16 frames of exactly 3.75°. A kinematic mover passes
/// through a lever by teleporting onto it with a given velocity for one frame.
/// </summary>
internal sealed class LeverBench : IDisposable
{
    public const float FrameTime = 1f / 16f;
    public const float RestAngle = 30f;
    public const float OnAngle = -30f;
    public const int SwingFrames = 16;

    private readonly Collider _mover;

    public LeverBench(IRandom? random = null)
    {
        Rig = new MechanismRig(FrameTime, random);
        Rig.World.Time.FixedDeltaTime = FrameTime;
        _mover = Rig.Body("mover");
    }

    public MechanismRig Rig { get; }

    public Lever Lever(Vector3 position, Side side = Side.Left, Axis axis = Axis.X, params SwitchablePart[] parts)
    {
        var root = LeverObject.Build("lever", lever =>
        {
            lever.disabledAngle = RestAngle;
            lever.enabledAngle = OnAngle;
            lever.speed = 1f;
            lever.leverAxis = axis;
            lever.leverSide = side;
            lever.movableParts.AddRange(parts);
        }, RecordingAudio.Clip("clack"));
        root.Transform.Position = position;
        var spawned = Rig.Spawn<Lever>(root);
        Rig.Host.Step();
        return spawned;
    }

    /// <summary>The lever's angle in (−180, 180], as it was configured.</summary>
    public static float Angle(Lever lever)
    {
        var z = lever.Transform.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    /// <summary>Runs the frame in which the mover, at the given velocity, enters the lever; it is gone again by the next.</summary>
    public void Pass(Lever lever, Vector2 velocity)
    {
        _mover.GetComponent<Rigidbody2D>()!.Velocity = velocity;
        _mover.Transform.Position = lever.Transform.Position;
        Rig.Host.Step();
        _mover.Transform.Position = MechanismRig.Away;
    }

    /// <summary>Passes through a left lever on the X axis in the direction that flips it and lets the swing finish.</summary>
    public void Flip(Lever lever)
    {
        Pass(lever, new Vector2(lever.IsEnabled ? -2f : 2f, 0f));
        Rig.Host.Step(SwingFrames);
    }

    public void Dispose() => Rig.Dispose();
}
