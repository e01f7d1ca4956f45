/*
 * Checks the advertisement service directly: loads and their outcomes, the life of a full screen
 * ad, and when callbacks run. A request or a showing only queues its callback, and a later
 * Host.Step delivers it, so the tests act first, step next and assert last. Load and its two short
 * forms step until an ad has arrived, and Failures records the errors that ad raises from then on.
 * Settings passed to the rig fix latency, rates and expiry, which makes each outcome certain.
 */
using Ads.Sdk;

namespace Game.Tests.Ads;

public class AdServiceTests
{
    /// <summary>
    /// Takes the service's load method as an argument, so one body serves both kinds of ad. The
    /// callback fills the local during a later frame, which is why frames are stepped until it is
    /// set. The error is ignored, so use it only with settings under which the load succeeds.
    /// </summary>
    private static T Load<T>(AdsRig rig, Action<string, AdRequest, Action<T?, AdError?>> load)
        where T : FullScreenAd
    {
        T? loaded = null;
        load("unit", new AdRequest(), (ad, _) => loaded = ad);
        rig.Host.StepUntil(() => loaded is not null, maxFrames: 10);
        return loaded!;
    }

    private static InterstitialAd Interstitial(AdsRig rig) => Load<InterstitialAd>(rig, rig.Service.LoadInterstitialAd);

    private static RewardedAd Rewarded(AdsRig rig) => Load<RewardedAd>(rig, rig.Service.LoadRewardedAd);

    /// <summary>
    /// The returned list is live: it is empty now and grows as failures are delivered. Call this
    /// before Show, or at least before the step that delivers the failure.
    /// </summary>
    private static List<string> Failures(FullScreenAd ad)
    {
        var failures = new List<string>();
        ad.OnAdFullScreenContentFailed += e => failures.Add(e.Message);
        return failures;
    }

    [Fact]
    public void No_callback_runs_inside_the_call_that_caused_it_nor_inside_the_delivery_that_caused_it()
    {
        // No latency and a certain failure to open make each callback due as early as possible, so
        // only the queue can hold it back.
        using var rig = new AdsRig(AdsRig.Settings with { LoadLatencySeconds = 0, ShowFailureRate = 1 });
        var calls = new List<string>();

        rig.Service.Initialize(() => calls.Add("initialised"));
        rig.Service.LoadInterstitialAd("unit", new AdRequest(), (ad, _) =>
        {
            calls.Add("loaded");
            ad!.OnAdFullScreenContentFailed += _ => calls.Add("failed to open");
            ad.Show();
            rig.Service.LoadRewardedAd("unit", new AdRequest(), (_, _) => calls.Add("second loaded"));
            calls.Add("load callback returned");
        });
        Assert.Empty(calls);
        Assert.False(rig.Service.IsInitialized);

        rig.Host.Step();
        // The first step delivers what was queued before it. The showing and the second load are
        // started inside the load callback, so their results wait for the next step, even though
        // that callback has already returned.
        Assert.Equal(new[] { "initialised", "loaded", "load callback returned" }, calls);
        Assert.True(rig.Service.IsInitialized);

        rig.Host.Step();
        Assert.Equal(new[] { "initialised", "loaded", "load callback returned", "failed to open", "second loaded" }, calls);
    }

    [Fact]
    public void A_load_completes_after_its_latency_in_real_time_even_while_the_game_is_paused()
    {
        using var rig = new AdsRig(AdsRig.Settings with { LoadLatencySeconds = 1 });
        // Game time stands still at scale zero, so the latency has to be measured on a clock that
        // ignores the scale.
        rig.World.Time.TimeScale = 0f;
        InterstitialAd? loaded = null;

        rig.Service.LoadInterstitialAd("unit", new AdRequest(), (ad, _) => loaded = ad);

        // Three quarter-second frames make 0.75 of the 1 second latency; the fourth completes it.
        rig.Host.Step(3);
        Assert.Null(loaded);
        rig.Host.Step();
        Assert.NotNull(loaded);
        Assert.True(loaded!.CanShowAd());
    }

