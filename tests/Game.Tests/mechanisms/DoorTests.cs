/*
 * Checks a sliding door's travel, reversal, sounds, destruction and collision by stepping a world
 * with fixed frames and reading its position after them. SpawnDoor places the door at a common
 * start and lets one frame pass; tests then switch it or call its movement directly, and step
 * until it stops switching. Opening ends in the frame that reaches the far end, while closing
 * counts as switching for one frame more, and several expected frame counts depend on that
 * difference.
 */
using System.Numerics;

namespace Game.Tests.Mechanisms;

/// <summary>
/// Frames of 1/8 s and a speed of 0.5 make each frame advance a movement by exactly 1/16, so a whole
/// travel of 4 units takes 16 frames of 0.25 units and positions compare exactly.
/// </summary>
public class DoorTests : IDisposable
{
    /// <summary>
    /// The three coordinates differ, so a movement along the wrong axis or a lost depth shows up in
    /// the comparison.
    /// </summary>
    private static readonly Vector3 Start = new(10f, 3f, 2f);

    private readonly MechanismRig _rig = new(frameTime: 0.125f);

    public void Dispose() => _rig.Dispose();

    private Door SpawnDoor(float offset = 4f, Axis axis = Axis.X, bool enabledAtStart = false)
    {
        var root = DoorObject.Build("door", new Vector2(1f, 3f), door =>
        {
            door.offset = offset;
            door.speed = 0.5f;
            door.axis = axis;
            door.enabledAtStart = enabledAtStart;
        }, RecordingAudio.Clip("slide"));
        // The position is set before spawning because the tests measure the travel from here: with
        // offset 4 along X the open door stands at 14, and closing returns it to 10.
        root.Transform.Position = Start;
        var spawned = _rig.Spawn<Door>(root);
        // A door enabled at start has already begun to open once this frame is over.
        _rig.Host.Step();
        return spawned;
    }

    private static float X(Door door) => door.Transform.Position.X;

    [Theory]
    [InlineData(Axis.X, 14f, 3f)]
    [InlineData(Axis.Y, 10f, 7f)]
    public void Opening_slides_the_door_by_its_offset_in_one_over_speed_seconds_keeping_the_other_coordinates(Axis axis, float x, float y)
    {
        var door = SpawnDoor(axis: axis);

        door.SwitchState();
        var frames = _rig.Host.StepUntil(() => !door.IsSwitching, maxFrames: 40);

        // At speed 0.5 the travel lasts 1 / 0.5 = 2 seconds, and 2 / 0.125 gives 16 frames.
        Assert.Equal(16, frames);
        Assert.Equal(new Vector3(x, y, Start.Z), door.Transform.Position);
        Assert.True(door.IsEnabled);
        Assert.Equal(new[] { "play slide", "stop slide" }, _rig.Audio.Calls);
    }

    [Fact]
    public void Switching_mid_way_turns_the_door_back_from_where_it_stands_at_the_same_speed()
    {
        var door = SpawnDoor();
        door.SwitchState();
        _rig.Host.Step(6);
        // Six frames of 0.25 units bring the door from 10 to 11.5, and the way back takes the same
        // six frames.
        Assert.Equal(11.5f, X(door));

        door.SwitchState();
        Assert.Equal(11.5f, X(door));
        var path = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _rig.Host.Step();
            path.Add(X(door));
        }

        Assert.Equal(new[] { 11.25f, 11f, 10.75f, 10.5f, 10.25f, 10f }, path);
        // Closing takes one more frame at the start coordinate before the door counts as standing.
        Assert.True(door.IsSwitching);
        _rig.Host.Step();
        Assert.False(door.IsSwitching);
        Assert.False(door.IsEnabled);

