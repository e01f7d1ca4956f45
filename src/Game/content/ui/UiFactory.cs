/*
 * Creates interface objects in code, each with its rectangle and components already set. Canvas
 * makes a stretched root in the scene, and the other methods hang their objects under a parent
 * transform. Panel, Label and Button all start from Rect, and Button uses Label for its caption,
 * so a change to Rect moves nearly everything built here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>Small building blocks for the game's screens: canvases, panels, labels and buttons.</summary>
internal static class UiFactory
{
    public static readonly Color PanelColor = new(0.1f, 0.1f, 0.12f, 0.92f);
    public static readonly Color ButtonColor = new(0.96f, 0.96f, 0.94f);
    public static readonly Color ButtonTextColor = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Accent = new(1f, 0.7f, 0.15f);

    public static GameObject Canvas(SceneBuilder scene, string name, int sortingOrder = 0)
    {
        var root = scene.Add(name);
        root.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        root.AddComponent<RectTransform>(r => r.Stretch());
        return root;
    }

    /// <summary>
    /// The anchor is a fraction of the parent, and position is the offset from it: anchor (0.5,
    /// 0.5) with position (0, −120) lies 120 units below the parent's middle.
    /// </summary>
    public static GameObject Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>(r =>
        {
            r.Anchor(anchor, new Vector2(0.5f, 0.5f));
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
        return go;
    }

    /// <summary>
    /// Sits in the middle of its parent; use Rect with an Image where another anchor is needed.
    /// </summary>
    public static GameObject Panel(Transform parent, string name, Vector2 size, Color? color = null)
    {
        var go = Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        go.AddComponent<Image>(i => i.Color = color ?? PanelColor);
        return go;
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, Phrase? phrase = null)
    {
        var go = Rect(parent, name, anchor, position, size);
        var text = go.AddComponent<Text>(t =>
        {
            t.FontSize = fontSize;
            t.Color = color;
        });
        // With a phrase, PhraseText writes the text when enabled and again on each language
        // change. Without one, the caller must set the text itself.
        if (phrase is not null)
        {
            go.AddComponent<PhraseText>(p => (p.phrase, p.text) = (phrase, text));
        }

        return text;
    }

    /// <summary>A light button with a dark localised caption; <paramref name="onClick"/> is bound when the scene is built.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Phrase caption, Action onClick)
    {
        var go = Rect(parent, name, anchor, position, size);
        go.AddComponent<Image>(i => i.Color = ButtonColor);
        var button = go.AddComponent<Button>();
        button.AddListener(onClick);
        // The caption fills the button and its font follows the height: 90 high gives 40.5.
        Label(go.Transform, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, size, size.Y * 0.45f, ButtonTextColor, caption);
        return button;
    }
}
