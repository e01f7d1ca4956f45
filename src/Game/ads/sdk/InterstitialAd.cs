namespace Ads.Sdk;

/// <summary>A full-screen advertisement between screens; the player can close it once its countdown is over.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdService service, ResponseInfo responseInfo, double expiresAt)
        : base(service, responseInfo, expiresAt)
    {
    }

    public void Show() => Present(
        new AdPanelContent(Strings.Phrase("ads.interstitial.body"), Strings.Phrase("ads.interstitial.countdown"), Strings.Phrase("ads.interstitial.finished"), Service.settings.InterstitialSeconds),
        onWatched: null);
}
