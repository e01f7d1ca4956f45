/*
 * Turns the texts and seconds of one showing into a tree of interface objects and returns its
 * root. Build lays the backdrop and card under a canvas, then fills the card from top to bottom.
 * The countdown label and close button are kept in locals, because the AdPanel component added
 * last drives the showing through them. Closing reaches the caller through onClose, and the end of
 * the countdown through onWatched.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Ads.Sdk;

/// <summary>
/// Builds the modal panel of a full-screen advertisement: a dark translucent backdrop over the whole
/// screen that catches every pointer, and a centred card with the title, a line of text, the countdown
/// and the close control.
/// </summary>
internal static class AdPanelBuilder
{
    /// <summary>Above every game interface and above the banner.</summary>
    public const int SortingOrder = 30000;

    /// <summary>
    /// Looked up once and shared by all panels; an id absent from the string table surfaces as a
    /// TypeInitializationException on first use.
    /// </summary>
    private static readonly Phrase Title = Strings.Phrase("ads.title");
    private static readonly Phrase CloseCaption = Strings.Phrase("ads.close");

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static GameObject Build(AdPanelContent content, Action onWatched, Action onClose)
    {
        var root = OverlayUi.Canvas("Advertisement panel", SortingOrder);
        OverlayUi.Fill(Stretched("Backdrop", root), new Color(0.02f, 0.02f, 0.04f, 0.86f));

        var card = OverlayUi.Box("Card", root, Centre, Vector2.Zero, new Vector2(620f, 360f));
        OverlayUi.Fill(card, new Color(0.13f, 0.13f, 0.16f));
        var accent = new GameObject("Accent", card.Transform);
        // Anchored to both top corners, so the width delta of 0 means the card's full 620 units
        // and the bar hangs 8 units down from the edge.
        accent.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = Vector2.One;
            r.Pivot = TopCentre;
            r.SizeDelta = new Vector2(0f, 8f);
        });
        OverlayUi.Fill(accent, OverlayUi.Accent);

        var badge = OverlayUi.Box("Badge", card, new Vector2(0f, 1f), new Vector2(24f, -28f), new Vector2(52f, 30f));
        OverlayUi.Fill(badge, OverlayUi.Accent);
        OverlayUi.Label(badge, "AD", 20f, OverlayUi.Ink);

        OverlayUi.Label(OverlayUi.Box("Title", card, TopCentre, new Vector2(0f, -64f), new Vector2(560f, 64f)), Title, 48f, Color.White);
        OverlayUi.Label(OverlayUi.Box("Body", card, TopCentre, new Vector2(0f, -134f), new Vector2(560f, 40f)), content.Body, 24f, new Color(0.72f, 0.72f, 0.76f));
        // Offsets run down from the card's top edge: this row covers 186 to 230, and the close
        // button, 32 above the bottom of the 360-unit card, covers 264 to 328.
        var countdown = OverlayUi.Label(OverlayUi.Box("Countdown", card, TopCentre, new Vector2(0f, -186f), new Vector2(560f, 44f)), string.Empty, 30f, OverlayUi.Accent);

        var close = OverlayUi.Box("Close", card, new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(220f, 64f));
        OverlayUi.Fill(close, new Color(0.94f, 0.94f, 0.94f));
        OverlayUi.Label(close, CloseCaption, 30f, OverlayUi.Ink);
        // Starts disabled, so a press cannot run onClose before the countdown has finished.
        var button = close.AddComponent<Engine.UI.Button>(b => b.Interactable = false);
        button.AddListener(onClose);

        root.AddComponent<AdPanel>(p =>
        {
            p.seconds = content.Seconds;
            p.countdownFormat = content.CountdownFormat;
            p.finishedText = content.FinishedText;
            p.countdown = countdown;
            p.closeButton = button;
            p.onWatched = onWatched;
        });
        return root;
    }

    private static GameObject Stretched(string name, GameObject parent)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>(r => r.Stretch());
        return go;
    }
}
