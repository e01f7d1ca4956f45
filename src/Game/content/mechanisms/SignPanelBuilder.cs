using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the sign panel under a canvas: an always active holder with the panel logic, and the panel
/// itself, pinned to the top right, that waits hidden above the screen's top edge and slides down to
/// show a sign's text. It stands between the hearts at the top left and the pause control at the top
/// right of the default layout, so that a sign never seems to take hearts away.
/// </summary>
internal static class SignPanelBuilder
{
    public const string PanelName = "Sign panel";

    public const float ShownY = -24f;
    public const float HiddenY = 220f;
    public const float SlideSeconds = 0.35f;

    private static readonly Vector2 PanelSize = new(760f, 170f);

    /// <summary>Left of the pause control's default place.</summary>
    private const float RightMargin = 120f;
    private static readonly Vector2 TextPadding = new(48f, 28f);

    public static GameObject Build(Transform canvas)
    {
        var holder = new GameObject("Sign panel holder", canvas);
        holder.AddComponent<RectTransform>(r => r.Stretch());

        var panel = new GameObject(PanelName, holder.Transform);
        var rect = panel.AddComponent<RectTransform>(r =>
        {
            r.Anchor(Vector2.One);
            r.SizeDelta = PanelSize;
            r.AnchoredPosition = new Vector2(-RightMargin, HiddenY);
        });
        panel.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.1f, 0.1f, 0.12f, 0.88f);
            i.RaycastTarget = false;
        });
        panel.SetActive(false);

        var accent = new GameObject("Accent", panel.Transform);
        accent.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(1f, 0f);
            r.Pivot = new Vector2(0.5f, 0f);
            r.SizeDelta = new Vector2(0f, 6f);
        });
        accent.AddComponent<Image>(i =>
        {
            i.Color = MechanismArt.Accent;
            i.RaycastTarget = false;
        });

        var label = new GameObject("Text", panel.Transform);
        label.AddComponent<RectTransform>(r =>
        {
            r.Stretch();
            r.SizeDelta = -2f * TextPadding;
        });
        var text = label.AddComponent<Text>(t =>
        {
            t.FontSize = 30f;
            t.Color = Color.White;
        });

        holder.AddComponent<SignPanel>(p =>
        {
            p.contentText = text;
            p.signPanel = rect;
            p.speed = SlideSeconds;
            p.activatedYAnchoredPos = ShownY;
            p.deactivatedYAnchoredPos = HiddenY;
        });
        return holder;
    }
}
