/*
 * Checks how RewardedAds handles a showing, a reward, a close and a failed opening by comparing
 * the exact log lines each leaves. Tests that need an ad in hand start from Loaded, which runs the
 * rig past its first load. NewLines hands out only the lines logged since its last call, so each
 * assertion covers the steps since the one before it. The markers log their own name in brackets,
 * which turns the order of callbacks into the order of lines.
 */
using Ads.Sdk;

namespace Game.Tests.Ads;

public class RewardedAdsTests
{
    private const string Loading = "info: Loading the rewarded ad.";
    private const string RewardLine = "info: Rewarded ad rewarded the user. Type: Reward, amount: 1.";

    /// <summary>
    /// The number counts the rig's loads: 1 for the first ad, 2 for the one requested after the
    /// first was closed or failed.
    /// </summary>
    private static string Loaded(int response) =>
        "info: Rewarded ad loaded with response : " + AdsRig.Response(response, AdsRig.RewardedUnit, "rewarded");

    /// <summary>
    /// Consumes the two lines of the first load, so the test's own first NewLines holds only what
    /// the test caused. The caller has to dispose the rig.
    /// </summary>
    private static (AdsRig Rig, RewardedAds Ads) Loaded(AdServiceSettings? settings = null)
    {
        var rig = new AdsRig(settings);
        var ads = rig.Rewarded(rig.Marker("paid"));
        rig.Host.Step(AdsRig.FramesToFirstLoad);
        Assert.Equal(new[] { Loading, Loaded(1) }, rig.NewLines());
        return (rig, ads);
    }

    [Fact]
    public void ShowRewardedAd_with_nothing_loaded_does_nothing_and_logs_nothing()
    {
        using var rig = new AdsRig();
        var ads = rig.Rewarded(rig.Marker("paid"));
        rig.Host.Step();
        // Drops the loading line; the list checked below then starts after it.
        rig.NewLines();

        ads.ShowRewardedAd(rig.Marker("caller"));
        rig.Host.Step(AdsRig.FramesToFirstLoad);

        Assert.Equal(new[] { Loaded(1) }, rig.NewLines());
        // The early request is not remembered: the ad that arrives later does not open by itself.
        Assert.Null(rig.Panel);
    }

    [Fact]
    public void A_watched_ad_pays_then_on_close_logs_loads_the_next_and_only_then_runs_the_callers_event()
    {
        var (rig, ads) = Loaded();
        // Variables from a deconstruction cannot be declared with using, so a second name disposes
        // the rig when the test ends.
        using var owner = rig;

        ads.ShowRewardedAd(rig.Marker("caller"));
        Assert.Empty(rig.NewLines());
        Assert.True(rig.World.Input.KeysBlocked);

        rig.StepSeconds(AdsRig.Settings.RewardedSeconds);
        // One more frame gives the queued reward callback its delivery.
        rig.Host.Step();
        Assert.Equal(new[] { RewardLine, "info: [paid]" }, rig.NewLines());

        rig.TapClose();
        Assert.Equal(new[] { "info: Rewarded Ad full screen content closed.", Loading, "info: [caller]" }, rig.NewLines());
        Assert.False(rig.World.Input.KeysBlocked);
        rig.Host.Step(2);
        Assert.Equal(new[] { Loaded(2) }, rig.NewLines());
    }

    [Fact]
    public void A_rewarded_ad_cannot_be_closed_and_pays_nothing_before_its_countdown_ends()
    {
        var (rig, ads) = Loaded();
        using var owner = rig;
        ads.ShowRewardedAd(rig.Marker("caller"));

        rig.StepSeconds(AdsRig.Settings.RewardedSeconds - 1);
        rig.TapClose();

        Assert.Empty(rig.NewLines());
        Assert.NotNull(rig.Panel);
        Assert.False(rig.Panel!.closeButton.Interactable);
        Assert.Equal("Reward in 1", rig.Panel.countdown.Value);
    }

    [Fact]
    public void An_ad_that_fails_to_open_never_runs_its_callers_event_and_the_next_ad_starts_without_it()
    {
        var (rig, ads) = Loaded(AdsRig.Settings with { ShowFailureRate = 1 });
        using var owner = rig;

        ads.ShowRewardedAd(rig.Marker("first caller"));
        rig.Host.Step();
        Assert.Equal(
            new[] { "error: Rewarded ad failed to open full screen content with error : " + AdError.PresentationFailed.Message, Loading },
            rig.NewLines());

        // The second load was already requested above; with the failure rate back to normal before
        // that ad is shown, it can open. Its loaded line is checked in the final list, where the
        // first caller's marker must be absent.
        rig.Service.settings = AdsRig.Settings;
        rig.Host.Step(2);
        ads.ShowRewardedAd(rig.Marker("second caller"));
        rig.StepSeconds(AdsRig.Settings.RewardedSeconds);
        rig.Host.Step();
        rig.TapClose();

        Assert.Equal(
            new[] { Loaded(2), RewardLine, "info: [paid]", "info: Rewarded Ad full screen content closed.", Loading, "info: [second caller]" },
            rig.NewLines());
    }

    [Fact]
    public void Without_a_callers_event_a_close_only_logs_and_loads_the_next()
    {
        var (rig, ads) = Loaded(AdsRig.Settings with { RewardedSeconds = 0 });
        using var owner = rig;

        ads.ShowRewardedAd(null);
        rig.Host.Step();
        rig.TapClose();

        Assert.Equal(new[] { RewardLine, "info: [paid]", "info: Rewarded Ad full screen content closed.", Loading }, rig.NewLines());
    }
}
