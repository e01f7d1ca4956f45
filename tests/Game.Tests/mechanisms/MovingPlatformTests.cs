/*
 * Checks the path of a moving platform and what a body on it touches. The first test steps the
 * platform through the journeys listed in Journeys, comparing its coordinate after every frame.
 * The second drops a body onto a platform and looks at the trigger it enters, which must lead back
 * to the platform through its parent.
 */
using System.Numerics;
using Engine.Physics;

namespace Game.Tests.Mechanisms;

public class MovingPlatformTests
{
    public static IEnumerable<object[]> Journeys()
    {
        // offset, axis, frame time, coordinate after each of the first ten frames (start 2, step 0.25)
        yield return Row(1f, Axis.X, 1f / 60f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f, 2.75f, 2.5f, 2.25f, 2f);
        // Same path with frames three times as long: the step does not scale with frame time.
        yield return Row(1f, Axis.X, 1f / 20f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f, 2.75f, 2.5f, 2.25f, 2f);
        // A negative offset puts the other end below the start, so the platform runs between 1.5
        // and 2.
        yield return Row(-0.5f, Axis.Y, 1f / 60f, 1.75f, 1.5f, 1.75f, 2f, 1.75f, 1.5f, 1.75f, 2f, 1.75f, 1.5f);
        // Both ends lie at 2, so each step reaches or passes one and the platform turns every
        // frame.
        yield return Row(0f, Axis.X, 1f / 60f, 1.75f, 2f, 1.75f, 2f, 1.75f, 2f, 1.75f, 2f, 1.75f, 2f);
        // The upper end 2.6 falls between two steps, so the platform overshoots to 2.75 before
        // turning.
        yield return Row(0.6f, Axis.Y, 1f / 60f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 2.5f, 2.25f, 2f, 2.25f, 2.5f);

        static object[] Row(float offset, Axis axis, float frameTime, params float[] path) => new object[] { offset, axis, frameTime, path };
    }

    /// <summary>
    /// The platform moves one step per frame whatever the frame lasts, turns after the step that reaches
    /// or passes an end, and starts downwards, so a positive offset first dips below the start.
    /// </summary>
    [Theory]
    [MemberData(nameof(Journeys))]
    public void Platform_moves_one_fixed_step_per_frame_and_turns_after_reaching_an_end(float offset, Axis axis, float frameTime, float[] path)
    {
        using var rig = new MechanismRig(frameTime);
        var root = MovingPlatformObject.Build("platform", new Vector2(3f, 0.5f), platform =>
        {
            platform.offset = offset;
            platform.speed = 1f;
            // Speed 1 over divider 4 gives the step of 0.25, exact in binary, so the paths are
            // compared without tolerance.
            platform.speedDivider = 4f;
            platform.axis = axis;
        });
        // X and Y both start at 2, so one path serves either axis and the idle coordinate must
        // still be 2 at the end.
        root.Transform.Position = new Vector3(2f, 2f, 1f);
        var platform = rig.Spawn<MovingPlatform>(root);

        var seen = new List<float>();
        for (var i = 0; i < path.Length; i++)
        {
            rig.Host.Step();
            seen.Add(axis == Axis.X ? platform.Transform.Position.X : platform.Transform.Position.Y);
        }

        Assert.Equal(path, seen);
        var still = axis == Axis.X ? platform.Transform.Position.Y : platform.Transform.Position.X;
        Assert.Equal(2f, still);
        Assert.Equal(1f, platform.Transform.Position.Z);
    }

    [Fact]
    public void Body_on_the_platform_touches_a_tagged_trigger_whose_parent_is_the_platform()
    {
        using var rig = new MechanismRig();
        var platform = rig.Spawn<MovingPlatform>(MovingPlatformObject.Build("platform", new Vector2(3f, 0.5f), _ => { }));
        var rider = rig.Body("rider", Tags.Player, GameLayers.PlayerRight);
        var contacts = rider.GameObject.AddComponent<ContactRecorder>();
        // The rider spawns far away, so this frame passes without contact and the recorder is in
        // place before the touch.
        rig.Host.Step();

        // The rider's 0.5 box then spans 0.15 to 0.65 in height, reaching into the platform's
        // upper part.
        rider.Transform.Position = new Vector3(0f, 0.4f, 0f);
        rig.Host.Step();

        var touched = Assert.Single(contacts.Entered);
        Assert.Equal(Tags.MovingPlatform, touched.Tag);
        Assert.Same(platform.Transform, touched.Transform.Parent);
    }
}
