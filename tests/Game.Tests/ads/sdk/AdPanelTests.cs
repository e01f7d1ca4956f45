/*
 * Drives the panel of a full screen ad through an interstitial: its countdown, its close control
 * and its hold on keys and pointers. Loaded brings the ad in, ShowAd puts the panel up, and each
 * test then steps frames of a quarter second and reads the panel. GameControl and TapAt supply a
 * game button under the panel and the taps that try to reach it. Because every frame takes time
 * off the countdown, the number of steps and taps before an assertion decides the text it expects.
 */
using System.Numerics;
using Ads.Sdk;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Ads;

public class AdPanelTests
{
    private static (AdsRig Rig, InterstitialAds Ads) Loaded(AdServiceSettings? settings = null)
    {
        var rig = new AdsRig(settings);
        var ads = rig.Interstitial();
        rig.Host.Step(AdsRig.FramesToFirstLoad);
        return (rig, ads);
    }

    /// <summary>A game control that covers the whole screen under every overlay.</summary>
    private static Func<int> GameControl(AdsRig rig)
    {
        // The control fills the screen, so a tap at any point that got through the panel would be
        // counted.
        var canvas = new GameObject("game interface");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var control = new GameObject("control", canvas.Transform);
        control.AddComponent<RectTransform>(r => r.Stretch());
        control.AddComponent<Image>();
        var clicks = 0;
        control.AddComponent<Engine.UI.Button>().AddListener(() => clicks++);
        rig.World.Spawn(canvas);
        // Hands back a reader rather than a number, because clicks go on being counted after this
        // method returns.
        return () => clicks;
    }

    /// <summary>
    /// Press and release both fall before the same step, and that step also takes a quarter second
    /// off a running countdown.
    /// </summary>
    private static void TapAt(AdsRig rig, Vector2 point)
    {
        rig.Host.Input.PointerDown(point);
        rig.Host.Input.PointerUp(point);
        rig.Host.Step();
    }

    /// <summary>The countdown's text was formatted again on every frame.</summary>
    [Fact]
    public void A_running_countdown_allocates_nothing_between_its_seconds()
    {
        var (rig, ads) = Loaded();
        using var owner = rig;
        ads.ShowAd();
        var panel = rig.Panel!;
        // The first frame runs before the measurement, which keeps work done only once out of the
        // count. It leaves 2.75 seconds.
        rig.Host.Step();

        // Frames of a quarter second: 2.5 and 2.25 seconds left still read 3.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.Step(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("Closes in 3", panel.countdown.Value);
        // The next frame leaves 2 seconds, so the number changes and the panel has to write its
        // text over this one.
        panel.countdown.Value = "written over";
        rig.Host.Step();
        Assert.Equal("Closes in 2", panel.countdown.Value);
    }

    [Fact]
    public void The_panel_counts_down_blocks_keys_and_swallows_pointers_until_its_control_closes_it()
    {
        var (rig, ads) = Loaded();
        using var owner = rig;
        var clicks = GameControl(rig);
        // The key stays down for the whole test. It reads as not held while the panel blocks keys,
        // and as held again after the close without a new press.
        rig.Host.Input.Press(Key.D);

        ads.ShowAd();
        var panel = rig.Panel!;
        var texts = panel.GameObject.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains("Advertisement", texts);
        Assert.Equal("Closes in 3", panel.countdown.Value);
        Assert.True(rig.World.Input.KeysBlocked);

        TapAt(rig, new Vector2(640f, 360f));
        TapAt(rig, new Vector2(5f, 5f));
        // Two taps and two steps make four frames, one second in all: 3 falls to 2. The taps, in
        // the middle and near a corner, never reach the game control.
        rig.Host.Step(2);
        Assert.Equal("Closes in 2", panel.countdown.Value);
        Assert.False(rig.World.Input.IsHeld(Key.D));
        Assert.Equal(0, clicks());

        // With time still left the close control does nothing, so the same panel stays up.
        rig.TapClose();
        Assert.Same(panel, rig.Panel);
        rig.StepSeconds(2);
        Assert.Equal("You can close it now.", panel.countdown.Value);
        Assert.True(panel.closeButton.Interactable);

        rig.TapClose();
        Assert.Null(rig.Panel);
        Assert.False(rig.World.Input.KeysBlocked);
        // The tap that closes the panel must not fall through to the control beneath it either.
        Assert.Equal(0, clicks());
        Assert.Contains("info: Interstitial Ad full screen content closed.", rig.NewLines());

        rig.Host.Step();
        Assert.True(rig.World.Input.IsHeld(Key.D));
        TapAt(rig, new Vector2(640f, 360f));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void An_interstitial_without_a_countdown_can_be_closed_at_once()
    {
        var (rig, ads) = Loaded(AdsRig.Settings with { InterstitialSeconds = 0 });
        using var owner = rig;

        ads.ShowAd();
        // No frame has run since ShowAd, so the control has to be ready as the panel opens, not
        // after a first countdown update.
        Assert.True(rig.Panel!.closeButton.Interactable);
        rig.TapClose();

        Assert.Null(rig.Panel);
    }

    [Fact]
    public void The_card_and_its_close_control_sit_in_the_middle_of_the_screen()
    {
        var (rig, ads) = Loaded();
        using var owner = rig;

        ads.ShowAd();
        var card = rig.World.Objects.Single(o => o.Name == "Card");

        Assert.Equal(new Vector2(640f, 360f), ScreenPoint.CentreOf(card));
        // Only the horizontal centre is compared; the control's height within the card is left
        // free.
        Assert.Equal(640f, ScreenPoint.CentreOf(rig.Panel!.closeButton.GameObject).X);
    }
}
