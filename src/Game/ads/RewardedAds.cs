using System.Globalization;
using Ads.Sdk;
using Engine.Core;

/// <summary>
/// Keeps at most one loaded rewarded advertisement of one advertisement unit: loads it on the first
/// frame, shows it on request and loads the next once it has closed or failed to open. The caller of
/// a showing hears of its close after the next load has started.
/// </summary>
public sealed class RewardedAds : Component
{
    internal string adID = string.Empty;

    /// <summary>Runs when the player has earned the reward.</summary>
    internal Action? onPaid;

    private RewardedAd? rewardedAd;

    public void LoadRewardedAd()
    {
        if (rewardedAd is not null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }

        World.Log.Info("Loading the rewarded ad.");
        AdService.Of(World).LoadRewardedAd(adID, new AdRequest(), (ad, error) =>
        {
            // A load that ends after its owner is gone must not leave an advertisement behind.
            if (IsDestroyed)
            {
                ad?.Destroy();
                return;
            }

            if (ad is null || error is not null)
            {
                World.Log.Error("Rewarded ad failed to load an ad with error : " + error?.Message);
                return;
            }

            World.Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo()?.Description);
            Hold(ad);
        });
    }

    /// <summary>
    /// Shows the held advertisement; <paramref name="onCloseEvent"/> runs when it closes. Nothing happens,
    /// and nothing is logged, when none can be shown; one that fails to open never runs it.
    /// </summary>
    public void ShowRewardedAd(Action? onCloseEvent)
    {
        if (rewardedAd is null || !rewardedAd.CanShowAd())
        {
            return;
        }

        if (onCloseEvent is not null)
        {
            rewardedAd.OnAdFullScreenContentClosed += onCloseEvent;
        }

        rewardedAd.Show(reward =>
        {
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
            onPaid?.Invoke();
        });
    }

    protected override void OnFirstFrame() => LoadRewardedAd();

    protected override void OnDestroyed() => rewardedAd?.Destroy();

    private void Hold(RewardedAd ad)
    {
        // Two loads under way at once must still leave only one advertisement held.
        rewardedAd?.Destroy();
        rewardedAd = ad;
        ad.OnAdFullScreenContentClosed += () =>
        {
            World.Log.Info("Rewarded Ad full screen content closed.");
            LoadRewardedAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            World.Log.Error("Rewarded ad failed to open full screen content with error : " + error.Message);
            LoadRewardedAd();
        };
    }
}
