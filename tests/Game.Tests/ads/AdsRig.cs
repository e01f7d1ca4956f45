using Ads.Sdk;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.UI;

namespace Game.Tests.Ads;

/// <summary>
/// A headless world whose persistent object carries the advertisement service, with frames of a
/// quarter second so that latencies and countdowns land on whole frames. Log lines are read as
/// "info: ..." and "error: ...", a batch at a time.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const float FrameTime = 0.25f;
    public const string InterstitialUnit = "interstitial-unit";
    public const string RewardedUnit = "rewarded-unit";

    /// <summary>Half a second of latency, so a load started on the first frame completes on the third.</summary>
    public const int FramesToFirstLoad = 3;

    public static readonly AdServiceSettings Settings = new()
    {
        LoadLatencySeconds = 0.5,
        InterstitialSeconds = 3,
        RewardedSeconds = 5,
        ExpirySeconds = 3600,
    };

    private int _linesRead;

    public AdsRig(AdServiceSettings? settings = null, IRandom? random = null)
    {
        Host = HeadlessHost.Create(frameTime: FrameTime, random: random);
        var root = new GameObject("Persistent");
        Service = root.AddComponent<AdService>(s => s.settings = settings ?? Settings);
        World.SpawnPersistent(root);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public AdService Service { get; }

    public AdPanel? Panel => World.FindObjectOfType<AdPanel>();

    public T Spawn<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        var component = go.AddComponent(configure);
        World.Spawn(go);
        return component;
    }

    public InterstitialAds Interstitial() => Spawn<InterstitialAds>(a => a.adID = InterstitialUnit);

    public RewardedAds Rewarded(Action? onPaid = null) => Spawn<RewardedAds>(a =>
    {
        a.adID = RewardedUnit;
        a.onPaid = onPaid;
    });

    /// <summary>An operation that leaves "[name]" in the log, so its place among the log lines shows when it ran.</summary>
    public Action Marker(string name) => () => World.Log.Info($"[{name}]");

    /// <summary>The lines logged since the previous call.</summary>
    public List<string> NewLines()
    {
        var lines = Host.Log.Entries.Skip(_linesRead)
            .Select(e => (e.Level == LogLevel.Error ? "error: " : "info: ") + e.Message)
            .ToList();
        _linesRead = Host.Log.Entries.Count;
        return lines;
    }

    /// <summary>A pointer goes down and up at the screen centre of an interface object; then one frame runs.</summary>
    public void Tap(GameObject target)
    {
        var point = ScreenPoint.CentreOf(target);
        Host.Input.PointerDown(point);
        Host.Input.PointerUp(point);
        Host.Step();
    }

    public void TapClose() => Tap(Panel!.closeButton.GameObject);

    /// <summary>Runs the frames of a full countdown of <paramref name="seconds"/>.</summary>
    public void StepSeconds(double seconds) => Host.Step((int)Math.Round(seconds / FrameTime));

    public static string Response(int number, string unit, string format) =>
        $"response offline-{number:D4}, unit {unit}, format {format}, keywords none, offline network";

    public void Dispose() => Host.Dispose();
}
