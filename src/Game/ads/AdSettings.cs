using Ads.Sdk;
using Newtonsoft.Json.Linq;

/// <summary>
/// The "ads" object of the settings file: the advertisement unit ids, the banner's keyword and how the
/// offline advertisement service behaves (its "service" object). Every field may be left out; the
/// values below then stand in, the ones shipped in the settings file.
/// </summary>
public sealed class AdSettings
{
    private AdSettings(
        string bannerId,
        string bannerKeyword,
        string levelsInterstitialId,
        string settingsInterstitialId,
        string winInterstitialId,
        string loseAutomaticRewardedId,
        string loseRespawnRewardedId,
        AdServiceSettings service)
    {
        BannerId = bannerId;
        BannerKeyword = bannerKeyword;
        LevelsInterstitialId = levelsInterstitialId;
        SettingsInterstitialId = settingsInterstitialId;
        WinInterstitialId = winInterstitialId;
        LoseAutomaticRewardedId = loseAutomaticRewardedId;
        LoseRespawnRewardedId = loseRespawnRewardedId;
        Service = service;
    }

    public string BannerId { get; }

    /// <summary>The one keyword every banner request carries.</summary>
    public string BannerKeyword { get; }

    public string LevelsInterstitialId { get; }

    public string SettingsInterstitialId { get; }

    public string WinInterstitialId { get; }

    public string LoseAutomaticRewardedId { get; }

    public string LoseRespawnRewardedId { get; }

    public AdServiceSettings Service { get; }

    /// <exception cref="GameSettingsException">The object or one of its fields is invalid.</exception>
    internal static AdSettings Read(string path, JToken? token)
    {
        var ads = new SettingsSection(path, "ads", token);
        string bannerId = ads.String("bannerId", "offline-banner-menu");
        string bannerKeyword = ads.String("bannerKeyword", "puzzle");
        string levelsInterstitialId = ads.String("levelsInterstitialId", "offline-interstitial-levels");
        string settingsInterstitialId = ads.String("settingsInterstitialId", "offline-interstitial-settings");
        string winInterstitialId = ads.String("winInterstitialId", "offline-interstitial-win");
        string loseAutomaticRewardedId = ads.String("loseAutomaticRewardedId", "offline-rewarded-lose-automatic");
        string loseRespawnRewardedId = ads.String("loseRespawnRewardedId", "offline-rewarded-lose-respawn");

        var service = ads.Section("service");
        var defaults = AdServiceSettings.Default;
        var serviceSettings = new AdServiceSettings
        {
            LoadFailureRate = service.Fraction("loadFailureRate", defaults.LoadFailureRate),
            FillRate = service.Fraction("fillRate", defaults.FillRate),
            ShowFailureRate = service.Fraction("showFailureRate", defaults.ShowFailureRate),
            LoadLatencySeconds = service.Seconds("loadLatencySeconds", defaults.LoadLatencySeconds),
            ExpirySeconds = service.Seconds("expirySeconds", defaults.ExpirySeconds),
            InterstitialSeconds = service.Seconds("interstitialSeconds", defaults.InterstitialSeconds),
            RewardedSeconds = service.Seconds("rewardedSeconds", defaults.RewardedSeconds),
        };

        return new AdSettings(
            bannerId, bannerKeyword, levelsInterstitialId, settingsInterstitialId, winInterstitialId, loseAutomaticRewardedId, loseRespawnRewardedId, serviceSettings);
    }
}
