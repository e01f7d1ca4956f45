using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>Input a test injects: keys stay held until released; pointer events arrive at the next frame.</summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly HashSet<Key> _held = new();
    private readonly List<PointerEvent> _queued = new();
    private WheelScroll? _wheel;

    public void Press(Key key) => _held.Add(key);

    public void Release(Key key) => _held.Remove(key);

    public void ReleaseAll() => _held.Clear();

    public void PointerDown(Vector2 position, int pointerId = 0) => _queued.Add(new PointerEvent(pointerId, PointerPhase.Down, position));

    public void PointerMove(Vector2 position, int pointerId = 0) => _queued.Add(new PointerEvent(pointerId, PointerPhase.Move, position));

    public void PointerUp(Vector2 position, int pointerId = 0) => _queued.Add(new PointerEvent(pointerId, PointerPhase.Up, position));

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> with the mouse at the screen point, for the next frame.</summary>
    public void Scroll(Vector2 position, float notches) => _wheel = new WheelScroll(position, notches);

    WheelScroll? IInputBackend.PollWheel()
    {
        var wheel = _wheel;
        _wheel = null;
        return wheel;
    }

    void IInputBackend.Poll(ISet<Key> keysDown, List<PointerEvent> pointerEvents)
    {
        foreach (var key in _held)
        {
            keysDown.Add(key);
        }

        pointerEvents.AddRange(_queued);
        _queued.Clear();
    }
}
