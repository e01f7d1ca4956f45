using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the last level's countdown: its own small canvas, drawn just under the HUD so that the pause
/// menu and the result panels cover it, with a dark plate pinned to the top left, under the hearts, that
/// holds the remaining time: clear of the sign panel, so the clock stays in view while a sign is read. The countdown component sits on the canvas root, where an animator playing the
/// final cutscene can reach it by its animation event.
/// </summary>
internal static class LastLevelTimerBuilder
{
    private const int UnderHud = HudBuilder.SortingOrder - 1;
    private static readonly Vector2 PlateSize = new(220f, 72f);

    /// <summary>Below the hearts bar's default place, in line with its left edge.</summary>
    private static readonly Vector2 PlatePosition = new(44f, -104f);

    public static GameObject Build(float timeInSeconds)
    {
        var root = new GameObject("Countdown");
        root.AddComponent<Canvas>(c => c.SortingOrder = UnderHud);
        root.AddComponent<RectTransform>(r => r.Stretch());

        var plate = new GameObject("Countdown plate", root.Transform);
        plate.AddComponent<RectTransform>(r =>
        {
            r.Anchor(new Vector2(0f, 1f));
            r.SizeDelta = PlateSize;
            r.AnchoredPosition = PlatePosition;
        });
        plate.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.1f, 0.1f, 0.12f, 0.8f);
            i.RaycastTarget = false;
        });

        var label = new GameObject("Countdown text", plate.Transform);
        label.AddComponent<RectTransform>(r => r.Stretch());
        var text = label.AddComponent<Text>(t =>
        {
            t.FontSize = 44f;
            t.Color = MechanismArt.Accent;
        });

        root.AddComponent<LastLevelTimer>(timer =>
        {
            timer.timerText = text;
            timer.timeInSeconds = timeInSeconds;
        });
        return root;
    }
}
