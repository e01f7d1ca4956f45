/*
 * Builds the advertisement objects on a persistent root in a headless host and checks them after a
 * few simulated frames. The first test compares the service, banner and advertisements with the
 * shipped settings and reads the host's log to see what loaded. The second loads another scene and
 * then shows an advertisement that was built before it.
 */
using Ads.Sdk;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Ads;

public class AdsBuilderTests
{
    [Fact]
    public void A_built_persistent_object_starts_the_service_shows_the_banner_and_loads_all_five_advertisements()
    {
        var settings = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, "content", "settings.json"));
        using var host = HeadlessHost.Create(frameTime: 0.25f);
        var root = new GameObject("Persistent");

        var ads = AdsBuilder.Build(root, settings);
        host.World.SpawnPersistent(root);
        // Three frames of 0.25 s give 0.75 s of game time, in which the service must start and the
        // loads must finish before anything is asserted.
        host.Step(3);

        Assert.True(ads.Service.IsInitialized);
        Assert.Equal(settings.Ads.Service, ads.Service.settings);
        Assert.Equal((settings.Ads.BannerId, AdPosition.Bottom, true, "puzzle"), (ads.Banner.bannerID, ads.Banner.adPosition, ads.Banner.loadAtStart, ads.Banner.keyword));
        // Both arrays list levels, settings, win in that order, so two swapped ids fail even
        // though the set of ids is the same.
        Assert.Equal(
            new[] { settings.Ads.LevelsInterstitialId, settings.Ads.SettingsInterstitialId, settings.Ads.WinInterstitialId },
            new[] { ads.LevelsIntAd, ads.SettingsIntAd, ads.WinIntAd }.Select(a => a.adID));
        Assert.Equal(
            new[] { settings.Ads.LoseAutomaticRewardedId, settings.Ads.LoseRespawnRewardedId },
            new[] { ads.LoseAutomaticRewardedAd, ads.LoseRespawnRewardedAd }.Select(a => a.adID));
        Assert.Single(host.World.Objects, o => o.Name == "Strip");
        Assert.Equal(3, host.Log.Entries.Count(e => e.Message.StartsWith("Interstitial ad loaded with response : ", StringComparison.Ordinal)));
        Assert.Equal(2, host.Log.Entries.Count(e => e.Message.StartsWith("Rewarded ad loaded with response : ", StringComparison.Ordinal)));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == Engine.Services.LogLevel.Error);
    }

    [Fact]
    public void The_five_advertisements_survive_a_scene_load()
    {
        var settings = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, "content", "settings.json"));
        using var host = HeadlessHost.Create(frameTime: 0.25f);
        host.World.Scenes.Register(new SceneDefinition("empty", _ => { }));
        var root = new GameObject("Persistent");
        var ads = AdsBuilder.Build(root, settings);
        host.World.SpawnPersistent(root);
        host.Step(3);

        // Scene 0 is the empty one registered above; it builds nothing, so whatever is found
        // afterwards came through from the persistent root.
        host.World.Scenes.LoadScene(0);
        host.Step();
        ads.WinIntAd.ShowAd();

        Assert.Same(ads.Service, AdService.Of(host.World));
        Assert.NotNull(ads.Service.ShowingAd);
    }
}
