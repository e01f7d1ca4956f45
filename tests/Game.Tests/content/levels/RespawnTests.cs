using System.Numerics;
using Engine.Input;

/// <summary>
/// Deaths on the levels and "Try again" after them, as a player meets them: the character always comes
/// back on still ground of its world, and left alone there it stays, unhurt.
/// </summary>
[Collection(CharacterCollection.Name)]
public class RespawnTests
{
    /// <summary>On the rim beside the docked platform the rider zone used to catch the character and carry it back into the pit.</summary>
    [Fact]
    public void Level_4_fallen_into_the_first_pit_the_character_comes_back_on_the_rim_and_stays_there()
    {
        using var rig = new PlayRig(level: 4);
        var platform = rig.Find<MovingPlatform>("First Platform").Transform;

        for (var death = 0; death < 2; death++)
        {
            rig.Host.StepUntil(() => platform.Position.X > Level4.FirstPlatformStartX + 2f, 600);
            rig.WalkTo(Level4.FirstPitLeft + 0.6f);
            rig.TryAgain();
            AssertStandsStill(rig, left: -4f, right: Level4.FirstPitLeft - 0.35f, top: 0f);
        }
    }

    /// <summary>Died after riding a platform, the character used to come back in mid-air where the platform had been.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Died_after_a_ride_the_character_comes_back_on_the_ground_it_left_not_where_the_platform_was(int level)
    {
        using var rig = new PlayRig(level: level);
        var (name, pitLeft, pitRight, startX) = level == 1
            ? ("Moving Platform", TestLevel.PitLeft, TestLevel.PitRight, TestLevel.PlatformStartX)
            : ("First Platform", Level4.FirstPitLeft, Level4.FirstPitRight, Level4.FirstPlatformStartX);
        if (level == 1)
        {
            rig.Character.Transform.Position = new Vector3(TestLevel.HatchRight + 1f, 0.7f, 0f);
        }

        var platform = rig.Find<MovingPlatform>(name).Transform;
        rig.WalkTo(pitLeft - 0.45f - rig.StopDistance);
        rig.Stop();
        rig.Host.StepUntil(() => platform.Position.X <= startX + 0.05f, 600);
        rig.Hold(Key.D);
        rig.Host.StepUntil(() => rig.Character.Transform.Parent == platform, 180);
        // Walking on, off the platform's far end in the middle of the pit, onto its spikes.
        rig.Host.StepUntil(() => rig.Position.Y < -2f, 180);
        Assert.True(rig.Position.X < pitRight, $"the character crossed the pit to {rig.Position}");
        rig.TryAgain();

        AssertStandsStill(rig, left: pitLeft - 8f, right: pitLeft - 0.35f, top: 0f);
    }

    /// <summary>One that died walking left used to come back in the white world and drop through the black ground again.</summary>
    [Fact]
    public void Level_2_died_walking_left_the_character_comes_back_facing_right_on_the_black_ground()
    {
        using var rig = new PlayRig(level: 2);
        rig.WalkTo(4f);
        rig.Stop();
        rig.WalkLeftTo(3f, 120);
        rig.Host.StepUntil(() => rig.Health.CurrentHealth < CharacterBuilder.MaxHealth, 300);
        rig.TryAgain();

        Assert.False(rig.Character.Transform.IsMirrored);
        Assert.Equal(GameLayers.PlayerRight, rig.Character.Layer);
        AssertStandsStill(rig, left: 3f, right: 4.6f, top: 0f);
    }

    /// <summary>
    /// Found by the explorer: a character that died standing under a raised door came back there, and the
    /// door, shutting, shoved it aside. No safe ground lies under a door.
    /// </summary>
    [Fact]
    public void Level_3_died_under_the_raised_detector_door_the_character_comes_back_clear_of_it()
    {
        using var rig = new PlayRig(level: 3);
        rig.WalkTo(Level3.FirstDoorX);
        rig.Stop();
        Assert.InRange(rig.Position.X, Level3.FirstDoorX - 0.7f, Level3.FirstDoorX + 0.7f);
        rig.Health.OnDamage(CharacterBuilder.MaxHealth);
        rig.TryAgain();

        Assert.True(MathF.Abs(rig.Position.X - Level3.FirstDoorX) > (LevelParts.DoorWidth + CharacterBuilder.BodySize.X) / 2f, $"back under the door at {rig.Position}");
        AssertStandsStill(rig, left: 0f, right: Level3.FirstDoorX, top: 0f);
    }

    /// <summary>Found by the explorer: the first frames of a jump, still within the ground test's reach, counted as safe ground in the air.</summary>
    [Fact]
    public void Died_in_the_air_of_a_hop_the_character_comes_back_standing_on_the_ground()
    {
        using var rig = new PlayRig(level: 5);
        rig.WalkTo(3f);
        rig.Stop();
        rig.Hold(Key.Space);
        rig.Host.Step(4);
        Assert.True(rig.Position.Y > 0.7f, $"still on the ground at {rig.Position}");
        rig.Health.OnDamage(CharacterBuilder.MaxHealth);
        rig.TryAgain();

        AssertStandsStill(rig, left: 2f, right: 4f, top: 0f);
    }

    /// <summary>Left without input for five seconds, the character stands on still ground in the given stretch with all its hearts.</summary>
    private static void AssertStandsStill(PlayRig rig, float left, float right, float top)
    {
        rig.Host.Step();
        var back = rig.Position;
        rig.Host.StepSeconds(5f);

        Assert.False(rig.LoseShown);
        Assert.Equal(CharacterBuilder.MaxHealth, rig.Health.CurrentHealth);
        Assert.True(rig.Movement.IsGrounded, $"not on ground at {rig.Position}");
        Assert.InRange(rig.Position.X, left, right);
        Assert.InRange(rig.Position.Y, top + 0.55f, top + 0.65f);
        Assert.Equal(back.X, rig.Position.X, 2);
        Assert.Equal(back.Y, rig.Position.Y, 2);
        Assert.Null(rig.Character.Transform.Parent?.GameObject.GetComponent<MovingPlatform>());
    }
}
