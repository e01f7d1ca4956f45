using System.Numerics;
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads the keyboard, the touch points and the mouse of the window. Each finger is a pointer of its own,
/// so walking and jumping on the on-screen controls work together; with a mouse, the left button is the one
/// pointer, and its wheel scrolls what lies under it. Where the platform reports the mouse as a touch point
/// too, only the touch point is used.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    private static readonly (KeyboardKey Native, Key Key)[] KeyMap =
    {
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.W, Key.W), (KeyboardKey.S, Key.S),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3),
    };

    /// <summary>Touch points are pointers 1 and up, so they never clash with the mouse's pointer 0.</summary>
    private const int TouchPointerBase = 1;

    private readonly Dictionary<int, Vector2> _touches = new();
    private readonly HashSet<int> _seen = new();
    private readonly List<int> _lifted = new();
    private bool _mouseDown;
    private Vector2 _lastMouse;

    public void Poll(ISet<Key> keysDown, List<PointerEvent> pointerEvents)
    {
        foreach (var (native, key) in KeyMap)
        {
            if (RL.IsKeyDown(native))
            {
                keysDown.Add(key);
            }
        }

        if (RL.GetTouchPointCount() > 0 || _touches.Count > 0)
        {
            PollTouches(pointerEvents);
            return;
        }

        var mouse = RL.GetMousePosition();
        var down = RL.IsMouseButtonDown(MouseButton.Left);
        if (down && !_mouseDown)
        {
            pointerEvents.Add(new PointerEvent(0, PointerPhase.Down, mouse));
        }
        else if (down && mouse != _lastMouse)
        {
            pointerEvents.Add(new PointerEvent(0, PointerPhase.Move, mouse));
        }
        else if (!down && _mouseDown)
        {
            pointerEvents.Add(new PointerEvent(0, PointerPhase.Up, mouse));
        }

        _mouseDown = down;
        _lastMouse = mouse;
    }

    public WheelScroll? PollWheel()
    {
        var notches = RL.GetMouseWheelMove();
        return notches == 0f ? null : new WheelScroll(RL.GetMousePosition(), notches);
    }

    private void PollTouches(List<PointerEvent> pointerEvents)
    {
        _seen.Clear();
        var count = RL.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var id = TouchPointerBase + RL.GetTouchPointId(i);
            var position = RL.GetTouchPosition(i);
            _seen.Add(id);
            if (!_touches.TryGetValue(id, out var last))
            {
                pointerEvents.Add(new PointerEvent(id, PointerPhase.Down, position));
            }
            else if (last != position)
            {
                pointerEvents.Add(new PointerEvent(id, PointerPhase.Move, position));
            }

            _touches[id] = position;
        }

        _lifted.Clear();
        foreach (var (id, position) in _touches)
        {
            if (!_seen.Contains(id))
            {
                pointerEvents.Add(new PointerEvent(id, PointerPhase.Up, position));
                _lifted.Add(id);
            }
        }

        foreach (var id in _lifted)
        {
            _touches.Remove(id);
        }

        // The mouse may have been reported as a touch: do not replay its release as a mouse event.
        _mouseDown = RL.IsMouseButtonDown(MouseButton.Left);
        _lastMouse = RL.GetMousePosition();
    }
}
