using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>Where an interface object is on its world's screen, in pixels with y down, as a pointer would reach it.</summary>
internal static class ScreenPoint
{
    public static PixelRect RectOf(GameObject target)
    {
        var canvas = target.GetComponentInParent<Canvas>()!;
        var screen = target.World!.Ui.ScreenSize;
        return canvas.ToScreen(target.GetComponent<RectTransform>()!.RectIn(canvas.SizeFor(screen)), screen);
    }

    public static Vector2 CentreOf(GameObject target)
    {
        var rect = RectOf(target);
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    public static Vector2 CentreOf(Component target) => CentreOf(target.GameObject);

    /// <summary>Whether two screen rectangles share some area; touching edges do not count.</summary>
    public static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && a.X + a.Width > b.X && a.Y < b.Y + b.Height && a.Y + a.Height > b.Y;
}
