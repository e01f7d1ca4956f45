using Ads.Sdk;
using Engine.Core;

/// <summary>
/// Keeps at most one loaded interstitial of one advertisement unit: loads it on the first frame, shows
/// it on request and loads the next once it has closed or failed to open. A failed load is not retried.
/// </summary>
public sealed class InterstitialAds : Component
{
    internal string adID = string.Empty;

    private InterstitialAd? interstitialAd;

    public void LoadInterstitialAd()
    {
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }

        World.Log.Info("Loading the interstitial ad.");
        AdService.Of(World).LoadInterstitialAd(adID, new AdRequest(), (ad, error) =>
        {
            // A load that ends after its owner is gone must not leave an advertisement behind.
            if (IsDestroyed)
            {
                ad?.Destroy();
                return;
            }

            if (ad is null || error is not null)
            {
                World.Log.Error("interstitial ad failed to load an ad with error : " + error?.Message);
                return;
            }

            World.Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo()?.Description);
            Hold(ad);
        });
    }

    /// <summary>Shows the held interstitial when the percent-chance rule calls for one.</summary>
    public void ShowInterstitialAdWithChance(int chance)
    {
        if (AdChance.Decide(World, chance))
        {
            ShowAd();
        }
    }

    public void ShowAd()
    {
        if (interstitialAd is null || !interstitialAd.CanShowAd())
        {
            World.Log.Error("Interstitial ad is not ready yet.");
            return;
        }

        World.Log.Info("Showing interstitial ad.");
        interstitialAd.Show();
    }

    protected override void OnFirstFrame() => LoadInterstitialAd();

    protected override void OnDestroyed() => interstitialAd?.Destroy();

    private void Hold(InterstitialAd ad)
    {
        // Two loads under way at once must still leave only one advertisement held.
        interstitialAd?.Destroy();
        interstitialAd = ad;
        ad.OnAdFullScreenContentClosed += () =>
        {
            World.Log.Info("Interstitial Ad full screen content closed.");
            LoadInterstitialAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            World.Log.Error("Interstitial ad failed to open full screen content with error : " + error.Message);
            LoadInterstitialAd();
        };
    }
}
