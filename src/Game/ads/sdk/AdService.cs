using Engine.Core;

namespace Ads.Sdk;

/// <summary>
/// The advertisement service of one world: an offline stand-in for a mobile advertisement network,
/// carried by the persistent object. It serves banners and full-screen advertisements after a set
/// latency, fails and runs dry as its settings say, and shows what it serves as overlays on top of
/// the game. Every callback it makes is queued and delivered from its own frame callback, so the game
/// never gets one inside the call that caused it and always gets it on the frame loop's thread.
/// </summary>
public sealed class AdService : Component
{
    internal AdServiceSettings settings = AdServiceSettings.Default;

    private readonly CallbackQueue _callbacks = new();
    private FullScreenAd? _showing;
    private GameObject? _panel;
    private int _responses;
    private Action<Exception>? _reportFailure;

    /// <summary>True once an initialisation's completion callback has been delivered.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen advertisement on the screen, if any.</summary>
    public FullScreenAd? ShowingAd => _showing;

    private double Now => Time.RealtimeSinceStart;

    /// <summary>The service of the world's persistent objects.</summary>
    /// <exception cref="InvalidOperationException">No active object carries one.</exception>
    public static AdService Of(World world) => world.FindObjectOfType<AdService>()
        ?? throw new InvalidOperationException("No advertisement service is live; the persistent object must carry an AdService.");

    /// <summary>Starts the service. Loads do not wait for it: requests made before the completion are served as usual.</summary>
    public void Initialize(Action onComplete) => Post(() =>
    {
        IsInitialized = true;
        onComplete();
    });

    public BannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) => new(this, adUnitId, size, position);

    /// <summary>Requests an interstitial; <paramref name="onLoaded"/> gets the advertisement, or no advertisement and the error.</summary>
    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> onLoaded) =>
        Load(adUnitId, "interstitial", request, onLoaded, (info, expiresAt) => new InterstitialAd(this, info, expiresAt));

    /// <summary>Requests a rewarded advertisement; <paramref name="onLoaded"/> gets the advertisement, or no advertisement and the error.</summary>
    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> onLoaded) =>
        Load(adUnitId, "rewarded", request, onLoaded, (info, expiresAt) => new RewardedAd(this, info, expiresAt));

    protected override void OnFrame() => _callbacks.Deliver(Now, _reportFailure ??= ReportFailure);

    protected override void OnDestroyed()
    {
        if (_showing is not null)
        {
            World.Input.KeysBlocked = false;
        }
    }

    internal void Post(Action callback, double delaySeconds = 0) => _callbacks.Post(callback, Now + delaySeconds);

    internal void AfterLoadLatency(Action callback) => Post(callback, settings.LoadLatencySeconds);

    internal bool HasPassed(double time) => Now >= time - CallbackQueue.Tolerance;

    /// <summary>How a request made now will end: null for an advertisement, otherwise the error it gets.</summary>
    internal AdError? LoadOutcome(string adUnitId) =>
        string.IsNullOrWhiteSpace(adUnitId) ? AdError.MissingUnitId
        : Happens(settings.LoadFailureRate) ? AdError.NetworkError
        : !Happens(settings.FillRate) ? AdError.NoFill
        : null;

    /// <summary>Puts up the panel of <paramref name="ad"/>; the error when it cannot open.</summary>
    internal AdError? TryPresent(FullScreenAd ad, AdPanelContent content)
    {
        if (_showing is not null)
        {
            return AdError.AnotherAdShowing;
        }

        if (Happens(settings.ShowFailureRate))
        {
            return AdError.PresentationFailed;
        }

        _showing = ad;
        World.Input.KeysBlocked = true;
        _panel = Attach(AdPanelBuilder.Build(content, ad.NotifyWatched, () => Close(ad)));
        return null;
    }

    /// <summary>Takes a destroyed advertisement's panel off the screen, if it is up.</summary>
    internal void Dismiss(FullScreenAd ad)
    {
        if (_showing == ad)
        {
            TakeDownPanel();
        }
    }

    internal GameObject Attach(GameObject overlay) => World.Spawn(overlay, Transform);

    internal void Detach(GameObject overlay) => World.Destroy(overlay);

    private void Close(FullScreenAd ad)
    {
        if (_showing != ad)
        {
            return;
        }

        TakeDownPanel();
        ad.NotifyClosed();
    }

    private void TakeDownPanel()
    {
        Detach(_panel!);
        _panel = null;
        _showing = null;
        World.Input.KeysBlocked = false;
    }

    private void Load<T>(string adUnitId, string format, AdRequest request, Action<T?, AdError?> onLoaded, Func<ResponseInfo, double, T> create)
        where T : FullScreenAd
    {
        var error = LoadOutcome(adUnitId);
        var responseId = $"offline-{++_responses:D4}";
        var keywords = request.Keywords.ToArray();
        AfterLoadLatency(() =>
        {
            if (error is not null)
            {
                onLoaded(null, error);
                return;
            }

            // A showable advertisement expires a set time after it arrives, not after it was asked for.
            onLoaded(create(new ResponseInfo(responseId, adUnitId, format, keywords), Now + settings.ExpirySeconds), null);
        });
    }

    private void ReportFailure(Exception e) =>
        World.Log.Error($"An advertisement callback failed: {e.GetType().Name}: {e.Message}");

    /// <summary>Whether something with the given rate happens this time; rates of 0 and 1 need no draw.</summary>
    private bool Happens(double rate) => rate >= 1 || (rate > 0 && World.Random.Range(0f, 1f) < rate);
}
