namespace Engine.Input;

/// <summary>Where raw input comes from: the window host, or a test that injects it.</summary>
public interface IInputBackend
{
    /// <summary>Called once at the start of every frame: report the keys held now and the pointer events since the last call.</summary>
    void Poll(ISet<Key> keysDown, List<PointerEvent> pointerEvents);

    /// <summary>Called right after <see cref="Poll"/>: the mouse wheel turned since the last call, or null when it was not.</summary>
    WheelScroll? PollWheel() => null;
}
