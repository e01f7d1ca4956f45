using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Routes the frame's pointer events to the interface: a down goes to the topmost hit-enabled graphic
/// under it (canvases by sorting order, later siblings over earlier ones) and from there up the hierarchy
/// to the first object that handles it. Whether a graphic takes the pointer is its pointer-hit flag alone,
/// never its transparency: a control faded to nothing still takes presses. Moves and the up go to the
/// object that received the down. Each pointer is tracked on its own, so several fingers can hold several controls at once.
/// Held pointers and their events allocate nothing: the lists of canvases and handlers are lent for one event.
/// </summary>
public sealed class UiEventSystem
{
    private readonly Dictionary<int, PointerCapture> _captures = new();
    private readonly ListPool<Component> _handlers = new();
    private readonly List<Canvas> _canvases = new();
    private readonly World _world;

    internal UiEventSystem(World world)
    {
        _world = world;
    }

    /// <summary>Screen size in pixels; the window host keeps it current, headless hosts use the reference size.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>The topmost hit-enabled graphic under a screen point, or null.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        SortCanvases();
        foreach (var canvas in _canvases)
        {
            var local = canvas.ScreenToCanvas(screenPoint, ScreenSize);
            var size = canvas.SizeFor(ScreenSize);
            if (LastHit(canvas.GameObject, size, local, null) is { } hit)
            {
                _canvases.Clear();
                return hit;
            }
        }

        _canvases.Clear();
        return null;
    }

    internal void Process(IReadOnlyList<PointerEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    Down(e);
                    break;
                case PointerPhase.Move:
                    Move(e);
                    break;
                default:
                    Up(e);
                    break;
            }
        }
    }

    /// <summary>Hands the wheel to the first object up the chain from the topmost graphic under the mouse that takes it.</summary>
    internal void Scroll(WheelScroll? wheel)
    {
        if (wheel is not { Amount: not 0f } w || HitTest(w.Position) is not { } hit)
        {
            return;
        }

        for (var go = hit.GameObject; go is not null; go = go.Transform.Parent?.GameObject)
        {
            var handlers = LiveHandlers<IScrollHandler>(go);
            foreach (var h in handlers)
            {
                ((IScrollHandler)h).OnScroll(w.Amount);
            }

            var handled = handlers.Count > 0;
            _handlers.Return(handlers);
            if (handled)
            {
                return;
            }
        }
    }

    private void Down(PointerEvent e)
    {
        var hit = HitTest(e.Position);
        var capture = new PointerCapture(hit?.GameObject, e.Position, hit?.GetComponentInParent<Canvas>());
        _captures[e.PointerId] = capture;
        if (hit is null)
        {
            return;
        }

        var data = Data(e, capture);
        for (var go = hit.GameObject; go is not null; go = go.Transform.Parent?.GameObject)
        {
            var handlers = LiveHandlers<IPointerDownHandler>(go);
            if (handlers.Count == 0)
            {
                _handlers.Return(handlers);
                continue;
            }

            _captures[e.PointerId] = capture with { Target = go };
            foreach (var h in handlers)
            {
                ((IPointerDownHandler)h).OnPointerDown(data);
            }

            _handlers.Return(handlers);
            return;
        }

        // Nobody handles the down: the first object up the chain that handles moves, ups or clicks takes the pointer.
        for (var go = hit.GameObject; go is not null; go = go.Transform.Parent?.GameObject)
        {
            if (go.GetComponent<IPointerUpHandler>() is not null || go.GetComponent<IPointerClickHandler>() is not null || go.GetComponent<IPointerMoveHandler>() is not null)
            {
                _captures[e.PointerId] = capture with { Target = go };
                return;
            }
        }
    }

    private void Move(PointerEvent e)
    {
        if (!_captures.TryGetValue(e.PointerId, out var capture))
        {
            return;
        }

        var data = Data(e, capture);
        _captures[e.PointerId] = capture with { LastScreen = e.Position };
        if (capture.Target is { ActiveInHierarchy: true } target)
        {
            var handlers = LiveHandlers<IPointerMoveHandler>(target);
            foreach (var h in handlers)
            {
                ((IPointerMoveHandler)h).OnPointerMove(data);
            }

            _handlers.Return(handlers);
        }
    }

    private void Up(PointerEvent e)
    {
        if (!_captures.Remove(e.PointerId, out var capture))
        {
            return;
        }

        var data = Data(e, capture);
        if (capture.Target is not { IsDestroyed: false } target)
        {
            return;
        }

        var handlers = LiveHandlers<IPointerUpHandler>(target);
        foreach (var h in handlers)
        {
            ((IPointerUpHandler)h).OnPointerUp(data);
        }

        _handlers.Return(handlers);
        var hit = HitTest(e.Position);
        if (hit is not null && IsSelfOrAncestor(target, hit.GameObject) && target.ActiveInHierarchy)
        {
            handlers = LiveHandlers<IPointerClickHandler>(target);
            foreach (var h in handlers)
            {
                ((IPointerClickHandler)h).OnPointerClick(data);
            }

            _handlers.Return(handlers);
        }
    }

    private static bool IsSelfOrAncestor(GameObject candidate, GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == candidate)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object's enabled components that handle T, lent from the pool: give the list back when done.</summary>
    private List<Component> LiveHandlers<T>(GameObject go)
        where T : class
    {
        var handlers = _handlers.Rent();
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                handlers.Add(components[i]);
            }
        }

        return handlers;
    }

    /// <summary>The enabled canvases of active objects, highest sorting order first; equal orders keep the objects' order.</summary>
    private void SortCanvases()
    {
        _canvases.Clear();
        var objects = _world.Registry.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.ActiveInHierarchy)
            {
                continue;
            }

            var components = go.Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is Canvas { Enabled: true } canvas)
                {
                    var at = _canvases.Count;
                    while (at > 0 && _canvases[at - 1].SortingOrder < canvas.SortingOrder)
                    {
                        at--;
                    }

                    _canvases.Insert(at, canvas);
                }
            }
        }
    }

    private PointerEventData Data(PointerEvent e, PointerCapture capture)
    {
        var screenDelta = e.Position - capture.LastScreen;
        var scale = capture.Canvas?.ScaleFor(ScreenSize) ?? 1f;
        var position = capture.Canvas?.ScreenToCanvas(e.Position, ScreenSize) ?? e.Position;
        return new PointerEventData(e.PointerId, position, new Vector2(screenDelta.X, -screenDelta.Y) / scale, e.Position, screenDelta);
    }

    /// <summary>
    /// Walks the enabled graphics in drawing order and returns the last one that takes the pointer at the
    /// point, else <paramref name="hit"/>. The content of a scroll view is walked only where the point lies
    /// inside the view, as only that part of it is drawn.
    /// </summary>
    private static Graphic? LastHit(GameObject go, Vector2 canvasSize, Vector2 point, Graphic? hit)
    {
        if (!go.ActiveInHierarchy)
        {
            return hit;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } g && g.Rect.RectIn(canvasSize).Contains(point))
            {
                hit = g;
            }
        }

        if (go.GetComponent<ScrollView>() is not null && go.GetComponent<RectTransform>() is { } view && !view.RectIn(canvasSize).Contains(point))
        {
            return hit;
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            hit = LastHit(children[i].GameObject, canvasSize, point, hit);
        }

        return hit;
    }

    private readonly record struct PointerCapture(GameObject? Target, Vector2 LastScreen, Canvas? Canvas);
}
