using System.Numerics;
using Engine.Input;
using Engine.Services;
using Game.Mechanisms;
using static LevelPlaythroughTests;

/// <summary>
/// The places where a player used to shut the way forward behind itself, played the way a hurried
/// player does: running, jumping at every moment, walking on into pits. Walking left turns the character
/// into the other world, so there is no going back on black ground: every mechanism on the way must be
/// used on the way, or have a way back to it.
/// </summary>
[Collection(CharacterCollection.Name)]
public class WayForwardTests
{
    public static TheoryData<int, float, float, float, string> BoxPits => new()
    {
        { 1, TestLevel.BoxX, TestLevel.PlatePitLeft, TestLevel.PlateDoorX, "Plate Door" },
        { 2, Level2.FirstBoxX, Level2.FirstPitLeft, Level2.FirstDoorX, "First Door" },
        { 2, Level2.SecondBoxX, Level2.SecondPitLeft, Level2.SecondDoorX, "Second Door" },
        { 8, Level8.BoxX, Level8.PitLeft, Level8.PlateDoorX, "Plate Door" },
    };

    /// <summary>
    /// A box used to be jumped past, leaving its door shut ahead for good, and a character that walked on
    /// behind the box it pushed in fell into the pit after it, on a box that was no ground to jump from.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoxPits))]
    public void No_jump_gets_past_a_box_and_the_box_pushed_in_is_walked_over_to_its_open_door(int level, float boxX, float pitLeft, float doorX, string door)
    {
        foreach (var takeoff in new float?[] { null, boxX - 3.5f, boxX - 2.5f, boxX - 1.5f, boxX - 0.95f })
        {
            using var rig = new PlayRig(level);
            var box = rig.World.Objects.Where(o => o.Name == "Box").Select(o => o.Transform).OrderBy(b => MathF.Abs(b.Position.X - boxX)).First();
            var opened = Opened(rig, door);
            rig.Character.Transform.Position = new Vector3(boxX - 5f, 0.65f, 0f);
            rig.Host.Step(5);

            var lowest = float.MaxValue;
            Run(rig, doorX + 1f, takeoff, () =>
            {
                if (box.Position.Y > -0.5f)
                {
                    Assert.True(rig.Position.X < box.Position.X, $"jumping at {takeoff} the character got past the box at {box.Position}: {rig.Position}");
                }

                lowest = MathF.Min(lowest, rig.Position.Y);
            });

            Assert.True(opened(), $"jumping at {takeoff} the door stayed shut; box at {box.Position}");
            Assert.True(lowest > 0.5f, $"jumping at {takeoff} the character went down into the pit at {pitLeft} to y {lowest}");
        }
    }

    /// <summary>Each lever with where a run at it starts: past the room before it.</summary>
    public static TheoryData<int, string, float, float> StandingLevers => new()
    {
        { 1, "Lever", TestLevel.LeverX, TestLevel.PitRight + 0.6f },
        { 1, "Second Pair Lever", TestLevel.SecondPairLeverX, TestLevel.FirstPairLeverX + 0.5f },
        { 5, "Lever", Level5.LeverX, 1f },
        { 5, "First Pair Lever", Level5.FirstPairLeverX, Level5.LeverDoorX + 1f },
        { 6, "Lever", Level6.LeverX, 0f },
        { 8, "Lever", Level8.LeverX, Level8.PlateDoorX + 0.8f },
    };

    /// <summary>A jump used to clear a lever standing on the ground, and the door it opens stayed shut ahead.</summary>
    [Theory]
    [MemberData(nameof(StandingLevers))]
    public void No_run_or_jump_passes_a_standing_lever_without_pulling_it(int level, string name, float leverX, float from)
    {
        foreach (var takeoff in new float?[] { null, leverX - 3f, leverX - 2.2f, leverX - 1.5f, leverX - 0.8f }.Where(t => t is null || t > from))
        {
            foreach (var tapping in takeoff is null ? new[] { false, true } : new[] { false })
            {
                using var rig = new PlayRig(level);
                var lever = rig.Find<Lever>(name);
                rig.Character.Transform.Position = new Vector3(from, 0.65f, 0f);
                rig.Host.Step(5);

                Run(rig, leverX + 2.5f, takeoff, tapping: tapping);

                Assert.True(lever.IsEnabled, $"jumping at {takeoff}{(tapping ? ", tapping" : "")} the character passed the lever at {leverX}");
            }
        }
    }

