using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A vertical scroll view: its own rectangle is the viewport, and <see cref="Content"/>, pinned to the
/// viewport's top edge and as wide as it, is dragged up and down by a pointer that went down on the viewport
/// or on anything inside it that does not take the pointer itself (the event system hands such a pointer to
/// the first object up the chain that follows moves), and by the mouse wheel turned over it. The content never leaves a gap at either end; content
/// shorter than the viewport stays at the top.
/// </summary>
/// <remarks>
/// The window clips the content to the viewport and the event system gives pointers outside it to what lies
/// below. The view also switches off every graphic of the content whose rectangle lies wholly outside the
/// viewport, and on again once it comes back, so nothing hidden takes work; only graphics it switched off
/// itself are switched back on.
/// </remarks>
public sealed class ScrollView : Component, IPointerMoveHandler, IScrollHandler
{
    /// <summary>Canvas units the content moves for one notch of the mouse wheel.</summary>
    public const float WheelStep = 60f;

    private readonly HashSet<Graphic> _hidden = new();
    private RectTransform? _content;
    private float _normalized = 1f;

    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            if (value is not null)
            {
                value.AnchorMin = new Vector2(0f, 1f);
                value.AnchorMax = Vector2.One;
                value.Pivot = new Vector2(0.5f, 1f);
                value.SizeDelta = new Vector2(0f, value.SizeDelta.Y);
            }
        }
    }

    /// <summary>
    /// Where the view is along the content: 1 shows its top, 0 its bottom. Kept as set while the content
    /// has nothing to scroll, and followed again when it grows.
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get => _normalized;
        set
        {
            _normalized = Math.Clamp(value, 0f, 1f);
            if (GameObject?.World is not null)
            {
                Refresh();
            }
        }
    }

    /// <summary>How far the content's top lies above the viewport's top, in canvas units.</summary>
    public float ScrollOffset => (1f - _normalized) * ScrollRange();

    /// <summary>The content follows the pointer: moving it up brings the lower entries into view.</summary>
    public void OnPointerMove(PointerEventData eventData) => MoveContent(eventData.Delta.Y);

    /// <summary>Turning the wheel towards the player brings the lower entries into view, as in every list.</summary>
    public void OnScroll(float notches) => MoveContent(-notches * WheelStep);

    private void MoveContent(float up)
    {
        var range = ScrollRange();
        if (range <= 0f)
        {
            return;
        }

        var offset = Math.Clamp(ScrollOffset + up, 0f, range);
        _normalized = 1f - offset / range;
        Refresh();
    }

    /// <summary>Puts the content at the current position and shows or hides its graphics by the viewport.</summary>
    public void Refresh()
    {
        if (_content is null)
        {
            return;
        }

        _content.AnchoredPosition = new Vector2(_content.AnchoredPosition.X, ScrollOffset);
        if (Rect() is not { } viewport)
        {
            return;
        }

        _hidden.RemoveWhere(g => g.IsDestroyed);
        Cull(_content.GameObject, viewport.Rect, viewport.CanvasSize);
    }

    protected internal override void OnEnabled() => Refresh();

    protected internal override void OnLateFrame() => Refresh();

    protected internal override void OnDisabled()
    {
        foreach (var graphic in _hidden.Where(g => !g.IsDestroyed))
        {
            graphic.Enabled = true;
        }

        _hidden.Clear();
    }

    private float ScrollRange()
    {
        if (_content is null || Rect() is not { } viewport)
        {
            return 0f;
        }

        // A layout group on the content is laid out first, so the range counts what this frame shows.
        _content.GetComponent<VerticalLayoutGroup>()?.Layout();
        return MathF.Max(0f, _content.RectIn(viewport.CanvasSize).Height - viewport.Rect.Height);
    }

    private (UiRect Rect, Vector2 CanvasSize)? Rect()
    {
        var own = GameObject.GetComponent<RectTransform>();
        if (own?.Canvas is not { } canvas)
        {
            return null;
        }

        var size = canvas.SizeFor(World.Ui.ScreenSize);
        return (own.RectIn(size), size);
    }

    private void Cull(GameObject go, UiRect viewport, Vector2 canvasSize)
    {
        if (!go.ActiveSelf)
        {
            return;
        }

        foreach (var graphic in go.GetComponents<Graphic>())
        {
            var outside = !Overlaps(graphic.Rect.RectIn(canvasSize), viewport);
            if (outside && graphic.Enabled)
            {
                graphic.Enabled = false;
                _hidden.Add(graphic);
            }
            else if (!outside && _hidden.Remove(graphic))
            {
                graphic.Enabled = true;
            }
        }

        foreach (var child in go.Transform.Children)
        {
            Cull(child.GameObject, viewport, canvasSize);
        }
    }

    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && a.X + a.Width > b.X && a.Y < b.Y + b.Height && a.Y + a.Height > b.Y;
}
