using Engine.Core;

namespace Engine.Tasks;

/// <summary>An awaited <see cref="FrameWait"/> as its scheduler keeps it until it runs out or is cancelled.</summary>
internal struct ParkedWait
{
    // Frame deltas are floats summed into a double; 25 frames of 0.02 s fall a few nanoseconds
    // short of 0.5 s. A wait that is this close to its duration is treated as done so it does not
    // slip a whole frame.
    private const double Tolerance = 1e-5;

    private readonly FrameWait _wait;
    private double _elapsed;

    /// <param name="pumped">Whether this frame's pump has already advanced the waits.</param>
    public ParkedWait(FrameWait wait, Action continuation, Time time, bool pumped)
    {
        _wait = wait;
        Continuation = continuation;
        if (time.FrameCount > wait.StartFrame)
        {
            // Awaited frames after it was made: the frames since then count as if it had been waiting.
            var clock = wait.Realtime ? time.RealtimeSinceStart : time.TimeSinceStart;
            var delta = wait.Realtime ? time.UnscaledDeltaTime : time.DeltaTime;
            _elapsed = clock - wait.ClockAtStart - (pumped ? 0 : delta);
        }
    }

    public long Id => _wait.Id;

    public Action Continuation { get; }

    public bool Cancelled { get; private set; }

    /// <summary>
    /// Called by the scheduler once per pump. Only frames after the one the wait was made in count,
    /// so a wait made during a pump (or earlier in the same frame) is not touched until the next.
    /// </summary>
    /// <returns>True when the wait has just finished and its continuation should run.</returns>
    public bool Advance(Time time)
    {
        if (time.FrameCount <= _wait.StartFrame)
        {
            return false;
        }

        if (FrameWait.ShouldCancel(_wait.Token, _wait.Owner))
        {
            Cancelled = true;
            return true;
        }

        _elapsed += _wait.Realtime ? time.UnscaledDeltaTime : time.DeltaTime;
        return _elapsed + Tolerance >= _wait.Seconds;
    }
}
