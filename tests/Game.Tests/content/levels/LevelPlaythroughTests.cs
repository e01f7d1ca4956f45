/*
 * Drives whole levels through simulated input on a `PlayRig`, one fresh rig per test. A test walks
 * to coordinates taken from the level's own constants, works each mechanism in the order the
 * character meets it, and checks the door, portal or platform before going on. Each one ends in
 * `AssertWon`, which demands the win screen, the recorded secret and a log without errors.
 * `WalkTo` leaves the character walking, so a jump straight after it carries forward; `Stop` or a
 * key release is needed to end the walk.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Services;
using Game.Mechanisms;

/// <summary>
/// Levels 2 to 8 played from the start to their win, each through its own mechanism, collecting the
/// level's secret on the way, as a player steering with the keyboard would.
/// </summary>
[Collection(CharacterCollection.Name)]
public class LevelPlaythroughTests
{
    [Fact]
    public void Level_2_boxes_pushed_into_both_pits_hold_their_plates_and_doors_open()
    {
        using var rig = new PlayRig(level: 2);
        var first = Opened(rig, "First Door");
        var second = Opened(rig, "Second Door");

        // Walking right pushes the box ahead into the pit, and the jump from just short of the
        // edge takes the character across. The door is awaited during the flight, before the
        // landing.
        rig.WalkTo(Level2.FirstPitLeft - 0.4f);
        rig.Jump();
        rig.Host.StepUntil(first, 120);
        Assert.True(first());
        LandOnGround(rig);

        rig.WalkTo(Level2.SecretPosition.X - 1.4f);
        rig.Jump();
        LandOnGround(rig);

        rig.WalkTo(Level2.SecondPitLeft - 0.4f);
        rig.Jump();
        rig.Host.StepUntil(second, 120);
        Assert.True(second());
        // Asked again after the second door has opened, since a plate that lost its box in the
        // meantime would go unnoticed otherwise.
        Assert.True(first(), "the first box still holds its plate");
        WalkToWin(rig, Level2.PoolRight);
    }

    [Fact]
    public void Level_3_detectors_open_their_doors_and_both_hatches_are_jumped_unhurt()
    {
        using var rig = new PlayRig(level: 3);
        var first = Opened(rig, "First Door");
        var second = Opened(rig, "Second Door");

        // The door is checked while the character is still beside it, as a detector's door need
        // not stay open after the character has gone.
        rig.WalkTo(Level3.FirstDoorX + 0.8f);
        Assert.True(first());
        JumpOver(rig, Level3.FirstHatchLeft, Level3.FirstHatchLeft + Level3.HatchWidth);
        JumpOver(rig, Level3.SecondHatchLeft, Level3.SecondHatchLeft + Level3.HatchWidth);
        rig.WalkTo(Level3.SecondDoorX + 0.8f);
        Assert.True(second());
        // Full health is what proves the jumps clean: a character could be hurt at a hatch and
        // still reach the far side.
        Assert.Equal(CharacterBuilder.MaxHealth, rig.Character.GetComponent<PlayerHealth>()!.CurrentHealth);
        WalkToWin(rig, Level3.PoolRight);
    }

    [Fact]
    public void Level_4_both_platforms_carry_the_character_over_their_spikes()
    {
        using var rig = new PlayRig(level: 4);

        rig.Ride("First Platform", Level4.FirstPitLeft, Level4.FirstPitRight, Level4.FirstPlatformStartX, Level4.FirstPlatformTravel);
        rig.Ride("Second Platform", Level4.SecondPitLeft, Level4.SecondPitRight, Level4.SecondPlatformStartX, Level4.SecondPlatformTravel);

        Assert.Equal(CharacterBuilder.MaxHealth, rig.Character.GetComponent<PlayerHealth>()!.CurrentHealth);
        WalkToWin(rig, Level4.PoolRight);
    }

    [Fact]
    public void Level_5_lever_pair_and_row_each_open_their_door_once_all_their_levers_are_on()
    {
        using var rig = new PlayRig(level: 5);
        var leverDoor = Opened(rig, "Lever Door");
        var pairDoor = Opened(rig, "Pair Door");
        var rowDoor = Opened(rig, "Row Door");

        rig.WalkTo(Level5.LeverDoorX + 0.8f, 300);
        Assert.True(leverDoor());
        rig.WalkTo(Level5.SecretPosition.X - 1.4f);
        rig.Jump();
        LandOnGround(rig);

        // Halts the approach short of the door, giving it up to 60 steps to rise before the walk
        // goes on.
        rig.WalkTo(Level5.PairDoorX - 1.5f);
        rig.Host.StepUntil(pairDoor, 60);
        Assert.True(pairDoor());
        rig.WalkTo(Level5.HangingRowLeverX - 1.6f);
        // Taken just before the last lever is reached, this shows that the row's door waits for
        // the whole row and not for its first levers.
        Assert.False(rowDoor(), "one lever of the row is still off");
        rig.Jump();
        LandOnGround(rig);
        Assert.True(rig.Find<Lever>("Hanging Row Lever").IsEnabled);
        rig.WalkTo(Level5.RowDoorX - 1.5f);
        rig.Host.StepUntil(rowDoor, 60);
        Assert.True(rowDoor());
        WalkToWin(rig, Level5.PoolRight);
    }

    [Fact]
    public void Level_6_crate_sent_through_its_portal_lights_the_portals_that_take_the_character_past_the_wall()
    {
        using var rig = new PlayRig(level: 6);
        var crate = rig.Find<Obstacle>("Crate");
        var departure = rig.Find<Portal>("Departure Portal");

        // Through the lever, up against the crate wedged in its notch.
        rig.WalkTo(Level6.NotchLeft - 0.5f);
        rig.Stop();
        // Three states are told apart before the press: the crate's portal is ready, the
        // character's own button is not offered, and the departure portal is still dark. Only the
        // crate's arrival may change the last one.
        Assert.True(rig.Find<Portal>("Crate Portal").CanTeleport);
        Assert.False(PortalOffered(rig), $"the crate's portal offered to carry the character at {rig.Position}, crate at {crate.Transform.Position}");
        Assert.False(departure.CanTeleport);
        // The crate's button hangs in the world, so its position is projected through the camera;
        // the character's button further on is an interface element and is found with `UiCentre`.
        Press(rig, WorldToScreen(rig, crate.teleportButton.Transform.Position));
        rig.Host.StepUntil(() => departure.CanTeleport, 180);
        Assert.True(departure.CanTeleport, $"the crate is at {crate.Transform.Position}");
        Assert.InRange(crate.Transform.Position.X, Level6.PitLeft, Level6.PitLeft + Level6.PitWidth);

        // Over the empty notch into the character's portal, and through it.
        rig.Hold(Key.D);
        rig.Jump();
        LandOnGround(rig);
        // Stopping takes some distance, so the walk ends that much early and the character comes
        // to rest at the portal.
        rig.WalkTo(Level6.CharacterPortalX - rig.StopDistance);
        rig.Stop();
        Assert.True(PortalOffered(rig));
        Press(rig, UiCentre(rig, "Portal Button"));
        // Being past the wall is not enough: the walk that follows needs the movement lock
        // released as well.
        rig.Host.StepUntil(() => rig.Position.X > Level6.WallRight && !rig.Movement.IsMoveLocked, 180);
        Assert.InRange(rig.Position.X, Level6.ArrivalPortalX - 0.1f, Level6.ArrivalPortalX + 0.1f);

        rig.WalkTo(Level6.PitLeft - 0.4f);
        rig.Jump();
        LandOnGround(rig);
        WalkToWin(rig, Level6.PoolRight);
    }

    /// <summary>Each seed makes the signs name other levers.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    [InlineData(40)]
    public void Level_7_the_levers_the_signs_name_open_the_door_and_the_turn_lands_on_white(int seed)
    {
        using var rig = new PlayRig(level: 7, random: new SystemRandom(seed));
        var door = Opened(rig, "Riddle Door");
        // The levers to pull are read from the group, not written down here, because they change
        // with the seed. As a set they also show that the three are distinct.
        var chosen = rig.Find<LeverGroup>("Riddle Levers").ChosenLevers.ToHashSet();
        Assert.Equal(3, chosen.Count);

        for (var k = 0; k < Level7.HangingLevers; k++)
        {
            // `k` counts from zero but the names count from one: `k` = 0 walks to the first
            // position and looks up "Hanging Lever 1". A lever outside the chosen set is passed
            // without a jump.
            rig.WalkTo(Level7.HangingLeverX(k) - 1.6f);
            if (chosen.Contains(rig.Find<Lever>("Hanging Lever " + (k + 1))))
            {
                rig.Jump();
                LandOnGround(rig);
            }
        }

        rig.Host.StepUntil(door, 120);
        rig.WalkTo(Level7.DoorX + 1f, 300);

        // Off the end of the bridge, turning left in the air onto the white floor, back under the bridge.
        rig.WalkTo(Level7.BridgeEnd + 0.5f);
        rig.Release(Key.D);
        rig.Hold(Key.A);
        LandOnGround(rig);
        Assert.InRange(rig.Position.Y, Level7.WhiteFloorTop, Level7.WhiteFloorTop + 1f);
        // The walk is leftward here, so the pool is reached when X drops below its left edge. The
        // second wait leaves time for the win screen to appear after that.
        rig.Host.StepUntil(() => WinShown(rig) || rig.Position.X < Level7.PoolLeft, 600);
        rig.Host.StepUntil(() => WinShown(rig), 120);
        AssertWon(rig);
    }

    [Fact]
    public void Level_8_final_trigger_stops_the_countdown_and_the_end_of_the_final_cutscene_wins()
    {
        using var rig = new PlayRig(level: 8);
        var plateDoor = Opened(rig, "Plate Door");
        var leverDoor = Opened(rig, "Lever Door");
        // Found before the walk and kept, so that its switching off can be watched as the sign
        // that the character has reached it.
        var trigger = rig.World.Objects.First(o => o.Name == "Final Trigger");
        var countdown = rig.Find<LastLevelTimer>("Countdown").timerText;

        // The box into the pit and a jump across it through the secret.
        rig.WalkTo(Level8.PitLeft - 0.4f);
        rig.Jump();
        rig.Host.StepUntil(plateDoor, 120);
        LandOnGround(rig);
        rig.WalkTo(Level8.LeverDoorX + 0.8f, 300);
        Assert.True(leverDoor());
        JumpOver(rig, Level8.HatchLeft, Level8.HatchLeft + Level8.HatchWidth);

        rig.Hold(Key.D);
        rig.Host.StepUntil(() => !trigger.ActiveSelf, 300);
        var shownAtTrigger = countdown.Value;
        // Accepts texts such as "01:37", so the trigger must be reached with the countdown still
        // showing one minute and some seconds.
        Assert.Matches(@"^01:\d\d$", shownAtTrigger);

        // The character is held while the cutscene plays, short of the pool, and the countdown stands still.
        rig.Host.StepSeconds(Level8.CutsceneSeconds - 0.2f);
        // D is still held down, so staying short of the pool shows that the cutscene holds the
        // character, not a lack of input. The win must not come 0.2 seconds before the cutscene's
        // end.
        Assert.False(WinShown(rig));
        Assert.True(rig.Position.X < Level8.PoolLeft, $"the character walked on to {rig.Position}");
        Assert.Equal(shownAtTrigger, countdown.Value);
        // Completes the cutscene's last 0.2 seconds, then waits out the panel's delay with 0.1 to
        // spare.
        rig.Host.StepSeconds(0.2f + FinalPanel.ShowDelaySeconds + 0.1f);
        AssertWon(rig);
        Assert.False(rig.World.Objects.First(o => o.Name == "Lose Screen").ActiveSelf);
    }

    /// <summary>Reads whether the door has risen clear of where it stood shut.</summary>
    internal static Func<bool> Opened(PlayRig rig, string door)
    {
        var transform = rig.Find<Door>(door).Transform;
        // The shut height is read when `Opened` is called, so call it before anything moves the
        // door. The returned check reads the height anew each time: a door shut at 1 counts as
        // open only above 3.
        var shutY = transform.Position.Y;
        return () => transform.Position.Y > shutY + 2f;
    }

    /// <summary>Runs up to a metre before the hole and jumps, landing beyond it.</summary>
    private static void JumpOver(PlayRig rig, float left, float right)
    {
        rig.WalkTo(left - 1f);
        rig.Jump();
        // Ground contact alone could be met on the near side, before the character has left it, so
        // the far edge must be passed too.
        rig.Host.StepUntil(() => rig.Movement.IsGrounded && rig.Position.X > right, 120);
        Assert.True(rig.Position.X > right && rig.Position.Y > -0.1f, $"the jump over {left}..{right} ended at {rig.Position}");
    }

    internal static bool PortalOffered(PlayRig rig) =>
        rig.World.Objects.First(o => o.Name == "Portal Button").GetComponent<Engine.UI.Button>()!.Interactable;

    /// <summary>A finger goes down at the screen point and is lifted there on the next frame.</summary>
    internal static void Press(PlayRig rig, Vector2 at)
    {
        rig.Host.Input.PointerDown(at);
        rig.Host.Step();
        rig.Host.Input.PointerUp(at);
        rig.Host.Step();
    }

    /// <summary>
    /// Uses the interface's screen size, so the result can be handed to `Press` as a pointer
    /// position.
    /// </summary>
    internal static Vector2 WorldToScreen(PlayRig rig, Vector3 point) =>
        rig.World.FindObjectsOfType<Camera>().First(c => c.GameObject.Name == "Main Camera").WorldToScreen(point, rig.World.Ui.ScreenSize);

    /// <summary>The screen point at the middle of the named interface element.</summary>
    internal static Vector2 UiCentre(PlayRig rig, string name) => ScreenPoint.CentreOf(rig.World.Objects.First(o => o.Name == name));

    /// <summary>
    /// Asserts nothing itself: callers check afterwards where the character came down.
    /// </summary>
    internal static void LandOnGround(PlayRig rig) => rig.Host.StepUntil(() => rig.Movement.IsGrounded, 120);

    internal static bool WinShown(PlayRig rig) => rig.World.Objects.First(o => o.Name == "Win Screen").ActiveSelf;

    /// <summary>Walks right into the goal and checks that the level is won with its secret.</summary>
    private static void WalkToWin(PlayRig rig, float beyond)
    {
        rig.Hold(Key.D);
        // Ends at the win or once the character is past `beyond`, so a missed goal does not use up
        // all 900 steps; the shorter wait then allows for a delayed win screen.
        rig.Host.StepUntil(() => WinShown(rig) || rig.Position.X > beyond, 900);
        rig.Host.StepUntil(() => WinShown(rig), 120);
        AssertWon(rig);
    }

    private static void AssertWon(PlayRig rig)
    {
        Assert.True(WinShown(rig), $"no win; the character stands at {rig.Position}");
        // The saved entry is looked up by the number of the level being played, not by its place
        // in the list.
        var level = rig.Pouch.LevelToLoad;
        var data = rig.Pouch.GetPouch().AllLevels!.Levels!.First(l => l.Level == level);
        Assert.True(data.IsSecretFinded, "the secret was not found");
        rig.AssertNoErrorLogged();
    }
}