    /// <summary>
    /// Found by the explorer: a character that stepped back through a lever turned it off, and on black
    /// ground it could not go back to turn it on again. The floors of the lever rooms are neutral now.
    /// </summary>
    [Theory]
    [MemberData(nameof(StandingLevers))]
    public void A_lever_turned_off_by_a_step_back_through_it_is_turned_on_again_by_walking_through_once_more(int level, string name, float leverX, float from)
    {
        using var rig = new PlayRig(level);
        var lever = rig.Find<Lever>(name);
        rig.Character.Transform.Position = new Vector3(from, 0.65f, 0f);
        rig.Host.Step(5);

        Run(rig, leverX + 2f, takeoff: null, stopAtEnd: true);
        rig.WalkLeftTo(from + 0.2f, 300);
        rig.Stop();
        Assert.False(lever.IsEnabled, "the step back did not turn the lever off");
        Assert.True(rig.Movement.IsGrounded, $"the character fell walking back, at {rig.Position}");

        Run(rig, leverX + 2f, takeoff: null);
        Assert.True(lever.IsEnabled);
    }

    /// <summary>Found by the explorer: a box knocked along at a run slid across its pit and stood beyond it, its door shut for good.</summary>
    [Theory]
    [MemberData(nameof(BoxPits))]
    public void A_box_sent_sliding_at_a_run_drops_into_its_pit_and_holds_the_plate(int level, float boxX, float pitLeft, float doorX, string door)
    {
        using var rig = new PlayRig(level);
        var box = rig.World.Objects.Where(o => o.Name == "Box").OrderBy(b => MathF.Abs(b.Transform.Position.X - boxX)).First();
        var opened = Opened(rig, door);

        box.GetComponent<Engine.Physics.Rigidbody2D>()!.Velocity = new Vector2(7f, 0f);
        rig.Host.StepUntil(opened, 240);

        Assert.InRange(box.Transform.Position.X, pitLeft, pitLeft + LevelParts.PlatePitWidth);
        Assert.True(opened(), $"the box stands at {box.Transform.Position}; the door at {doorX} stayed shut");
    }

    /// <summary>
    /// A jump aimed at the hanging lever used to clear the ground lever after it, and one landing on the
    /// last lever and stopping there did not pull it: the way through the row now pulls all three.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(null, true)]
    [InlineData(22f, false)]
    [InlineData(23.6f, false)]
    [InlineData(25.4f, false)]
    [InlineData(25.4f, true)]
    [InlineData(27f, false)]
    [InlineData(27.8f, false)]
    [InlineData(29.5f, false)]
    [InlineData(31f, false)]
    [InlineData(32.2f, false)]
    public void Level_5_running_or_walking_through_the_row_pulls_all_three_levers(float? takeoff, bool tapping)
    {
        using var rig = new PlayRig(level: 5);
        var opened = Opened(rig, "Row Door");
        rig.Character.Transform.Position = new Vector3(Level5.PairDoorX + 1f, 0.65f, 0f);
        rig.Host.Step(5);

        Run(rig, Level5.RowDoorX - 0.8f, takeoff, tapping: tapping, stopAtEnd: true);

        foreach (var name in new[] { "First Row Lever", "Hanging Row Lever", "Last Row Lever" })
        {
            Assert.True(rig.Find<Lever>(name).IsEnabled, $"jumping at {takeoff}{(tapping ? ", walking" : "")}, {name} stayed off");
        }

        rig.Host.StepUntil(opened, 120);
        Assert.True(opened());
    }

