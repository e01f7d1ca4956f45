using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places an interface object inside its parent's rectangle: the anchors are fractions of the parent
/// (equal anchors pin a point, different ones stretch), the pivot is the fraction of this rectangle that
/// sits at the anchored position, and <see cref="SizeDelta"/> is the size beyond the anchors' span. The
/// object's transform scale scales the rectangle about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Pins anchors and pivot to one point of the parent, e.g. (0, 0) bottom left, (1, 1) top right.</summary>
    public RectTransform Anchor(Vector2 anchor, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        return this;
    }

    /// <summary>Fills the parent exactly.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Moves the rectangle to its mirror image across the parent's vertical middle line.</summary>
    public void MirrorHorizontally()
    {
        (AnchorMin, AnchorMax) = (AnchorMin with { X = 1f - AnchorMax.X }, AnchorMax with { X = 1f - AnchorMin.X });
        Pivot = Pivot with { X = 1f - Pivot.X };
        AnchoredPosition = AnchoredPosition with { X = -AnchoredPosition.X };
    }

    /// <summary>The rectangle in canvas units for a canvas of the given size.</summary>
    public UiRect RectIn(Vector2 canvasSize)
    {
        var parentRect = GameObject.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } parent
            ? parent.RectIn(canvasSize)
            : new UiRect(0f, 0f, canvasSize.X, canvasSize.Y);
        var anchorMin = new Vector2(parentRect.X + parentRect.Width * AnchorMin.X, parentRect.Y + parentRect.Height * AnchorMin.Y);
        var anchorMax = new Vector2(parentRect.X + parentRect.Width * AnchorMax.X, parentRect.Y + parentRect.Height * AnchorMax.Y);
        var size = anchorMax - anchorMin + SizeDelta;
        var scale = Transform.LocalScale;
        var scaled = new Vector2(size.X * scale.X, size.Y * scale.Y);
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        return new UiRect(pivotPoint.X - scaled.X * Pivot.X, pivotPoint.Y - scaled.Y * Pivot.Y, scaled.X, scaled.Y);
    }

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();
}
