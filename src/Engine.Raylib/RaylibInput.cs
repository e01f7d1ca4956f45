using System.Numerics;
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Reads the keyboard and the mouse of the window; the left mouse button is pointer 0.</summary>
public sealed class RaylibInput : IInputBackend
{
    private static readonly (KeyboardKey Native, Key Key)[] KeyMap =
    {
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.W, Key.W), (KeyboardKey.S, Key.S),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3),
    };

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
}