        // Long enough for the superseded opening to have finished, had it not been cancelled.
        _rig.Host.Step(12);
        // The replaced opening had ten frames left when it was interrupted, fewer than the
        // nineteen stepped since, so it would have shown itself by moving the door or ending the
        // switching.
        Assert.Equal(Start, door.Transform.Position);
        Assert.False(door.IsSwitching);
        // Each switch starts the sound, but only the movement that runs to its end stops it, hence
        // two plays and one stop.
        Assert.Equal(new[] { "play slide", "play slide", "stop slide" }, _rig.Audio.Calls);
    }

    [Fact]
    public void Reopening_while_closing_continues_from_the_current_position_and_the_closing_never_moves_it_again()
    {
        var door = SpawnDoor();
        door.SwitchState();
        _rig.Host.StepUntil(() => !door.IsSwitching, maxFrames: 40);
        door.SwitchState();
        _rig.Host.Step(4);
        Assert.Equal(13f, X(door));

        door.SwitchState();
        var path = new List<float>();
        // The count limit keeps a door that never settles from looping forever; the comparison of
        // the path then fails instead.
        while (door.IsSwitching && path.Count < 40)
        {
            _rig.Host.Step();
            path.Add(X(door));
        }

        Assert.Equal(new[] { 13.25f, 13.5f, 13.75f, 14f }, path);
        // The interrupted closing had twelve frames of travel left from 13, so ten more frames
        // would reveal it if it still ran.
        _rig.Host.Step(10);
        Assert.Equal(14f, X(door));
    }

    /// <summary>
    /// An open door has no travel left and stops at once, while a shut one still spends the extra
    /// closing frame. With a zero offset both ends coincide, so the position cannot show the travel
    /// as done: opening runs its full 16 steps and closing 16 + 1. The casts give the lambdas a
    /// type, which an object array cannot supply.
    /// </summary>
    public static IEnumerable<object[]> MovementsAtRest()
    {
        // name, offset, whether the door is opened first, the call, frames it then counts as switching
        yield return new object[] { "opening an open door", 4f, true, (Func<Door, Task>)(d => d.Enable()), 0 };
        yield return new object[] { "closing a shut door", 4f, false, (Func<Door, Task>)(d => d.Disable()), 1 };
        yield return new object[] { "opening a door without offset", 0f, false, (Func<Door, Task>)(d => d.Enable()), 16 };
        yield return new object[] { "closing a door without offset", 0f, false, (Func<Door, Task>)(d => d.Disable()), 17 };
    }

    [Theory]
    [MemberData(nameof(MovementsAtRest))]
    public void Movement_of_a_door_already_at_its_end_stays_put_and_switches_for_its_steps(string name, float offset, bool openFirst, Func<Door, Task> call, int frames)
    {
        var door = SpawnDoor(offset);
        if (openFirst)
        {
            door.SwitchState();
            _rig.Host.StepUntil(() => !door.IsSwitching, maxFrames: 40);
        }

        var before = door.Transform.Position;
        // Drops the sounds of the preparatory opening, so that only the movement under test is
        // compared.
        _rig.Audio.Calls.Clear();

        // The task is handed to the world instead of being awaited, because the movement advances
        // only while this test steps the frames.
        _rig.World.Tasks.Forget(call(door));
        var switching = _rig.Host.StepUntil(() => !door.IsSwitching, maxFrames: 40);

        Assert.True(frames == switching, $"{name}: switching for {switching} frames");
        Assert.Equal(before, door.Transform.Position);
        Assert.Equal(new[] { "play slide", "stop slide" }, _rig.Audio.Calls);
    }

    [Fact]
    public void Door_enabled_at_start_opens_as_the_level_begins_and_its_first_switch_closes_it()
    {
        var door = SpawnDoor(enabledAtStart: true);
        Assert.True(door.IsEnabled);
        Assert.True(door.IsSwitching);

        _rig.Host.StepUntil(() => !door.IsSwitching, maxFrames: 40);
        Assert.Equal(14f, X(door));

        door.SwitchState();
        _rig.Host.StepUntil(() => !door.IsSwitching, maxFrames: 40);
        Assert.Equal(Start, door.Transform.Position);
        Assert.False(door.IsEnabled);
    }

    [Fact]
    public void Door_destroyed_mid_travel_ends_its_movement_silently()
    {
        var door = SpawnDoor();
        door.SwitchState();
        _rig.Host.Step(3);

        _rig.World.Destroy(door.GameObject);
        _rig.Host.Step(30);

        Assert.Equal(10.75f, X(door));
        // Destruction abandons the movement without running its ending, so the flag keeps the
        // value it had in mid-travel.
        Assert.True(door.IsSwitching);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void Body_touching_the_door_finds_the_door_and_a_ray_from_above_hits_its_harmful_part()
    {
        var door = SpawnDoor();
        var body = _rig.Body("player", Tags.Player, GameLayers.PlayerRight);
        var contacts = body.GameObject.AddComponent<ContactRecorder>();
        _rig.Host.Step();

        // The body moves onto the door only after the recorder is attached and a frame has passed,
        // so the contact begins while the recorder is listening.
        body.Transform.Position = Start;
        _rig.Host.Step();

        Assert.Same(door, Assert.Single(contacts.Entered).GetComponent<Door>());
        // The ray runs from height 6 down to 1 through the door's centre at 3. The mask limits it
        // to the door's layer, so the player's body at the same spot cannot be the hit.
        var hit = _rig.World.Physics.Raycast(new Vector2(Start.X, 6f), -Vector2.UnitY, 5f, GameLayers.Mask(GameLayers.Door));
        Assert.Equal(Door.CollisionTag, hit?.Collider.Tag);
    }
}
