using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Services;

/// <summary>
/// A small readout of frames per second, frame time and managed memory, drawn over every other interface
/// at the corner and offset the game gives it (the top left corner unless told). It is shown by activating its object and hidden by deactivating it; while shown
/// it measures real (unscaled) frame time, so a paused game still reports its true rate.
/// </summary>
public sealed class PerformanceOverlay : Component
{
    /// <summary>Seconds between refreshes: often enough to follow, slow enough to read.</summary>
    public const float RefreshInterval = 0.5f;

    private const int CanvasSortingOrder = 1000;
    private const float BytesPerMegabyte = 1024f * 1024f;
    // One line, so that it fits a screen's edge beside the controls and panels instead of covering them.
    private static readonly Vector2 ReadoutSize = new(340f, 36f);

    private Text _readout = null!;
    private float _elapsed;
    private int _frames;

    /// <summary>The corner of the screen the readout is pinned to, the readout's own matching corner on it.</summary>
    public Vector2 Corner { get; set; } = new(0f, 1f);

    /// <summary>From <see cref="Corner"/> to the readout's matching corner, in canvas units (y up).</summary>
    public Vector2 Offset { get; set; } = new(12f, -12f);

    /// <summary>The text on screen: empty until the first refresh after the overlay is shown.</summary>
    public string Readout => _readout.Value;

    protected internal override void OnCreate()
    {
        var canvas = new GameObject("Performance Canvas");
        canvas.AddComponent<Canvas>(c => c.SortingOrder = CanvasSortingOrder);
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var panel = new GameObject("Readout", canvas.Transform);
        panel.AddComponent<RectTransform>(r =>
        {
            r.Anchor(Corner);
            r.AnchoredPosition = Offset;
            r.SizeDelta = ReadoutSize;
        });
        panel.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (new Color(0f, 0f, 0f, 0.6f), false));
        var label = new GameObject("Text", panel.Transform);
        label.AddComponent<RectTransform>(r => r.Stretch().SizeDelta = new Vector2(-16f, 0f));
        _readout = label.AddComponent<Text>(t => (t.FontSize, t.Color, t.Alignment) = (22f, Color.White, TextAlignment.Left));
        World.Spawn(canvas, Transform);
    }

    protected internal override void OnEnabled()
    {
        // Time spent hidden is not part of any frame worth reporting.
        _elapsed = 0f;
        _frames = 0;
        _readout.Value = string.Empty;
    }

    protected internal override void OnFrame()
    {
        _elapsed += Time.UnscaledDeltaTime;
        _frames++;
        if (_elapsed < RefreshInterval)
        {
            return;
        }

        var fps = _frames / _elapsed;
        var frameMilliseconds = _elapsed * 1000f / _frames;
        var megabytes = GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte;
        _readout.Value = string.Format(CultureInfo.InvariantCulture, "FPS {0:0} · {1:0.0} ms · {2:0.0} MB", fps, frameMilliseconds, megabytes);
        _elapsed = 0f;
        _frames = 0;
    }
}
