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
/// </summary>
public sealed class UiEventSystem
{
    private readonly Dictionary<int, PointerCapture> _captures = new();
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
        var canvases = _world.FindObjectsOfType<Canvas>().OrderByDescending(c => c.SortingOrder).ToList();
        foreach (var canvas in canvases)
        {
            var local = canvas.ScreenToCanvas(screenPoint, ScreenSize);
            var size = canvas.SizeFor(ScreenSize);
            Graphic? hit = null;
            Walk(canvas.GameObject, size, local, g =>
            {
                if (g.RaycastTarget && g.Rect.RectIn(size).Contains(local))
                {
                    hit = g;
                }
            });
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    internal void Process(IReadOnlyList<PointerEvent> events)
    {
        foreach (var e in events)
        {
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
            var handlers = go.GetComponents<IScrollHandler>().Where(IsLive).ToList();
            foreach (var h in handlers)
            {
                h.OnScroll(w.Amount);
            }

            if (handlers.Count > 0)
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
            var handlers = go.GetComponents<IPointerDownHandler>().Where(IsLive).ToList();
            if (handlers.Count == 0)
            {
                continue;
            }

            capture.Target = go;
            foreach (var h in handlers)
            {
                h.OnPointerDown(data);
            }

            return;
        }

        // Nobody handles the down: the first object up the chain that handles moves, ups or clicks takes the pointer.
        for (var go = hit.GameObject; go is not null; go = go.Transform.Parent?.GameObject)
        {
            if (go.GetComponents<IPointerUpHandler>().Any() || go.GetComponents<IPointerClickHandler>().Any() || go.GetComponents<IPointerMoveHandler>().Any())
            {
                capture.Target = go;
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
        capture.LastScreen = e.Position;
        if (capture.Target is { ActiveInHierarchy: true } target)
        {
            foreach (var h in target.GetComponents<IPointerMoveHandler>().Where(IsLive).ToList())
            {
                h.OnPointerMove(data);
            }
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

        foreach (var h in target.GetComponents<IPointerUpHandler>().Where(IsLive).ToList())
        {
            h.OnPointerUp(data);
        }

        var hit = HitTest(e.Position);
        var over = hit is not null && hit.GameObject.SelfAndAncestors().Contains(target);
        if (over && target.ActiveInHierarchy)
        {
            foreach (var h in target.GetComponents<IPointerClickHandler>().Where(IsLive).ToList())
            {
                h.OnPointerClick(data);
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

    private static bool IsLive(object handler) => handler is not Component c || c.IsActiveAndEnabled;

    /// <summary>
    /// Visits the enabled graphics in drawing order. The content of a scroll view is visited only where the
    /// point lies inside the view, as only that part of it is drawn.
    /// </summary>
    private static void Walk(GameObject go, Vector2 canvasSize, Vector2 point, Action<Graphic> visit)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        foreach (var g in go.GetComponents<Graphic>())
        {
            if (g.Enabled)
            {
                visit(g);
            }
        }

        if (go.GetComponent<ScrollView>() is not null && go.GetComponent<RectTransform>() is { } view && !view.RectIn(canvasSize).Contains(point))
        {
            return;
        }

        foreach (var child in go.Transform.Children)
        {
            Walk(child.GameObject, canvasSize, point, visit);
        }
    }

    private sealed class PointerCapture
    {
        public PointerCapture(GameObject? target, Vector2 lastScreen, Canvas? canvas)
        {
            Target = target;
            LastScreen = lastScreen;
            Canvas = canvas;
        }

        public GameObject? Target { get; set; }

        public Vector2 LastScreen { get; set; }

        public Canvas? Canvas { get; }
    }
}
