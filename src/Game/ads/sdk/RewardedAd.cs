namespace Ads.Sdk;

/// <summary>A full-screen advertisement that grants a reward when watched to the end; it cannot be closed before.</summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>What every rewarded unit of the offline network grants.</summary>
    public static readonly Reward UnitReward = new("Reward", 1);

    internal RewardedAd(AdService service, ResponseInfo responseInfo, double expiresAt)
        : base(service, responseInfo, expiresAt)
    {
    }

    /// <summary>Shows the advertisement; <paramref name="onUserEarnedReward"/> runs once its countdown is over, before it can be closed.</summary>
    public void Show(Action<Reward> onUserEarnedReward) => Present(
        new AdPanelContent(Strings.Phrase("ads.rewarded.body"), Strings.Phrase("ads.rewarded.countdown"), Strings.Phrase("ads.rewarded.finished"), Service.settings.RewardedSeconds),
        () => onUserEarnedReward(UnitReward));
}
