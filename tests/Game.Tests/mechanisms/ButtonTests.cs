/*
 * Drives a pressure plate with three bodies that enter and leave it, then compares what its part
 * recorded, which clips were played and how high its top stands. The constructor fills the rig,
 * the part and the bodies, which are new for each test because xUnit creates an instance per test
 * case. A test spawns the plate first, then moves bodies directly or through a script, and steps
 * the host so the top can travel. Switching shows at once on an entry or exit, whereas the height
 * needs frames, so heights are compared only after stepping.
 */
using System.Numerics;
using Engine.Physics;
using Game.Mechanisms;

namespace Game.Tests.Mechanisms;

/// <summary>
/// A plate whose top travels from 0 down to −0.25 at speed 5 (about ten frames of 0.02 s), flipping one
/// recorded part, with a switch sound. "P" is the character, "M" a movable object, "U" an untagged body.
/// </summary>
public class ButtonTests : IDisposable
{
    private const float Released = 0f;
    private const float Pressed = -0.25f;

    private readonly MechanismRig _rig = new();
    private readonly Dictionary<string, Collider> _bodies = new();
    private readonly RecordingPart _part;

    public void Dispose() => _rig.Dispose();

    public ButtonTests()
    {
        _part = _rig.Part();
        _bodies["P"] = _rig.Body("player", Tags.Player, GameLayers.PlayerRight);
        _bodies["M"] = _rig.Body("crate", Tags.Movable);
        _bodies["U"] = _rig.Body("rock");
    }

    /// <summary>
    /// Passing a pressed position equal to the released one gives a plate with no travel. The
    /// single step lets the spawned plate live through one frame before a test puts bodies on it.
    /// </summary>
    private Button SpawnPlate(float pressedPos = Pressed)
    {
        var root = PressurePlateObject.Build("plate", new Vector2(2f, 1f), plate =>
        {
            plate.movableParts.Add(_part);
            plate.pressedPos = pressedPos;
            plate.releasedPos = Released;
            plate.speed = 5f;
        }, RecordingAudio.Clip("click"));
        var spawned = _rig.Spawn<Button>(root);
        _rig.Host.Step();
        return spawned;
    }

    /// <summary>
    /// Reads the local height, so results compare directly with the two constants wherever the
    /// plate itself stands.
    /// </summary>
    private static float TopY(Button plate) => plate.Transform.Find(PressurePlateObject.TopName)!.LocalPosition.Y;

    /// <summary>
    /// Plays moves separated by spaces, each a body's key followed by a sign: "P+ M+ P-" puts P and
    /// M on the plate and takes P off. A second character other than '+' counts as leaving, and an
    /// unknown key throws from the dictionary.
    /// </summary>
    private void Run(string script)
    {
        foreach (var move in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var body = _bodies[move[..1]];
            if (move[1] == '+')
            {
                _rig.Enter(body);
            }
            else
            {
                _rig.Leave(body);
            }
        }
    }

    [Fact]
    public void Character_stepping_onto_an_empty_plate_switches_the_parts_and_sounds_in_that_frame_then_the_top_goes_down()
    {
        var plate = SpawnPlate();

        _rig.Enter(_bodies["P"]);

        Assert.Equal(new[] { "enable" }, _part.Calls);
        Assert.Equal(new[] { "play click" }, _rig.Audio.Calls);
        Assert.Equal(Released, TopY(plate));
        var heights = new List<float>();
        // The condition doubles as a probe that stores the height each time it is evaluated. Since
        // the sorted list must equal the recorded one, a top that rose even once on its way down
        // would fail.
        _rig.Host.StepUntil(() =>
        {
            heights.Add(TopY(plate));
            return TopY(plate) == Pressed;
        }, maxFrames: 12);
        Assert.Equal(heights.OrderByDescending(y => y), heights);
    }