    /// <summary>
    /// Columns are unit id, load failure rate, fill rate, draw and expected error, null meaning an
    /// ad arrives. A draw below a rate makes that event happen: at failure rate 0.5, 0.3 gives a
    /// network error and 0.7 does not; at fill rate 0.5, 0.3 fills and 0.7 gives no fill. The last
    /// row's rates and draw would fill, so its error comes from the unit id alone.
    /// </summary>
    public static TheoryData<string, double, double, float, AdError?> Outcomes() => new()
    {
        { "unit", 0, 1, 0.5f, null },
        { "unit", 1, 1, 0.5f, AdError.NetworkError },
        { "unit", 0.5, 1, 0.3f, AdError.NetworkError },
        { "unit", 0.5, 1, 0.7f, null },
        { "unit", 0, 0.5, 0.3f, null },
        { "unit", 0, 0.5, 0.7f, AdError.NoFill },
        { "unit", 0, 0, 0.5f, AdError.NoFill },
        { "", 0, 1, 0.5f, AdError.MissingUnitId },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_load_fails_fills_or_runs_dry_as_the_rates_and_the_draw_say(string unit, double loadFailureRate, double fillRate, float draw, AdError? expected)
    {
        using var rig = new AdsRig(AdsRig.Settings with { LoadFailureRate = loadFailureRate, FillRate = fillRate }, new ScriptedRandom([0], [draw]));
        (RewardedAd? Ad, AdError? Error)? result = null;

        rig.Service.LoadRewardedAd(unit, new AdRequest(), (ad, error) => result = (ad, error));
        // The nullable pair tells a callback that has not run yet from one that ran with a null ad
        // or a null error.
        rig.Host.StepUntil(() => result is not null, maxFrames: 10);

        Assert.Same(expected, result!.Value.Error);
        // Exactly one of the two is given: an ad without an error, or an error without an ad.
        Assert.Equal(expected is null, result.Value.Ad is not null);
    }

    [Fact]
    public void A_full_screen_ad_is_good_for_one_showing()
    {
        using var rig = new AdsRig();
        var ad = Interstitial(rig);
        var failures = Failures(ad);

        ad.Show();
        // The ad is used up by the call itself, before any frame runs.
        Assert.False(ad.CanShowAd());
        ad.Show();
        rig.Host.Step();

        // The refused second call reports that the ad was already shown, not that another ad is
        // showing, and it leaves the open ad in place.
        Assert.Equal(new[] { AdError.AlreadyShown.Message }, failures);
        Assert.Same(ad, rig.Service.ShowingAd);
    }

    [Fact]
    public void An_ad_expires_a_set_time_after_it_arrives_and_then_fails_to_open()
    {
        using var rig = new AdsRig(AdsRig.Settings with { ExpirySeconds = 1 });
        var ad = Interstitial(rig);
        var failures = Failures(ad);

        // The ad arrived in the last frame stepped by the helper, so its age starts here. At 0.75
        // seconds it is still good; the next quarter brings it to exactly 1, which already counts
        // as expired.
        rig.StepSeconds(0.75);
        Assert.True(ad.CanShowAd());
        rig.Host.Step();
        Assert.False(ad.CanShowAd());

        ad.Show();
        rig.Host.Step();
        Assert.Equal(new[] { AdError.Expired.Message }, failures);
        Assert.Null(rig.Panel);
    }

    [Fact]
    public void Only_one_full_screen_ad_shows_at_a_time()
    {
        using var rig = new AdsRig();
        var first = Interstitial(rig);
        var second = Rewarded(rig);
        var failures = Failures(second);

        first.Show();
        second.Show(_ => { });
        rig.Host.Step();

        // The refusal goes to the ad that was turned down, while the first keeps the screen.
        Assert.Equal(new[] { AdError.AnotherAdShowing.Message }, failures);
        Assert.Same(first, rig.Service.ShowingAd);
    }

    [Fact]
    public void Destroying_a_showing_ad_takes_its_panel_down_and_it_raises_nothing_more()
    {
        using var rig = new AdsRig();
        var ad = Rewarded(rig);
        var events = new List<string>();
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.Show(_ => events.Add("rewarded"));
        rig.StepSeconds(1);

        ad.Destroy();
        rig.Host.Step();
        // Runs for the full reward time after the destruction, so a countdown that was still alive
        // would have paid by now.
        rig.StepSeconds(AdsRig.Settings.RewardedSeconds);

        Assert.Null(rig.Panel);
        Assert.Null(rig.Service.ShowingAd);
        Assert.False(rig.World.Input.KeysBlocked);
        Assert.Null(ad.GetResponseInfo());
        Assert.Empty(events);
    }

    [Fact]
    public void A_reward_queued_before_the_ad_is_destroyed_is_dropped()
    {
        using var rig = new AdsRig(AdsRig.Settings with { RewardedSeconds = 0 });
        var ad = Rewarded(rig);
        var rewards = 0;

        ad.Show(_ => rewards++);
        // No frame runs between showing and destroying, so the reward cannot have been delivered
        // yet. The steps below would deliver it if destroying the ad did not cancel it.
        ad.Destroy();
        rig.Host.Step(2);

        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_due_are_still_delivered()
    {
        using var rig = new AdsRig();
        var delivered = false;

        rig.Service.Initialize(() => throw new InvalidOperationException("broken listener"));
        // Both callbacks are due in the same step, and the throwing one was queued first; its
        // exception must not end the delivery.
        rig.Service.Initialize(() => delivered = true);
        rig.Host.Step();

        Assert.True(delivered);
        Assert.Equal(new[] { "error: An advertisement callback failed: InvalidOperationException: broken listener" }, rig.NewLines());
    }

    [Fact]
    public void AdsInit_starts_the_service_when_created_and_the_start_completes_on_a_later_frame()
    {
        using var rig = new AdsRig();

        rig.Spawn<AdsInit>();
        Assert.False(rig.Service.IsInitialized);
        rig.Host.Step();

        Assert.True(rig.Service.IsInitialized);
        Assert.Empty(rig.NewLines());
    }

    [Fact]
    public void Without_a_live_service_the_wrappers_name_what_is_missing()
    {
        // A plain host is used instead of the rig because the rig brings a service with it. The
        // wrapper has its unit id, set before it is spawned, so the service is what it lacks.
        using var host = Engine.Hosting.HeadlessHost.Create();
        var go = new Engine.Core.GameObject("ads");
        go.AddComponent<InterstitialAds>(a => a.adID = "unit");
        host.World.Spawn(go);

        host.Step();

        Assert.Contains(host.Log.Entries, e => e.Message.Contains("No advertisement service is live"));
    }
}
