/*
 * Checks the levels list of the menu: which saved levels fill its fixed number of entries, what an
 * entry shows, and what using one starts. ListRig builds a scene with a list of the given
 * capacity, Progress replaces the saved levels in the pouch, and Init fills the entries from them,
 * so progress has to be set before Init. Shown then reads back the visible entries in order.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Services;
using Engine.UI;

namespace Game.Tests.Flow;

public class LevelsPanelTests
{
    /// <summary>
    /// Compared with whole log messages, not with parts of them, because LogLines returns a list of
    /// messages.
    /// </summary>
    private const string BannerDestroyed = "Destroying banner ad.";

    [Fact]
    public void Lists_passed_levels_in_save_order_with_their_secret_markers_and_hides_the_spare_entries()
    {
        var (rig, panel) = ListRig(capacity: 4);
        using var owner = rig;
        // Ids 1 and 5 are not passed and drop out, id 5 in spite of its secret flag. The remaining
        // 3, 2, 0 keep the saved order and include id 0, which leaves the entry at index 3 spare.
        rig.Progress((3, true, true), (1, false, false), (2, true, false), (5, false, true), (0, true, false));

        panel.Init();

        Assert.Equal(new[] { ("Level 3", true), ("Level 2", false), ("Level 0", false) }, Shown(panel));
        Assert.False(panel.levelsPanels[3].GameObject.ActiveSelf);
        Assert.False(panel.noLevelsText.ActiveSelf);
        Assert.True(panel.levels.ActiveSelf);
        Assert.Equal(0f, panel.scrollView.VerticalNormalizedPosition);
    }

    [Fact]
    public void No_passed_level_shows_the_no_levels_text_hides_the_container_and_scrolls_to_the_bottom()
    {
        var (rig, panel) = ListRig(capacity: 3);
        using var owner = rig;
        rig.Progress((1, false, true), (2, false, false));
        // Starts away from 0, so that the scroll to the bottom shows as a change made by Init.
        panel.scrollView.VerticalNormalizedPosition = 0.6f;

        panel.Init();

        Assert.True(panel.noLevelsText.ActiveSelf);
        Assert.False(panel.levels.ActiveSelf);
        Assert.All(panel.levelsPanels, e => Assert.False(e.GameObject.ActiveSelf));
        Assert.Equal(0f, panel.scrollView.VerticalNormalizedPosition);
    }

    [Fact]
    public void More_passed_levels_than_entries_fill_every_entry_with_the_first_ones_and_keep_the_scroll_position()
    {
        var (rig, panel) = ListRig(capacity: 3);
        using var owner = rig;
        rig.Progress((1, true, false), (2, true, false), (3, true, false), (4, true, false), (5, true, false));
        // Five passed levels fill all three entries here and the 0.7 survives Init, whereas with
        // no passed level the scroll position is set to 0.
        panel.scrollView.VerticalNormalizedPosition = 0.7f;

        panel.Init();

        Assert.Equal(new[] { "Level 1", "Level 2", "Level 3" }, Shown(panel).Select(s => s.Text));
        Assert.Equal(0.7f, panel.scrollView.VerticalNormalizedPosition);
    }

    [Fact]
    public void Each_run_shows_the_progress_of_its_moment_and_a_hidden_entry_keeps_its_last_level()
    {
        var (rig, panel) = ListRig(capacity: 3);
        using var owner = rig;
        rig.Progress((1, true, false), (2, true, false), (3, true, true));
        panel.Init();
        // Only id 2 is passed now and it takes entry 0. Entries 1 and 2 are hidden but still hold
        // ids 2 and 3 from the first run, which gives 2, 2, 3.
        rig.Progress((7, false, false), (2, true, true));

        panel.Init();

        Assert.Equal(new[] { ("Level 2", true) }, Shown(panel));
        Assert.Equal(new[] { 2, 2, 3 }, panel.levelsPanels.Select(e => e.levelIndex));
    }

    /// <summary>
    /// German has no level word of its own and gets the English one.
    /// </summary>
    [Theory]
    [InlineData("Russian", "Уровень 12")]
    [InlineData("Ukrainian", "Рівень 12")]
    [InlineData("English", "Level 12")]
    [InlineData("German", "Level 12")]
    public void Entry_text_is_the_level_word_of_the_current_language_a_blank_and_the_stored_id(string language, string expected)
    {
        var (rig, panel) = ListRig(capacity: 1);
        using var owner = rig;
        rig.Progress((12, true, false));
        rig.World.Localization.CurrentLanguageName = language;

        panel.Init();

        Assert.Equal(expected, Shown(panel).Single().Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Using_an_entry_destroys_its_banner_then_starts_its_level_without_the_intro(bool withBanner)
    {
        var (rig, panel) = ListRig(capacity: 3, withBanner);
        using var owner = rig;
        rig.Progress((1, true, false), (4, true, true));
        panel.Init();
        rig.Host.Step();

        // Entry 1 holds the second passed level, id 4, so the pouch must receive the stored id and
        // not the position in the list.
        rig.Tap(panel.levelsPanels[1].GameObject.Transform.Find("Play Level Button")!.GameObject);

        Assert.Equal(withBanner, rig.LogLines().Contains(BannerDestroyed));
        Assert.Equal("False", rig.Preference(ScenesManager.LoadCutsceneKey));
        Assert.Equal(4, rig.Pouch.LevelToLoad);
        Assert.True(rig.Find("Scenes Manager").GetComponent<Animator>()!.IsTriggerSet("Open"));
        // The scene change may come up to 70 frames later, which is 1.4 s at the 0.02 s frames of
        // MenuRig.
        rig.Host.StepUntil(() => rig.World.Scenes.ActiveSceneIndex == ScenesManager.GameSceneIndex, 70);
    }

    [Fact]
    public void An_entry_never_filled_does_nothing_and_leaves_the_banner()
    {
        var (rig, panel) = ListRig(capacity: 2);
        using var owner = rig;

        panel.levelsPanels[0].LoadLevel();
        // Steps past the loading screen time, so a level start set off by the empty entry would
        // have reached the game scene before the checks below.
        rig.Host.StepSeconds(ScenesManager.LoadingScreenSeconds + 0.2f);

        Assert.Equal(LevelPanel.NoLevel, panel.levelsPanels[0].levelIndex);
        Assert.DoesNotContain(BannerDestroyed, rig.LogLines());
        Assert.Null(rig.Preference(ScenesManager.LoadCutsceneKey));
        Assert.Equal(0, rig.World.Scenes.ActiveSceneIndex);
    }

    /// <summary>
    /// A chance of 150 is logged and applied as 50, so a draw of 50 passes and 51 does not. A
    /// chance of 0 still passes on a draw of 0, and -1 stays as it is and fails even then.
    /// </summary>
    [Theory]
    [InlineData(150, 50, "chance: 50, value: 50", true)]
    [InlineData(150, 51, "chance: 50, value: 51", false)]
    [InlineData(0, 0, "chance: 0, value: 0", true)]
    [InlineData(-1, 0, "chance: -1, value: 0", false)]
    public void Levels_interstitial_is_offered_under_the_percent_chance_rule(int chance, int draw, string logged, bool shown)
    {
        var (rig, panel) = ListRig(capacity: 1, random: new ScriptedRandom(draw));
        using var owner = rig;
        // Gives the interstitial time to load before the panel asks for it.
        rig.Host.StepSeconds(1f);

        panel.EnableLevelsIntAd(chance);

        Assert.Contains(logged, rig.LogLines());
        Assert.Equal(shown, rig.LogLines().Contains("Showing interstitial ad."));
    }

    /// <summary>A scene of a scenes manager and the levels list on a canvas; the list holds the run's banner unless told not to.</summary>
    private static (MenuRig Rig, LevelsPanel Panel) ListRig(int capacity, bool withBanner = true, IRandom? random = null)
    {
        var rig = new MenuRig(scene =>
        {
            var go = scene.Add("Scenes Manager");
            var loadingScreen = go.AddComponent<Animator>();
            var manager = go.AddComponent<ScenesManager>(m => m.loadingScreen = loadingScreen);
            var canvas = UiFactory.Canvas(scene, "Canvas");
            // The banner is looked up while the scene is being built, which works because MenuRig
            // spawns the persistent object before it loads the scene.
            MainMenuBuilder.LevelsList(canvas.Transform, manager, withBanner ? scene.World.FindObjectOfType<Banner>() : null, capacity);
        }, random);
        // The MenuRig constructor has already loaded the scene, so the panel can be found here.
        // The caller owns the rig and must dispose it.
        return (rig, rig.World.FindObjectOfType<LevelsPanel>()!);
    }

    /// <summary>
    /// Reads the active entries in list order and also requires that exactly one of the two secret
    /// markers is active on each. ToList makes that check run here rather than when a caller
    /// enumerates the result.
    /// </summary>
    private static List<(string Text, bool Found)> Shown(LevelsPanel panel) => panel.levelsPanels
        .Where(e => e.GameObject.ActiveSelf)
        .Select(e =>
        {
            Assert.NotEqual(e.foundedText.ActiveSelf, e.notFoundedText.ActiveSelf);
            return (e.levelText.Value, e.foundedText.ActiveSelf);
        })
        .ToList();
}
