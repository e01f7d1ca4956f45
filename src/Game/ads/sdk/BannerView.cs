using Engine.Core;

namespace Ads.Sdk;

/// <summary>
/// A place on the screen for banners of one advertisement unit. Nothing shows until a load fills it;
/// a later load replaces what it shows, a failed one leaves it as it was.
/// </summary>
public sealed class BannerView
{
    private readonly AdService _service;
    private GameObject? _strip;
    private int _latestRequest;

    internal BannerView(AdService service, string adUnitId, AdSize size, AdPosition position)
    {
        _service = service;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsDestroyed { get; private set; }

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed)
        {
            return;
        }

        var ticket = ++_latestRequest;
        var error = _service.LoadOutcome(AdUnitId);
        var keywords = string.Join(", ", request.Keywords);
        _service.AfterLoadLatency(() =>
        {
            // Only the latest request may change what is shown; an older one that arrives late is dropped.
            if (IsDestroyed || ticket != _latestRequest || error is not null)
            {
                return;
            }

            if (_strip is not null)
            {
                _service.Detach(_strip);
            }

            _strip = _service.Attach(BannerStripBuilder.Build(Size, Position, keywords));
        });
    }

    /// <summary>Takes the banner off the screen for good; loads still under way are dropped.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        if (_strip is not null)
        {
            _service.Detach(_strip);
            _strip = null;
        }
    }
}
