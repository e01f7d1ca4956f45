using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of an interface tree laid out on a reference resolution and scaled to the screen by its height,
/// so the layout keeps its proportions at any window size. Higher <see cref="SortingOrder"/> draws on top and
/// gets pointer events first.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    public int SortingOrder { get; set; }

    /// <summary>Pixels per reference unit for a screen of the given size.</summary>
    public float ScaleFor(Vector2 screen) => screen.Y / ReferenceResolution.Y;

    /// <summary>The canvas rectangle in reference units for a screen of the given size (as wide as the screen allows).</summary>
    public Vector2 SizeFor(Vector2 screen) => screen / ScaleFor(screen);

    public PixelRect ToScreen(UiRect rect, Vector2 screen)
    {
        var s = ScaleFor(screen);
        var size = SizeFor(screen);
        // Interface space has y up from the bottom left; the screen has y down from the top left.
        return new PixelRect(rect.X * s, (size.Y - rect.Y - rect.Height) * s, rect.Width * s, rect.Height * s);
    }

    public Vector2 ScreenToCanvas(Vector2 point, Vector2 screen)
    {
        var s = ScaleFor(screen);
        return new Vector2(point.X / s, SizeFor(screen).Y - point.Y / s);
    }
}
