/*
 * Activates the win panel on a rig with scripted random draws and checks what a win leaves behind:
 * progress in the pouch and in the saved copy, the continue control, the log and the interstitial.
 * A test sets the current level and the level being won first, because the panel compares the two
 * when it is activated. The panel itself appears after a delay, so its visibility is checked after
 * stepping the host.
 */
using Engine.Services;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other. That matters here
/// because RaiseSecretFinded is a static call and not tied to one rig.
/// </summary>
[Collection(CharacterCollection.Name)]
public class WinPanelTests
{
    /// <summary>
    /// Winning the current level moves it on, 3 to 4, but 5 wraps to 1 and stores IsPlayed as
    /// False. A replay one level behind is saved without being marked as passed. A replay three
    /// behind keeps 5 in the pouch while the saved copy still reads 1.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, bool, int, string?> Wins => new()
    {
        // case, current level, level won, current level after, passed, continue kept, saved current level, IsPlayed
        { "next level", 3, 3, 4, true, true, 4, null },
        { "last level", 5, 5, 1, true, false, 1, "False" },
        { "replay far behind", 5, 2, 5, false, false, 1, null },
        { "replay just behind", 4, 3, 4, false, true, 4, null },
        { "replay ahead", 1, 3, 1, false, false, 1, null },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void First_win_records_progress_by_where_the_level_stands(
        string situation, int current, int won, int currentAfter, bool passed, bool continueKept, int savedCurrent, string? isPlayed)
    {
        using var rig = new PanelsRig(new ScriptedRandom(99));
        rig.Flow.Pouch.GetPouch().CurrentLevel = current;
        rig.Flow.Pouch.SetLevelToLoad(won);
        // With the key removed, an expected null proves that the win did not write it.
        rig.Flow.World.Preferences.DeleteKey("IsPlayed");

        rig.Win.ActivatePanel();

        var data = rig.Flow.Pouch.GetPouch();
        Assert.True(currentAfter == data.CurrentLevel, situation);
        Assert.Equal(passed, data.AllLevels!.Levels!.Single(l => l.Level == won).IsPassed);
        Assert.Equal(continueKept, rig.Continue.ActiveSelf);
        Assert.Equal(savedCurrent, rig.Saved.CurrentLevel);
        Assert.Equal(isPlayed, rig.Flow.Preference("IsPlayed"));
        Assert.Equal($"currentLevel: {current}, levelToLoad: {won}", rig.ProgressLines.Single().Message);
    }

    /// <summary>The win interstitial, the three-second full-screen advertisement, follows the chance draw.</summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void First_win_shows_the_interstitial_when_the_draw_is_at_most_the_chance(int draw, bool shown)
    {
        using var rig = new PanelsRig(new ScriptedRandom(draw), winChance: 50);

        // The limit is inclusive: with a chance of 50, a draw of 50 shows the advertisement and 51
        // gives null seconds.
        Assert.Equal(shown ? 3.0 : null, rig.AdSecondsAfter(rig.Win.ActivatePanel));
        Assert.Equal(shown, rig.Flow.Host.Log.Contains(LogLevel.Info, "Showing interstitial ad."));
    }

    [Fact]
    public void Replay_just_behind_saves_the_secret_it_earned()
    {
        using var rig = new PanelsRig(new ScriptedRandom(99));
        rig.Flow.Pouch.GetPouch().CurrentLevel = 4;
        rig.Flow.Pouch.SetLevelToLoad(3);
        // The secret has to be raised before the win, which then saves it with level 3.
        SecretsManager.RaiseSecretFinded();

        rig.Win.ActivatePanel();

        Assert.True(rig.Saved.AllLevels!.Levels!.Single(l => l.Level == 3).IsSecretFinded);
        Assert.False(rig.Saved.AllLevels!.Levels!.Single(l => l.Level == 4).IsPassed);
    }

    [Fact]
    public void Second_activation_does_nothing_and_the_panel_shows_half_a_second_after_the_first()
    {
        var random = new ScriptedRandom(99);
        using var rig = new PanelsRig(random, winChance: 10);
        rig.Flow.Pouch.GetPouch().CurrentLevel = 1;
        rig.Flow.Pouch.SetLevelToLoad(1);

        rig.Win.ActivatePanel();
        rig.Win.ActivatePanel();

        // A second pass would add another draw and another progress line, and could move the level
        // past 2.
        Assert.Single(random.IntRanges);
        Assert.Single(rig.ProgressLines);
        Assert.Equal(2, rig.Flow.Pouch.GetPouch().CurrentLevel);
        // 24 steps fall short of the half second and 26 are past it.
        rig.Flow.Host.Step(24);
        Assert.False(rig.WinShown.ActiveSelf);
        rig.Flow.Host.Step(2);
        Assert.True(rig.WinShown.ActiveSelf);
    }

    [Fact]
    public void Negative_current_level_records_nothing_but_still_draws_and_shows()
    {
        var random = new ScriptedRandom(99);
        using var rig = new PanelsRig(random);
        rig.Flow.Pouch.GetPouch().CurrentLevel = -1;
        rig.Flow.Pouch.SetLevelToLoad(2);
        SecretsManager.RaiseSecretFinded();

        rig.Win.ActivatePanel();
        rig.Flow.Host.StepSeconds(0.6f);

        Assert.Single(random.IntRanges);
        Assert.Empty(rig.ProgressLines);
        Assert.True(rig.Continue.ActiveSelf);
        // The secret is dropped along with the progress when the current level is negative.
        Assert.False(rig.Flow.Pouch.GetPouch().AllLevels!.Levels!.Single(l => l.Level == 2).IsSecretFinded);
        Assert.True(rig.WinShown.ActiveSelf);
        // The rig's default chance is 0, so a draw of 99 shows no interstitial in the tests that
        // keep it.
        Assert.True(rig.Flow.Host.Log.Contains(LogLevel.Info, "chance: 0, value: 99"));
    }
}
