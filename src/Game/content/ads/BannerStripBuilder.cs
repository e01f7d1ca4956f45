using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Ads.Sdk;

/// <summary>Builds a banner as it appears on screen: a light strip with an "AD" badge, a label and the request's keywords.</summary>
internal static class BannerStripBuilder
{
    /// <summary>Above every game interface, below a full-screen advertisement.</summary>
    public const int SortingOrder = 29000;

    private static readonly Phrase Label = Strings.Phrase("ads.title");

    public static GameObject Build(AdSize size, AdPosition position, string keywords)
    {
        var root = OverlayUi.Canvas("Banner", SortingOrder);
        var strip = OverlayUi.Box("Strip", root, Anchor(position), Vector2.Zero, new Vector2(size.Width, size.Height));
        OverlayUi.Fill(strip, new Color(0.96f, 0.96f, 0.93f));

        var badge = OverlayUi.Box("Badge", strip, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(34f, 22f));
        OverlayUi.Fill(badge, OverlayUi.Accent);
        OverlayUi.Label(badge, "AD", 14f, OverlayUi.Ink);

        OverlayUi.Label(OverlayUi.Box("Label", strip, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180f, size.Height)), Label, 20f, OverlayUi.Ink);
        var keywordBox = OverlayUi.Box("Keywords", strip, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(64f, size.Height));
        OverlayUi.Label(keywordBox, keywords, 13f, new Color(0.45f, 0.45f, 0.48f), TextAlignment.Right);
        return root;
    }

    /// <summary>The point of the screen the strip is docked to; the strip's own matching point sits on it.</summary>
    public static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
