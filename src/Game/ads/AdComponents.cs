using Ads.Sdk;

/// <summary>The advertisement components placed on the persistent object, for the state holder to refer to.</summary>
internal sealed record AdComponents(
    AdService Service,
    AdsInit Init,
    Banner Banner,
    InterstitialAds LevelsIntAd,
    InterstitialAds SettingsIntAd,
    InterstitialAds WinIntAd,
    RewardedAds LoseAutomaticRewardedAd,
    RewardedAds LoseRespawnRewardedAd);