    [Fact]
    public void Plate_held_by_two_bodies_stays_pressed_until_the_last_one_leaves()
    {
        var plate = SpawnPlate();

        Run("P+ M+ P-");
        _rig.Host.Step(15);
        Assert.Equal(new[] { "enable" }, _part.Calls);
        Assert.Equal(Pressed, TopY(plate));

        Run("M-");
        _rig.Host.Step(15);
        Assert.Equal(new[] { "enable", "disable" }, _part.Calls);
        Assert.Equal(Released, TopY(plate));
        Assert.Equal(new[] { "play click", "play click" }, _rig.Audio.Calls);
    }

    /// <summary>
    /// The plate toggles only when it was empty before an entry or is empty after an exit, and only for a
    /// tagged body; an untagged one still counts as being on the plate.
    /// </summary>
    [Theory]
    [InlineData("U+ P+", "")]
    [InlineData("P+ U+ P- U-", "enable")]
    [InlineData("P+ U+ P- U- M+", "enable disable")]
    [InlineData("U+ P+ U- P-", "enable")]
    [InlineData("M+ P+ M- P-", "enable disable")]
    [InlineData("P+ P- P+", "enable disable enable")]
    public void Plate_toggles_on_tagged_bodies_meeting_an_empty_plate(string script, string switches)
    {
        // In "P+ U+ P- U- M+", P enables the part, P's exit changes nothing because U remains, and
        // U's exit changes nothing because U is untagged. The plate is now empty but still
        // pressed, so M's entry disables the part.
        var plate = SpawnPlate();

        Run(script);
        _rig.Host.Step(15);

        Assert.Equal(switches, string.Join(" ", _part.Calls));
        // The part starts disabled and its calls alternate, so an odd number of them means the
        // plate ended pressed.
        var pressed = _part.Calls.Count % 2 == 1;
        Assert.Equal(pressed ? Pressed : Released, TopY(plate));
    }

    [Fact]
    public void Stepping_off_while_the_top_goes_down_sends_it_back_up_from_where_it_stands()
    {
        var plate = SpawnPlate();
        _rig.Enter(_bodies["P"]);
        _rig.Host.Step(4);
        var caught = TopY(plate);
        // Guards the setup: the top must be clearly between its ends, or the test would not cover
        // a reversal in mid-travel.
        Assert.InRange(caught, Pressed + 0.01f, Released - 0.01f);

        _rig.Leave(_bodies["P"]);
        var heights = new List<float> { TopY(plate) };
        _rig.Host.StepUntil(() =>
        {
            heights.Add(TopY(plate));
            return TopY(plate) == Released;
        }, maxFrames: 12);

        Assert.Equal(caught, heights[0], 5);
        Assert.Equal(heights.OrderBy(y => y), heights);
        // Pairs each height with the next one. A frame covers 5 × 0.02 = 0.1 of the 0.25 travel,
        // which is 0.025, and the bound leaves a little room for rounding. A jump to either end
        // would exceed it.
        Assert.All(heights.Zip(heights.Skip(1), (a, b) => b - a), step => Assert.InRange(step, 0f, 0.0251f));
    }

    [Fact]
    public void Plate_whose_top_already_stands_at_the_target_does_not_move_it_but_still_switches()
    {
        var plate = SpawnPlate(pressedPos: Released);

        Run("P+ P- P+");
        _rig.Host.Step(5);

        Assert.Equal(new[] { "enable", "disable", "enable" }, _part.Calls);
        Assert.Equal(Released, TopY(plate));
    }

    [Fact]
    public void Plate_destroyed_while_its_top_moves_ends_the_animation_silently()
    {
        var plate = SpawnPlate();
        _rig.Enter(_bodies["P"]);
        _rig.Host.Step(2);
        var caught = TopY(plate);

        _rig.World.Destroy(plate.GameObject);
        _rig.Host.Step(20);

        // Twenty frames would have been enough to finish the travel, so an unchanged height shows
        // that the movement ended with the plate.
        Assert.Equal(caught, TopY(plate));
        Assert.Empty(_rig.Errors);
    }
}
