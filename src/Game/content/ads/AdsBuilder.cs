using Ads.Sdk;
using Engine.Core;

/// <summary>
/// Puts the advertisement service and the advertisement components on the object that lives for the
/// whole run. The service goes first, so the start-up component finds it even on a live object.
/// </summary>
internal static class AdsBuilder
{
    /// <summary>Where the banner is docked; a layout choice, so it stays here rather than in the settings file.</summary>
    private const AdPosition BannerPosition = AdPosition.Bottom;

    public static AdComponents Build(GameObject target, GameSettings settings)
    {
        var ads = settings.Ads;
        var service = target.AddComponent<AdService>(s => s.settings = ads.Service);
        var init = target.AddComponent<AdsInit>();
        var banner = target.AddComponent<Banner>(b =>
        {
            b.bannerID = ads.BannerId;
            b.adPosition = BannerPosition;
            b.loadAtStart = true;
            b.keyword = ads.BannerKeyword;
        });

        InterstitialAds Interstitial(string adID) => target.AddComponent<InterstitialAds>(a => a.adID = adID);
        RewardedAds Rewarded(string adID) => target.AddComponent<RewardedAds>(a => a.adID = adID);

        return new AdComponents(
            service,
            init,
            banner,
            Interstitial(ads.LevelsInterstitialId),
            Interstitial(ads.SettingsInterstitialId),
            Interstitial(ads.WinInterstitialId),
            Rewarded(ads.LoseAutomaticRewardedId),
            Rewarded(ads.LoseRespawnRewardedId));
    }
}
