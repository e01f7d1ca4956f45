/*
 * Drives the built main menu through a headless host and checks the levels list, the chance of an
 * interstitial, the close and settings controls, and scrolling. Menu builds a rig with a scripted
 * random draw and waits out the loading fade; LongList builds on it, filling the list and opening
 * it. The tests then tap, drag or scroll, and step the host so the input is handled before the
 * result is read.
 */
using System.Numerics;
using Engine.UI;

namespace Game.Tests.Flow;

public class MainMenuTests
{
    /// <summary>
    /// The draw decides the advertisement: with 0 it shows, with 31 it does not, and the log names
    /// the draw either way. Level 2 is not passed, so the list holds only levels 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(31, false)]
    public void Levels_button_opens_the_list_of_passed_levels_and_offers_the_interstitial_by_chance(int draw, bool shown)
    {
        using var rig = Menu(draw);
        rig.Progress((1, true, true), (2, false, false), (3, true, false));

        rig.Tap(rig.Find("Levels Button"));

        Assert.True(rig.Find("Levels Panel").ActiveSelf);
        Assert.Equal(new[] { "Level 1", "Level 3" }, rig.World.FindObjectsOfType<LevelPanel>().Select(e => e.levelText.Value));
        Assert.Contains($"chance: {MainMenuBuilder.LevelsAdChance}, value: {draw}", rig.LogLines());
        Assert.Equal(shown, rig.LogLines().Contains("Showing interstitial ad."));
    }

    [Fact]
    public void Close_control_hides_the_list_and_the_settings_button_runs_the_bound_operation()
    {
        var settingsOpened = 0;
        // No progress is recorded here, so the opened list shows its empty text instead of
        // entries.
        using var rig = Menu(99, () => settingsOpened++);
        rig.Tap(rig.Find("Levels Button"));
        Assert.True(rig.Find("No Levels Text").ActiveInHierarchy);

        rig.Tap(rig.Find("Close Levels Button"));
        Assert.False(rig.Find("Levels Panel").ActiveSelf);

        rig.Tap(rig.Find("Settings Button"));
        Assert.Equal(1, settingsOpened);
    }

    [Fact]
    public void A_long_list_opens_at_its_bottom_and_a_drag_over_the_entries_brings_the_first_levels_into_view()
    {
        using var rig = LongList(out var first, out var last);
        Assert.False(first.Enabled);
        Assert.True(last.Enabled);

        // Down on the middle of the list, then down the screen: the content follows the pointer.
        var start = ScreenPoint.CentreOf(rig.Find("Levels Scroll View"));
        // The press gets a frame of its own before the move, so that the 600 pixels count as a
        // drag from a held point. Screen Y grows downwards, and the content pulled down reveals
        // the top, position 1.
        rig.Host.Input.PointerDown(start);
        rig.Host.Step();
        rig.Host.Input.PointerMove(start + new Vector2(0f, 600f));
        rig.Host.Step();

        Assert.Equal(1f, rig.Find("Levels Scroll View").GetComponent<ScrollView>()!.VerticalNormalizedPosition);
        Assert.True(first.Enabled);
        Assert.False(last.Enabled);
    }

    [Fact]
    public void The_mouse_wheel_over_a_long_list_brings_the_first_levels_into_view_and_back_to_the_last()
    {
        using var rig = LongList(out var first, out var last);
        var over = ScreenPoint.CentreOf(rig.Find("Levels Scroll View"));

        // One notch leaves the bottom without reaching the first entry; 100 notches go far beyond
        // the list's length and stop at its end.
        rig.Host.Input.Scroll(over, 1f);
        rig.Host.Step();
        Assert.False(first.Enabled);
        Assert.True(rig.Find("Levels Scroll View").GetComponent<ScrollView>()!.VerticalNormalizedPosition > 0f);

        rig.Host.Input.Scroll(over, 100f);
        rig.Host.Step();
        Assert.True(first.Enabled);
        Assert.False(last.Enabled);

        rig.Host.Input.Scroll(over, -100f);
        rig.Host.Step();
        Assert.False(first.Enabled);
        Assert.True(last.Enabled);
    }

    /// <summary>The menu's levels list opened with every entry filled; the first and the last entry's pictures.</summary>
    private static MenuRig LongList(out Image first, out Image last)
    {
        // An entry's picture is enabled only while the entry is in view, which is how the callers
        // tell where the list stands.
        var rig = Menu(99);
        rig.Progress(Enumerable.Range(1, MainMenuBuilder.LevelsListCapacity).Select(id => (id, true, false)).ToArray());
        rig.Tap(rig.Find("Levels Button"));
        first = rig.Find("Level Entry 1").GetComponent<Image>()!;
        last = rig.Find("Level Entry " + MainMenuBuilder.LevelsListCapacity).GetComponent<Image>()!;
        return rig;
    }

    /// <summary>The real menu, past the loading screen's fade and with the advertisements loaded.</summary>
    private static MenuRig Menu(int draw, Action? openSettings = null)
    {
        var rig = new MenuRig(random: new ScriptedRandom([draw], [2f]), openSettings: openSettings);
        rig.Host.StepSeconds(LoadingScreenBuilder.FadeSeconds + 0.5f);
        return rig;
    }
}
