using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Stacks the active children's rectangles from the top down, <see cref="Spacing"/> apart and inset by
/// <see cref="Padding"/>: each child is stretched to the group's width and keeps its own height (times its
/// scale). The group's own height follows the stack, so a scroll view knows how far its content reaches.
/// Laid out when enabled and every late frame, so children shown or hidden during a frame are in place
/// before it is drawn.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    public float Spacing { get; set; }

    public float Padding { get; set; }

    /// <summary>Places the children and fits the group's height to them now.</summary>
    public void Layout()
    {
        var y = Padding;
        var placed = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            if (placed++ > 0)
            {
                y += Spacing;
            }

            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2(0f, -y);
            rect.SizeDelta = new Vector2(-2f * Padding, rect.SizeDelta.Y);
            y += rect.SizeDelta.Y * child.LocalScale.Y;
        }

        FitHeight(y + Padding);
    }

    protected internal override void OnEnabled() => Layout();

    protected internal override void OnLateFrame() => Layout();

    // The height is the anchors' span plus the size delta; only the delta is ours to change.
    private void FitHeight(float height)
    {
        var own = GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"'{GameObject.Name}' has a {nameof(VerticalLayoutGroup)} but no RectTransform.");
        var parentHeight = Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } parent && parent.Canvas is { } canvas
            ? parent.RectIn(canvas.SizeFor(World.Ui.ScreenSize)).Height
            : 0f;
        var span = parentHeight * (own.AnchorMax.Y - own.AnchorMin.Y);
        own.SizeDelta = new Vector2(own.SizeDelta.X, height - span);
    }
}
