using Ads.Sdk;
using Engine.Core;

/// <summary>A standard-size banner docked at a configured place of the screen, loaded on the first frame when asked to.</summary>
public sealed class Banner : Component
{
    internal string bannerID = string.Empty;
    internal AdPosition adPosition = AdPosition.Bottom;
    internal bool loadAtStart;

    /// <summary>The one keyword every banner request carries.</summary>
    internal string keyword = string.Empty;

    private BannerView? _banner;

    /// <summary>Loads a banner into the view, creating the view first when there is none.</summary>
    public void LoadAd()
    {
        if (_banner is null)
        {
            CreateBannerView();
        }

        var request = new AdRequest();
        request.Keywords.Add(keyword);
        World.Log.Info("Loading banner ad.");
        _banner!.LoadAd(request);
    }

    public void DestroyAd()
    {
        if (_banner is null)
        {
            return;
        }

        World.Log.Info("Destroying banner ad.");
        _banner.Destroy();
        _banner = null;
    }

    protected override void OnFirstFrame()
    {
        if (loadAtStart)
        {
            LoadAd();
        }
    }

    // A banner left behind by a destroyed owner would stay on the screen for good.
    protected override void OnDestroyed() => _banner?.Destroy();

    private void CreateBannerView()
    {
        World.Log.Info("Creating banner view");
        _banner = AdService.Of(World).CreateBannerView(bannerID, AdSize.Banner, adPosition);
    }
}
