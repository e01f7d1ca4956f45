using System.Numerics;
using Engine.Core;
using Engine.Input;

/// <summary>Passes a playthrough's input on unchanged and keeps a copy of every frame's.</summary>
internal sealed class RecordingInput : IInputBackend
{
    private readonly IInputBackend _inner;

    public RecordingInput(IInputBackend inner)
    {
        _inner = inner;
    }

    public List<(Key[] Keys, PointerEvent[] Pointers)> Frames { get; } = new();

    /// <summary>The transform whose position is noted at every poll, so a replay can be checked against the recording.</summary>
    public Transform? Watched { get; set; }

    /// <summary>Where <see cref="Watched"/> stood at the latest poll.</summary>
    public Vector3 LastPosition { get; private set; }

    public void Poll(ISet<Key> keysDown, List<PointerEvent> pointerEvents)
    {
        LastPosition = Watched?.Position ?? Vector3.Zero;
        var before = pointerEvents.Count;
        _inner.Poll(keysDown, pointerEvents);
        Frames.Add((keysDown.ToArray(), pointerEvents.Skip(before).ToArray()));
    }
}
