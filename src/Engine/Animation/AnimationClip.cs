using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// An animation made in code: keyed values written through setters, and events that call a named
/// operation on the animated object. A looping clip starts over when it reaches its length; a clip
/// that does not loop holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<IAnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"clip '{name}' must last longer than 0 seconds");
        }

        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The events in time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip FloatKeys(Action<float> setter, params (float Time, float Value)[] keys) =>
        Add(new KeyedTrack<float>(setter, static (a, b, t) => a + (b - a) * t, keys));

    public AnimationClip VectorKeys(Action<Vector3> setter, params (float Time, Vector3 Value)[] keys) =>
        Add(new KeyedTrack<Vector3>(setter, Vector3.Lerp, keys));

    public AnimationClip ColorKeys(Action<Color> setter, params (float Time, Color Value)[] keys) =>
        Add(new KeyedTrack<Color>(setter, Color.Lerp, keys));

    /// <summary>
    /// Calls the parameterless operation named <paramref name="operation"/> (private ones included) on
    /// every component of the animated object that has one, once per pass when the clip reaches
    /// <paramref name="time"/>.
    /// </summary>
    public AnimationClip Event(float time, string operation)
    {
        if (time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"an event of clip '{Name}' lies within 0..{Length} seconds");
        }

        var index = _events.FindLastIndex(e => e.Time <= time) + 1;
        _events.Insert(index, new AnimationEvent(time, operation));
        return this;
    }

    /// <summary>Writes every track's value at <paramref name="time"/> seconds into the clip.</summary>
    internal void Sample(float time)
    {
        foreach (var track in _tracks)
        {
            track.Apply(time);
        }
    }

    private AnimationClip Add(IAnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }
}
