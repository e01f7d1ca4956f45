using System.Numerics;
using Engine.UI;

/// <summary>Applies a saved layout entry to the play screen: every element is placed, scaled and faded alike.</summary>
internal static class LayoutPlacement
{
    /// <summary>Moves the rectangle to the saved position and scales it evenly on all three axes.</summary>
    public static void Place(RectTransform rect, ElementSetting setting)
    {
        rect.AnchoredPosition = setting.AnchoredPos.ToVector2();
        rect.Transform.LocalScale = new Vector3(setting.Scale);
    }

    /// <summary>Sets the alpha, keeping red, green and blue.</summary>
    public static void Fade(Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <exception cref="InvalidOperationException">The layout holds no entry for the element.</exception>
    public static ElementSetting For(IReadOnlyDictionary<Elements, ElementSetting> settings, Elements element) =>
        settings.TryGetValue(element, out var setting)
            ? setting
            : throw new InvalidOperationException($"The saved layout has no entry for {element}.");
}
