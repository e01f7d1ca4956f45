/*
 * Checks how a lever answers a passing body: which direction flips it, how its stick swings, and
 * when its parts, sound, event and sprite follow. Tests spawn a lever through SpawnLever, send the
 * bench's mover through it with Pass or Flip, and step the host to chosen points of the 16-frame
 * swing. The state IsEnabled changes in the frame of the pass, whereas the other effects wait for
 * half travel, so the two are checked separately. Events are counted in _events, part calls by
 * RecordingPart and sounds by the rig's audio.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Game.Mechanisms;

namespace Game.Tests.Mechanisms;

public class LeverTests : IDisposable
{
    private readonly LeverBench _bench = new();
    /// <summary>
    /// Counts OnStateChange of the test's lever; xUnit makes a new instance for each test, so it
    /// starts at zero.
    /// </summary>
    private int _events;

    public void Dispose() => _bench.Dispose();

    private MechanismRig Rig => _bench.Rig;

    /// <summary>
    /// The bench has already run the lever's first frame when this returns, so the counter sees
    /// only what happens after it.
    /// </summary>
    private Lever SpawnLever(Side side = Side.Left, Axis axis = Axis.X, params SwitchablePart[] parts)
    {
        var lever = _bench.Lever(Vector3.Zero, side, axis, parts);
        lever.OnStateChange += () => _events++;
        return lever;
    }

    private static Sprite? Shown(Lever lever) => lever.leverImages[0].Sprite;

    /// <summary>
    /// A right lever rests at the angle a left one turns on to, and turns the other way. Either way the
    /// parts, the sound, the event and the sprite change together on the frame the stick stands upright,
    /// half way through the swing, going on and coming back off.
    /// </summary>
    [Theory]
    [InlineData(Side.Left, 2f, LeverBench.RestAngle, LeverBench.OnAngle)]
    [InlineData(Side.Right, -2f, LeverBench.OnAngle, LeverBench.RestAngle)]
    public void Swing_switches_parts_sound_event_and_sprite_together_at_half_travel_both_ways(Side side, float onwards, float off, float on)
    {
        var part = Rig.Part();
        var lever = SpawnLever(side, parts: part);
        Assert.Equal(off, LeverBench.Angle(lever));

        AssertSwing(lever, new Vector2(onwards, 0f), off, on, "enable", LeverObject.OnSprite);
        // The second swing relies on the first having come to rest at its target, and goes through
        // the same checks with angles and velocity reversed.
        AssertSwing(lever, new Vector2(-onwards, 0f), on, off, "disable", LeverObject.OffSprite);

        Assert.Equal(new[] { "enable", "disable" }, part.Calls);
        Assert.Equal(new[] { "play clack", "play clack" }, Rig.Audio.Calls);
        Assert.Equal(2, _events);
    }

    /// <summary>
    /// Passes the body through a lever resting at the angle from and follows the whole swing. The
    /// lever's first part must be a RecordingPart, since its calls tell when the lever switched.
    /// </summary>
    private void AssertSwing(Lever lever, Vector2 velocity, float from, float to, string call, Sprite sprite)
    {
        var part = (RecordingPart)lever.movableParts[0];
        var callsBefore = part.Calls.Count;
        var eventsBefore = _events;
        var angles = new List<float>();
        var switched = new List<bool>();

        _bench.Pass(lever, velocity);
        for (var frame = 0; frame <= LeverBench.SwingFrames; frame++)
        {
            // Frame 0 is the one Pass has already run, in which the stick still stands at its
            // starting angle.
            if (frame > 0)
            {
                Rig.Host.Step();
            }

            angles.Add(LeverBench.Angle(lever));
            switched.Add(part.Calls.Count > callsBefore);
            // The event must come in the same frame as the part's call, neither earlier nor later,
            // and only once.
            Assert.Equal(switched[^1] ? eventsBefore + 1 : eventsBefore, _events);
        }

        // From 30° to −30° the angles are 30 − 3.75k, which reaches 0° at k = 8, the frame where
        // switched must turn true. Multiples of 3.75 are exact in binary, so no tolerance is
        // needed.
        var expected = Enumerable.Range(0, LeverBench.SwingFrames + 1).Select(k => from + (to - from) * k / LeverBench.SwingFrames);
        Assert.Equal(expected, angles);
        Assert.Equal(Enumerable.Range(0, LeverBench.SwingFrames + 1).Select(k => k >= LeverBench.SwingFrames / 2), switched);
        Assert.Equal(call, part.Calls[^1]);
        Assert.Same(sprite, Shown(lever));
        // Extra frames show that the stick stays at its target and does not run past it.
        Rig.Host.Step(5);
        Assert.Equal(to, LeverBench.Angle(lever));
    }

    /// <summary>
    /// On the X axis a left lever turns on for a body moving right and off for one moving left; on
    /// the Y axis it turns on for one moving down and off for one moving up. A right lever is the
    /// mirror of this on both axes.
    /// </summary>
    public static IEnumerable<object[]> Directions()
    {
        // axis, side, whether the lever is on first, velocity of the passing body, whether it flips
        yield return Row(Axis.X, Side.Left, false, 1f, 0f, true);
        yield return Row(Axis.X, Side.Left, false, -1f, 0f, false);
        yield return Row(Axis.X, Side.Left, false, 0f, 5f, false);
        yield return Row(Axis.X, Side.Left, true, -1f, 0f, true);
        yield return Row(Axis.X, Side.Left, true, 1f, 0f, false);
        yield return Row(Axis.X, Side.Right, false, -1f, 0f, true);
        yield return Row(Axis.X, Side.Right, false, 1f, 0f, false);
        yield return Row(Axis.X, Side.Right, true, 1f, 0f, true);
        // A body standing still has no direction and flips nothing.
        yield return Row(Axis.X, Side.Right, true, 0f, 0f, false);
        yield return Row(Axis.Y, Side.Left, false, 0f, -1f, true);
        yield return Row(Axis.Y, Side.Left, false, 0f, 1f, false);
        // Speed across the lever's axis does not count, however large it is.
        yield return Row(Axis.Y, Side.Left, false, 5f, 0f, false);
        yield return Row(Axis.Y, Side.Left, true, 0f, 1f, true);
        yield return Row(Axis.Y, Side.Left, true, 0f, -1f, false);
        yield return Row(Axis.Y, Side.Right, false, 0f, 1f, true);
        yield return Row(Axis.Y, Side.Right, false, 0f, -1f, false);
        yield return Row(Axis.Y, Side.Right, true, 0f, -1f, true);
        // The fast sideways part is ignored and the upward part is the way that turns this lever
        // on, so a lever already on stays on.
        yield return Row(Axis.Y, Side.Right, true, -5f, 1f, false);

        static object[] Row(Axis axis, Side side, bool on, float vx, float vy, bool flips) => new object[] { axis, side, on, vx, vy, flips };
    }

    [Theory]
    [MemberData(nameof(Directions))]
    public void Body_flips_the_lever_only_moving_strictly_in_its_direction_for_the_current_state(Axis axis, Side side, bool on, float vx, float vy, bool flips)
    {
        var lever = SpawnLever(side, axis);
        if (on)
        {
            // The sign that turns the lever on: positive for a left lever on X and a right one on
            // Y, negative for the other two.
            var onwards = (axis, side) is (Axis.X, Side.Left) or (Axis.Y, Side.Right) ? 1f : -1f;
            _bench.Pass(lever, axis == Axis.X ? new Vector2(onwards, 0f) : new Vector2(0f, onwards));
            // The swing on has to finish first, so that its event is raised before the pass under
            // test.
            Rig.Host.Step(LeverBench.SwingFrames);
            Assert.True(lever.IsEnabled);
        }

        _bench.Pass(lever, new Vector2(vx, vy));

        // A flip inverts the starting state: on with a flip gives off, and on without one stays
        // on. It holds right after the pass, before the stick has swung.
        Assert.Equal(on != flips, lever.IsEnabled);
        Rig.Host.Step(LeverBench.SwingFrames);
        // Without parts each completed swing raises one event, so a lever turned on first and then
        // flipped back counts two.
        Assert.Equal((on ? 1 : 0) + (flips ? 1 : 0), _events);
    }

    /// <summary>
    /// The body passes back four frames into the swing: the swing on switched nothing, and the swing back
    /// picks up from a quarter of its travel, as the current angle gives it, so it is half way after four
    /// frames and done after twelve.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Passing_back_before_half_travel_reverses_the_lever_and_only_a_lever_without_parts_then_switches(bool withParts)
    {
        // In the case without parts this one is not given to the lever, so its empty call list
        // says something only about the other case.
        var part = Rig.Part();
        var lever = withParts ? SpawnLever(parts: part) : SpawnLever();
        _bench.Pass(lever, new Vector2(2f, 0f));
        Rig.Host.Step(4);
        // Four frames of 3.75° bring the stick from 30° to 15°, short of the upright position
        // where it would switch.
        Assert.Equal(15f, LeverBench.Angle(lever));
        Assert.Empty(Rig.Audio.Calls);

        _bench.Pass(lever, new Vector2(-2f, 0f));
        Assert.False(lever.IsEnabled);
        Rig.Host.Step(3);
        Assert.Equal(0, _events);
        Rig.Host.Step();
        // The fourth frame back is half way. The attached part was never turned on, so there is
        // nothing to turn off and no event; a lever without parts has no such state to compare and
        // raises.
        Assert.Equal(withParts ? 0 : 1, _events);
        Rig.Host.Step(7);
        Assert.NotEqual(LeverBench.RestAngle, LeverBench.Angle(lever));
        // Twelfth frame back (3 + 1 + 7 + 1), the first in which the rest angle is reached.
        Rig.Host.Step();
        Assert.Equal(LeverBench.RestAngle, LeverBench.Angle(lever));

        Assert.Empty(part.Calls);
        Assert.Equal(withParts ? Array.Empty<string>() : new[] { "play clack" }, Rig.Audio.Calls);
        Assert.Same(LeverObject.OffSprite, Shown(lever));
    }

    [Fact]
    public void Lever_whose_parts_another_switcher_already_switched_swings_without_switching_sounding_or_raising()
    {
        var part = Rig.Part();
        var lever = SpawnLever(parts: part);
        // Turns the part on behind the lever's back; this is the single "enable" in the list
        // below.
        part.SwitchState();

        _bench.Flip(lever);

        Assert.True(lever.IsEnabled);
        Assert.Equal(LeverBench.OnAngle, LeverBench.Angle(lever));
        Assert.Equal(new[] { "enable" }, part.Calls);
        Assert.Equal(0, _events);
        Assert.Empty(Rig.Audio.Calls);
        // The sprite follows the switching and not the lever's state, so it still shows off
        // although the lever is on.
        Assert.Same(LeverObject.OffSprite, Shown(lever));
    }

    [Fact]
    public void Lever_without_parts_sounds_and_raises_at_every_full_swing()
    {
        var lever = SpawnLever();

        // Flip picks its direction from IsEnabled, so three calls go on, off, on and leave the on
        // sprite.
        _bench.Flip(lever);
        _bench.Flip(lever);
        _bench.Flip(lever);

        Assert.Equal(3, _events);
        Assert.Equal(3, Rig.Audio.Calls.Count);
        Assert.Same(LeverObject.OnSprite, Shown(lever));
    }

    [Fact]
    public void Lever_resting_at_its_target_flips_its_state_without_moving_switching_or_raising()
    {
        var part = Rig.Part();
        // Built here because the bench's Lever sets two different angles, and this case needs them
        // equal.
        var root = LeverObject.Build("flat lever", l =>
        {
            l.disabledAngle = 10f;
            l.enabledAngle = 10f;
            l.movableParts.Add(part);
        });
        var lever = Rig.Spawn<Lever>(root);
        lever.OnStateChange += () => _events++;
        Rig.Host.Step();

        _bench.Flip(lever);

        Assert.True(lever.IsEnabled);
        Assert.Equal(10f, LeverBench.Angle(lever));
        Assert.Empty(part.Calls);
        Assert.Equal(0, _events);
    }

    /// <summary>
    /// The body is looked for on the parent of the touching collider's object, then on that object; a
    /// collider two levels below its body finds none.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Touching_collider_finds_its_body_on_its_own_or_its_parent_object_or_is_logged(int depth, bool flips)
    {
        var lever = SpawnLever();
        var top = new GameObject("body") { Layer = GameLayers.Mechanism };
        top.Transform.Position = MechanismRig.Away;
        top.AddComponent<Rigidbody2D>(b =>
        {
            b.Kind = BodyKind.Kinematic;
            // This velocity would flip a resting left lever, so at depth 2 only the failed search
            // for the body can keep it off.
            b.Velocity = new Vector2(2f, 0f);
        });
        var holder = top;
        // Hangs depth empty objects below the body, one under the other, and leaves holder at the
        // lowest; at depth 0 holder stays the body's own object.
        for (var level = 0; level < depth; level++)
        {
            holder = new GameObject($"level {level + 1}", holder.Transform);
        }

        holder.AddComponent<BoxCollider>(c => c.Size = new Vector2(0.5f, 0.5f));
        Rig.World.Spawn(top);
        // One frame far from the lever lets the body settle in the world, so the next one reports
        // a fresh contact.
        Rig.Host.Step();

        top.Transform.Position = Vector3.Zero;
        Rig.Host.Step();

        Assert.Equal(flips, lever.IsEnabled);
        // The message names the object that holds the collider, so depth 2 logs "level 2" and not
        // "body".
        var logged = Rig.Host.Log.Contains(LogLevel.Info, $"No rigidbody in {holder.Name}!");
        Assert.Equal(!flips, logged);
    }

    [Fact]
    public void Lever_destroyed_mid_swing_ends_its_swing_silently()
    {
        var part = Rig.Part();
        var lever = SpawnLever(parts: part);
        _bench.Pass(lever, new Vector2(2f, 0f));
        Rig.Host.Step(4);

        Rig.World.Destroy(lever.Transform.Root.GameObject);
        // Sixteen frames would have carried a living lever past half travel, so the unchanged 15°
        // and the empty lists show that the swing stopped with the destruction.
        Rig.Host.Step(LeverBench.SwingFrames);

        Assert.Equal(15f, LeverBench.Angle(lever));
        Assert.Empty(part.Calls);
        Assert.Equal(0, _events);
        Assert.Empty(Rig.Errors);
    }
}
