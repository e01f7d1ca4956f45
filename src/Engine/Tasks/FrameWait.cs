using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Tasks;

/// <summary>
/// One pending wait of a <see cref="FrameScheduler"/>: both the awaitable and its awaiter.
/// A new one is made for every call and never reused, so a handle kept past its await cannot
/// observe somebody else's wait.
/// </summary>
public sealed class FrameWait : INotifyCompletion
{
    // Frame deltas are floats summed into a double; 25 frames of 0.02 s fall a few nanoseconds
    // short of 0.5 s. A wait that is this close to its duration is treated as done so it does not
    // slip a whole frame.
    private const double Tolerance = 1e-5;

    private readonly double _seconds;
    private readonly bool _realtime;
    private readonly CancellationToken _token;
    private readonly ILifetime? _owner;
    private readonly int _startFrame;
    private double _elapsed;
    private Action? _continuation;
    private bool _finished;
    private bool _cancelled;

    internal FrameWait(double seconds, bool realtime, CancellationToken token, ILifetime? owner, int startFrame)
    {
        _seconds = seconds;
        _realtime = realtime;
        _token = token;
        _owner = owner;
        _startFrame = startFrame;
        if (ShouldCancel)
        {
            _finished = true;
            _cancelled = true;
        }
    }

    public bool IsCompleted => _finished;

    private bool ShouldCancel => _token.IsCancellationRequested || _owner is { IsAlive: false };

    public FrameWait GetAwaiter() => this;

    public void OnCompleted(Action continuation)
    {
        if (_continuation != null)
        {
            throw new InvalidOperationException("A frame wait can be awaited only once.");
        }

        _continuation = continuation;
    }

    /// <summary>Ends the await: returns when the wait ran out, throws when it was cancelled.</summary>
    public void GetResult()
    {
        if (!_finished)
        {
            throw new InvalidOperationException("The frame wait has not finished yet; await it instead.");
        }

        if (_cancelled)
        {
            throw _token.IsCancellationRequested
                ? new OperationCanceledException(_token)
                : new OperationCanceledException("The owner of this wait was destroyed.");
        }
    }

    /// <summary>
    /// Called by the scheduler once per pump. Only frames after the one the wait was made in count,
    /// so a wait made during a pump (or earlier in the same frame) is not touched until the next.
    /// </summary>
    /// <returns>True when the wait has just finished and its continuation should run.</returns>
    internal bool Advance(Time time)
    {
        if (time.FrameCount <= _startFrame)
        {
            return false;
        }

        if (ShouldCancel)
        {
            _cancelled = true;
        }
        else
        {
            _elapsed += _realtime ? time.UnscaledDeltaTime : time.DeltaTime;
            if (_elapsed + Tolerance < _seconds)
            {
                return false;
            }
        }

        _finished = true;
        return true;
    }

    internal void Resume() => _continuation?.Invoke();
}
