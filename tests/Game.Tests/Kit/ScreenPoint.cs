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
}
