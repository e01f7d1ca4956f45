using Engine.Input;

/// <summary>Plays a recorded playthrough's input back, one recorded frame per poll, without allocating; nothing once it has run out.</summary>
internal sealed class ReplayInput : IInputBackend
{
    private readonly IReadOnlyList<(Key[] Keys, PointerEvent[] Pointers)> _frames;
    private int _next;

    public ReplayInput(IReadOnlyList<(Key[] Keys, PointerEvent[] Pointers)> frames)
    {
        _frames = frames;
    }

    public void Poll(ISet<Key> keysDown, List<PointerEvent> pointerEvents)
    {
        // Past the recording (the rig's teardown) nothing is held.
        if (_next == _frames.Count)
        {
            return;
        }

        var (keys, pointers) = _frames[_next++];
        foreach (var key in keys)
        {
            keysDown.Add(key);
        }

        foreach (var pointer in pointers)
        {
            pointerEvents.Add(pointer);
        }
    }
}
