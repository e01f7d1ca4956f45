/*
 * Follows the interstitial wrapper through loading, showing, closing and loading again, and
 * through a show that comes too early, a failed load, a failed opening and an expired ad. The log,
 * read in batches, proves which steps ran and in what order, while the rig's panel tells whether
 * an advertisement is on screen. The failed-load test puts the rewarded wrapper through the same
 * failures.
 */
using Ads.Sdk;

namespace Game.Tests.Ads;

public class InterstitialAdsTests
{
    private const string Loading = "info: Loading the interstitial ad.";
    private const string Closed = "info: Interstitial Ad full screen content closed.";
    private const string NotReady = "error: Interstitial ad is not ready yet.";

    /// <summary>
    /// The response number tells which load arrived: 1 for the first in a rig, 2 for the one after
    /// it.
    /// </summary>
    private static string Loaded(int response) =>
        "info: Interstitial ad loaded with response : " + AdsRig.Response(response, AdsRig.InterstitialUnit, "interstitial");

    [Fact]
    public void The_first_frame_loads_an_interstitial_that_arrives_after_the_latency()
    {
        using var rig = new AdsRig();
        rig.Interstitial();
        Assert.Empty(rig.NewLines());

        rig.Host.Step();
        Assert.Equal(new[] { Loading }, rig.NewLines());

        // This is the second frame of three, with the load still under way, so nothing may be
        // logged yet.
        rig.Host.Step(AdsRig.FramesToFirstLoad - 2);
        Assert.Empty(rig.NewLines());
        rig.Host.Step();
        Assert.Equal(new[] { Loaded(1) }, rig.NewLines());
    }

    [Fact]
    public void Closing_logs_destroys_the_closed_interstitial_and_loads_the_next()
    {
        using var rig = new AdsRig();
        var ads = rig.Interstitial();
        rig.Host.Step(AdsRig.FramesToFirstLoad);
        rig.NewLines();

        ads.ShowAd();
        // Taken while the advertisement is on show, so that its destruction can be checked after
        // the close.
        var shown = rig.Service.ShowingAd!;
        Assert.Equal(new[] { "info: Showing interstitial ad." }, rig.NewLines());
        rig.StepSeconds(AdsRig.Settings.InterstitialSeconds);
        rig.TapClose();

        Assert.Equal(new[] { Closed, Loading }, rig.NewLines());
        Assert.True(shown.IsDestroyed);
        Assert.Null(rig.Panel);
        // Two frames are enough, because the frame run by the closing tap already started the
        // load.
        rig.Host.Step(2);
        Assert.Equal(new[] { Loaded(2) }, rig.NewLines());

        ads.ShowAd();
        Assert.Equal(new[] { "info: Showing interstitial ad." }, rig.NewLines());
    }

    [Fact]
    public void ShowAd_before_anything_has_loaded_logs_not_ready_and_starts_no_load()
    {
        using var rig = new AdsRig();
        var ads = rig.Interstitial();
        rig.Host.Step();
        rig.NewLines();

        ads.ShowAd();
        ads.ShowAd();

        Assert.Equal(new[] { NotReady, NotReady }, rig.NewLines());
        rig.Host.Step(AdsRig.FramesToFirstLoad);
        // The load begun on the first frame still arrives as number 1, with no second loading
        // line, so neither early call started another.
        Assert.Equal(new[] { Loaded(1) }, rig.NewLines());
    }

    /// <summary>
    /// Gives both wrappers both failures: a load failure rate of 1 ends in a network error, a fill
    /// rate of 0 in no fill.
    /// </summary>
    public static TheoryData<string, AdServiceSettings, AdError> FailedLoads() => new()
    {
        { "interstitial", AdsRig.Settings with { LoadFailureRate = 1 }, AdError.NetworkError },
        { "interstitial", AdsRig.Settings with { FillRate = 0 }, AdError.NoFill },
        { "rewarded", AdsRig.Settings with { LoadFailureRate = 1 }, AdError.NetworkError },
        { "rewarded", AdsRig.Settings with { FillRate = 0 }, AdError.NoFill },
    };

    /// <summary>Only the first frame and the close and failed-to-open handlers load, so a failed load leaves the wrapper empty for good.</summary>
    [Theory]
    [MemberData(nameof(FailedLoads))]
    public void A_failed_load_logs_its_error_once_holds_nothing_and_is_never_retried(string format, AdServiceSettings settings, AdError error)
    {
        using var rig = new AdsRig(settings);
        // One wrapper is spawned and the other stays null, so the calls on it below do nothing.
        var interstitial = format == "interstitial" ? rig.Interstitial() : null;
        var rewarded = format == "rewarded" ? rig.Rewarded() : null;
        rig.Host.Step(AdsRig.FramesToFirstLoad);

        var expected = format == "interstitial"
            ? new[] { Loading, "error: interstitial ad failed to load an ad with error : " + error.Message }
            : new[] { "info: Loading the rewarded ad.", "error: Rewarded ad failed to load an ad with error : " + error.Message };
        Assert.Equal(expected, rig.NewLines());

        // Puts back settings under which loads succeed, so the quiet 40 frames, ten seconds, mean
        // that no retry was made and not that one failed again.
        rig.Service.settings = AdsRig.Settings;
        rig.Host.Step(40);
        interstitial?.ShowAd();
        interstitial?.ShowAd();
        var closes = 0;
        rewarded?.ShowRewardedAd(() => closes++);
        rig.Host.Step(40);

        // The interstitial reports each call as not ready; the rewarded wrapper logs nothing, and
        // its close callback must not run.
        Assert.Equal(interstitial is null ? Array.Empty<string>() : new[] { NotReady, NotReady }, rig.NewLines());
        Assert.Null(rig.Panel);
        Assert.Equal(0, closes);
    }

    [Fact]
    public void A_showing_that_fails_to_open_logs_the_error_on_a_later_frame_and_loads_the_next()
    {
        using var rig = new AdsRig(AdsRig.Settings with { ShowFailureRate = 1 });
        var ads = rig.Interstitial();
        rig.Host.Step(AdsRig.FramesToFirstLoad);
        rig.NewLines();

        ads.ShowAd();
        Assert.Equal(new[] { "info: Showing interstitial ad." }, rig.NewLines());
        // Until the next frame the failure shows only as absence: no panel opens and the keys stay
        // unblocked.
        Assert.Null(rig.Panel);
        Assert.False(rig.World.Input.KeysBlocked);

        rig.Host.Step();
        Assert.Equal(
            new[] { "error: Interstitial ad failed to open full screen content with error : " + AdError.PresentationFailed.Message, Loading },
            rig.NewLines());
        rig.Host.Step(2);
        Assert.Equal(new[] { Loaded(2) }, rig.NewLines());
    }

    [Fact]
    public void An_expired_interstitial_is_not_ready_and_is_not_replaced()
    {
        using var rig = new AdsRig(AdsRig.Settings with { ExpirySeconds = 2 });
        var ads = rig.Interstitial();
        rig.Host.Step(AdsRig.FramesToFirstLoad);
        // Eight frames use up the two seconds that the loaded advertisement may be held, so it has
        // expired before the first show.
        rig.StepSeconds(2);
        rig.NewLines();

        ads.ShowAd();
        // Ten seconds would be ample for a replacement to load, so the second refusal shows that
        // none was requested.
        rig.Host.Step(40);
        ads.ShowAd();

        Assert.Equal(new[] { NotReady, NotReady }, rig.NewLines());
    }
}