    /// <summary>
    /// Walked past its portal to the dividing wall, the character could not go back: the floor before
    /// the wall is neutral now, and the crate can still be sent from beside it.
    /// </summary>
    [Fact]
    public void Level_6_past_the_departure_portal_the_character_walks_back_sends_the_crate_and_takes_its_portal()
    {
        using var rig = new PlayRig(level: 6);
        var crate = rig.Find<Obstacle>("Crate");
        var departure = rig.Find<Portal>("Departure Portal");

        // Through the lever, over the crate without sending it, on to the wall.
        Run(rig, Level6.WallLeft - 0.45f, takeoff: Level6.NotchLeft - 1f);
        rig.Stop();
        Assert.False(departure.CanTeleport);

        rig.WalkLeftTo(Level6.NotchLeft + Level6.NotchWidth + 0.45f, 300);
        rig.Stop();
        Press(rig, WorldToScreen(rig, crate.teleportButton.Transform.Position));
        rig.Host.StepUntil(() => departure.CanTeleport, 180);
        Assert.True(departure.CanTeleport, $"the crate is at {crate.Transform.Position}, the character at {rig.Position}");

        rig.WalkTo(Level6.CharacterPortalX - 0.5f, 300);
        rig.Stop();
        Assert.True(PortalOffered(rig), $"no portal offered at {rig.Position}");
        Press(rig, UiCentre(rig, "Portal Button"));
        rig.Host.StepUntil(() => rig.Position.X > Level6.WallRight && !rig.Movement.IsMoveLocked, 180);

        // The crate fills its pit level with the floor: walking on, the character crosses it.
        var lowest = float.MaxValue;
        Run(rig, Level6.PitLeft + Level6.PitWidth + 1f, takeoff: null, watch: () => lowest = MathF.Min(lowest, rig.Position.Y));
        Assert.True(lowest > 0.5f, $"the character went down into the crate's pit to y {lowest}");
    }

    /// <summary>A lever the signs do not name, pulled by mistake, used to keep the riddle door shut for good.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(7, 5)]
    public void A_wrong_riddle_lever_is_turned_off_again_by_jumping_back_through_it(int level, int seed)
    {
        using var rig = new PlayRig(level, random: new SystemRandom(seed));
        var door = Opened(rig, "Riddle Door");
        var group = rig.Find<LeverGroup>("Riddle Levers");
        var chosen = group.ChosenLevers.ToHashSet();
        Func<int, float> leverX = level == 1 ? TestLevel.HangingLeverX : Level7.HangingLeverX;
        var firstSign = level == 1 ? TestLevel.FirstRiddleSignX : Level7.FirstRiddleSignX;
        var levers = Enumerable.Range(0, 4).Select(k => rig.Find<Lever>("Hanging Lever " + (k + 1))).ToList();
        var wrong = levers.FindIndex(l => !chosen.Contains(l));
        rig.Character.Transform.Position = new Vector3(firstSign, 0.6f, 0f);
        rig.Host.Step(5);

        // Every lever pulled on the way, the wrong one too.
        for (var k = 0; k < 4; k++)
        {
            rig.WalkTo(leverX(k) - 1.6f);
            rig.Jump();
            LandOnGround(rig);
        }

        rig.Stop();
        Assert.True(levers[wrong].IsEnabled);
        Assert.False(door());

        // Back along the neutral floor, and a jump to the left through the wrong lever.
        rig.WalkLeftTo(leverX(wrong) + 1.6f, 600);
        rig.Jump();
        LandOnGround(rig);
        rig.Stop();
        Assert.False(levers[wrong].IsEnabled);
        Assert.True(rig.Movement.IsGrounded, $"the character fell at {rig.Position}");
        rig.Host.StepUntil(door, 180);
        Assert.True(door());
    }

    /// <summary>
    /// Holds right up to <paramref name="x"/>: jumps once at <paramref name="takeoff"/>, jumps whenever
    /// something stops it on the ground, and with <paramref name="tapping"/> walks in short taps.
    /// </summary>
    private static void Run(PlayRig rig, float x, float? takeoff, Action? watch = null, bool tapping = false, bool stopAtEnd = false)
    {
        var jumped = false;
        var stillFrames = 0;
        var lastX = rig.Position.X;
        for (var frame = 0; frame < 1500 && rig.Position.X < x; frame++)
        {
            if (tapping && frame % 12 >= 4)
            {
                rig.Release(Key.D);
            }
            else
            {
                rig.Hold(Key.D);
            }

            stillFrames = MathF.Abs(rig.Position.X - lastX) < 0.005f ? stillFrames + 1 : 0;
            lastX = rig.Position.X;
            var due = !jumped && takeoff is { } at && rig.Position.X >= at;
            if ((due || stillFrames > 15) && rig.Movement.IsGrounded)
            {
                jumped |= due;
                stillFrames = 0;
                rig.Hold(Key.D);
                rig.Jump();
            }
            else
            {
                rig.Host.Step();
            }

            watch?.Invoke();
        }

        Assert.True(rig.Position.X >= x, $"the run stopped at {rig.Position}, short of {x}");
        if (stopAtEnd)
        {
            rig.Stop();
        }
    }
}
