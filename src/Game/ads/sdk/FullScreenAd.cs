namespace Ads.Sdk;

/// <summary>
/// A loaded full-screen advertisement, good for one showing until it expires. Its events arrive through
/// the service's queue on the frame loop, never inside the call that caused them; once destroyed it
/// raises nothing more, though handlers of an event already being raised still run.
/// </summary>
public abstract class FullScreenAd
{
    private readonly ResponseInfo _responseInfo;
    private readonly double _expiresAt;
    private Action? _onWatched;
    private bool _used;

    private protected FullScreenAd(AdService service, ResponseInfo responseInfo, double expiresAt)
    {
        Service = service;
        _responseInfo = responseInfo;
        _expiresAt = expiresAt;
    }

    /// <summary>The player closed the advertisement.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>A showing could not open; the advertisement is used up all the same.</summary>
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool IsDestroyed { get; private set; }

    private protected AdService Service { get; }

    /// <summary>True while the advertisement is loaded, not yet shown, not expired and not destroyed.</summary>
    public bool CanShowAd() => !IsDestroyed && !_used && !Service.HasPassed(_expiresAt);

    /// <summary>The response that delivered this advertisement; none once it is destroyed.</summary>
    public ResponseInfo? GetResponseInfo() => IsDestroyed ? null : _responseInfo;

    /// <summary>Releases the advertisement; one on the screen is taken off without a closed event.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Service.Dismiss(this);
    }

    /// <summary>Puts the panel up, or reports through the failed event why it cannot; <paramref name="onWatched"/> runs, queued, when the countdown is over.</summary>
    private protected void Present(AdPanelContent content, Action? onWatched)
    {
        if (IsDestroyed)
        {
            return;
        }

        var error = _used ? AdError.AlreadyShown : Service.HasPassed(_expiresAt) ? AdError.Expired : PutUp(content, onWatched);
        _used = true;
        if (error is null)
        {
            return;
        }

        Service.Post(() =>
        {
            if (!IsDestroyed)
            {
                OnAdFullScreenContentFailed?.Invoke(error);
            }
        });
    }

    internal void NotifyWatched()
    {
        if (_onWatched is not { } onWatched)
        {
            return;
        }

        Service.Post(() =>
        {
            if (!IsDestroyed)
            {
                onWatched();
            }
        });
    }

    internal void NotifyClosed() => Service.Post(() =>
    {
        if (!IsDestroyed)
        {
            OnAdFullScreenContentClosed?.Invoke();
        }
    });

    private AdError? PutUp(AdPanelContent content, Action? onWatched)
    {
        // Set before the panel goes up: one without a countdown reports the advertisement watched at once.
        _onWatched = onWatched;
        var error = Service.TryPresent(this, content);
        if (error is not null)
        {
            _onWatched = null;
        }

        return error;
    }
}
