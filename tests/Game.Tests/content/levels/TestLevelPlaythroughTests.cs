using Engine.Input;
using Engine.Services;
using Game.Mechanisms;

/// <summary>The test level played from its start to the goal pool, one mechanism after another.</summary>
[Collection(CharacterCollection.Name)]
public class TestLevelPlaythroughTests
{
    /// <summary>Each seed makes the riddle room choose other levers; without the keyboard the on-screen buttons steer.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(23, true)]
    [InlineData(5, false)]
    public void Character_opens_every_door_by_its_mechanism_and_reaches_the_goal(int seed, bool keyboard)
    {
        using var rig = new PlayRig(keyboard: keyboard, random: new SystemRandom(seed));
        var doors = new[] { "Plate Door", "Detector Door", "Lever Door", "Pair Door", "Riddle Door" }
            .ToDictionary(n => n, n => rig.Find<Door>(n));
        var shut = doors.ToDictionary(d => d.Key, d => d.Value.Transform.Position.Y);

        // The lever groups move their doors without flipping the doors' own flag: a door is open once it has risen.
        bool IsOpen(string door) => doors[door].Transform.Position.Y > shut[door] + 2f;

        // The secret floats over the start: jump through it on the way.
        rig.WalkTo(TestLevel.SecretPosition.X - 1.4f);
        rig.Jump();
        rig.Host.StepUntil(() => rig.Movement.IsGrounded, 120);
        Assert.True(rig.Find<SecretsManager>("Scene Services").IsFinded);

        // Push the box into the pit onto the plate, and jump over the pit.
        rig.WalkTo(TestLevel.PlatePitLeft - 0.4f);
        rig.Jump();
        rig.Host.StepUntil(() => IsOpen("Plate Door"), 120);
        rig.WalkTo(TestLevel.PlateDoorX + 1f, 300);

        // The detector holds its door open while the character is inside.
        rig.WalkTo(TestLevel.DetectorDoorX + 0.8f, 300);
        Assert.True(IsOpen("Detector Door"));

        // Jump over the hatch, then wait for the platform at the pit's near end and ride it across.
        rig.WalkTo(TestLevel.HatchLeft - 1f);
        rig.Jump();
        rig.Host.StepUntil(() => rig.Movement.IsGrounded && rig.Position.X > TestLevel.HatchRight, 120);
        rig.Ride("Moving Platform", TestLevel.PitLeft, TestLevel.PitRight, TestLevel.PlatformStartX, TestLevel.PlatformTravel);

        // One lever, then the pair.
        rig.WalkTo(TestLevel.PairDoorX + 1f, 600);
        Assert.True(IsOpen("Lever Door"));
        Assert.True(IsOpen("Pair Door"));

        // The riddle signs name three of the four hanging levers: jump through those only.
        var chosen = rig.Find<LeverGroup>("Riddle Levers").ChosenLevers.ToHashSet();
        Assert.Equal(3, chosen.Count);
        for (var k = 0; k < TestLevel.HangingLevers; k++)
        {
            var lever = rig.Find<Lever>("Hanging Lever " + (k + 1));
            rig.WalkTo(TestLevel.HangingLeverX(k) - 1.6f);
            if (chosen.Contains(lever))
            {
                rig.Jump();
                rig.Host.StepUntil(() => rig.Movement.IsGrounded, 120);
            }
        }

        rig.Host.StepUntil(() => IsOpen("Riddle Door"), 120);
        rig.WalkTo(TestLevel.RiddleDoorX + 1f, 300);

        // Off the end of the black bridge, turn left in the air, land on the white floor, walk back to the pool.
        rig.WalkTo(TestLevel.BridgeEnd + 0.5f);
        rig.Release(Key.D);
        rig.Hold(Key.A);
        rig.Host.StepUntil(() => rig.Movement.IsGrounded, 120);
        Assert.InRange(rig.Position.Y, TestLevel.WhiteFloorTop, TestLevel.WhiteFloorTop + 1f);
        var win = rig.Find<WinPanel>("Result Panels");
        rig.Host.StepUntil(() => rig.World.Objects.First(o => o.Name == "Win Screen").ActiveSelf, 600);
        Assert.True(rig.Pouch.GetPouch().AllLevels!.Levels![0].IsPassed);
        Assert.True(rig.Pouch.GetPouch().AllLevels!.Levels![0].IsSecretFinded);
        Assert.Equal(2, rig.Pouch.GetPouch().CurrentLevel);
        Assert.NotNull(win);
        rig.AssertNoErrorLogged();
    }
}
