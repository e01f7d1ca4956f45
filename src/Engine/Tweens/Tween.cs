using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// One running animation of a float from the value it had when the tween was made to an end value,
/// eased out (quadratic). It ends in exactly one of two ways: completed (the end value was set and
/// the completion callbacks ran) or killed (stopped where it was, callbacks never run).
/// </summary>
public sealed class Tween
{
    // See ParkedWait: summed float frame times fall a hair short of round durations.
    private const double Tolerance = 1e-5;

    private readonly Action<float> _setter;
    private readonly float _start;
    private readonly float _end;
    private readonly double _startTime;
    private readonly double _duration;
    private readonly ILifetime? _owner;
    private Action? _onComplete;

    internal Tween(float start, float end, Action<float> setter, double startTime, double duration, ILifetime? owner)
    {
        _start = start;
        _end = end;
        _setter = setter;
        _startTime = startTime;
        _duration = duration;
        _owner = owner;
    }

    public bool IsActive => !IsCompleted && !IsKilled;

    public bool IsCompleted { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Stops the tween where it is; the end value is not set. Does nothing once it has ended.</summary>
    public void Kill()
    {
        if (IsActive)
        {
            IsKilled = true;
        }
    }

    /// <summary>
    /// Adds a callback that runs once when the tween completes, during the runner's update that sets
    /// the end value. On a tween that has already completed it runs at once; on a killed one, never.
    /// </summary>
    public Tween OnComplete(Action callback)
    {
        if (IsCompleted)
        {
            callback();
        }
        else
        {
            _onComplete += callback;
        }

        return this;
    }

    /// <summary>Sets the value for the scaled time <paramref name="now"/>; completes at the end.</summary>
    internal void Advance(double now)
    {
        if (!IsActive)
        {
            return;
        }

        if (_owner is { IsAlive: false })
        {
            IsKilled = true;
            return;
        }

        var elapsed = now - _startTime;
        if (elapsed + Tolerance >= _duration)
        {
            Complete();
            return;
        }

        var t = (float)(elapsed / _duration);
        var eased = t * (2f - t);
        _setter(_start + (_end - _start) * eased);
    }

    internal void Complete()
    {
        _setter(_end);
        // The setter may have killed the tween; a killed tween does not report completion.
        if (!IsActive)
        {
            return;
        }

        IsCompleted = true;
        var callbacks = _onComplete;
        _onComplete = null;
        callbacks?.Invoke();
    }
}
