using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// The input of the current frame: keys held and pressed, a smoothed horizontal axis, and the pointer events
/// that arrived since the previous frame (routed to the interface by the UI system).
/// </summary>
public sealed class InputState
{
    /// <summary>
    /// How fast the axis moves toward a held direction, and back to rest, in units per second: a tenth of
    /// a second from rest to full, and from full back to rest, so a tap steps and a release stops.
    /// </summary>
    public const float AxisSensitivity = 10f;

    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _previous = new();
    private readonly List<PointerEvent> _events = new();
    private readonly Dictionary<int, Vector2> _pointers = new();
    private readonly Time _time;

    internal InputState(Time time)
    {
        _time = time;
    }

    public IInputBackend? Backend { get; set; }

    /// <summary>
    /// While set (a full-screen advertisement is up) the game reads no keys and the axis rests; pointer
    /// events still reach the interface, which the modal panel covers.
    /// </summary>
    public bool KeysBlocked { get; set; }

    /// <summary>−1..1 from A/D and the arrow keys; eases toward the held direction and back to 0 on release.</summary>
    public float HorizontalAxis { get; private set; }

    /// <summary>Pointer events of this frame, in arrival order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _events;

    /// <summary>The mouse wheel turned since the previous frame, or null.</summary>
    public WheelScroll? Wheel { get; private set; }

    /// <summary>Pointers currently down, by id, with their latest position.</summary>
    public IReadOnlyDictionary<int, Vector2> Pointers => _pointers;

    public bool IsHeld(Key key) => _down.Contains(key);

    public bool WasPressed(Key key) => _down.Contains(key) && !_previous.Contains(key);

    internal void Poll()
    {
        _previous.Clear();
        foreach (var key in _down)
        {
            _previous.Add(key);
        }

        _down.Clear();
        _events.Clear();
        Backend?.Poll(_down, _events);
        Wheel = Backend?.PollWheel();
        if (KeysBlocked)
        {
            _down.Clear();
        }
        foreach (var e in _events)
        {
            if (e.Phase == PointerPhase.Up)
            {
                _pointers.Remove(e.PointerId);
            }
            else
            {
                _pointers[e.PointerId] = e.Position;
            }
        }

        UpdateAxis();
    }

    private void UpdateAxis()
    {
        var target = (IsHeld(Key.D) || IsHeld(Key.Right) ? 1f : 0f) - (IsHeld(Key.A) || IsHeld(Key.Left) ? 1f : 0f);
        var step = AxisSensitivity * _time.UnscaledDeltaTime;
        var axis = HorizontalAxis;
        if (target != 0f && MathF.Sign(axis) == -MathF.Sign(target))
        {
            axis = 0f; // reversing snaps through rest
        }

        HorizontalAxis = axis < target ? MathF.Min(axis + step, target) : MathF.Max(axis - step, target);
    }
}
