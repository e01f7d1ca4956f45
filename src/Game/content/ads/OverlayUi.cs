using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Ads.Sdk;

/// <summary>Small pieces of the advertisement overlays: canvases, placed rectangles, fills and labels.</summary>
internal static class OverlayUi
{
    public static readonly Color Accent = new(0.98f, 0.76f, 0.2f);
    public static readonly Color Ink = new(0.1f, 0.1f, 0.12f);

    public static GameObject Canvas(string name, int sortingOrder)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        root.AddComponent<RectTransform>(r => r.Stretch());
        return root;
    }

    /// <summary>A child rectangle pinned at <paramref name="anchor"/> of its parent, with the pivot at the same point.</summary>
    public static GameObject Box(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>(r =>
        {
            r.Anchor(anchor);
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
        return go;
    }

    public static Image Fill(GameObject go, Color color) => go.AddComponent<Image>(i => i.Color = color);

    /// <summary>A text filling its parent that shows <paramref name="phrase"/> in the interface language and follows a change of it.</summary>
    public static Text Label(GameObject parent, Phrase phrase, float fontSize, Color color)
    {
        var text = Label(parent, string.Empty, fontSize, color);
        text.GameObject.AddComponent<PhraseText>(p => (p.phrase, p.text) = (phrase, text));
        return text;
    }

    /// <summary>A text filling its parent.</summary>
    public static Text Label(GameObject parent, string value, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var go = new GameObject(parent.Name + " text", parent.Transform);
        go.AddComponent<RectTransform>(r => r.Stretch());
        return go.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
        });
    }
}
