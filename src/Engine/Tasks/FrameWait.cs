using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Tasks;

/// <summary>
/// One wait of a <see cref="FrameScheduler"/>: both the awaitable and its awaiter. It is a value that
/// holds only what the wait was asked for; awaiting it hands its continuation to the scheduler, which
/// keeps it in a list it reuses, so awaiting a frame allocates nothing. Nothing is pooled: a copy kept
/// past its await names a wait that is over, and reading its result then fails instead of observing
/// somebody else's wait.
/// </summary>
public readonly struct FrameWait : INotifyCompletion
{
    private readonly FrameScheduler? _scheduler;
    private readonly bool _cancelledAtStart;

    internal FrameWait(FrameScheduler scheduler, long id, double seconds, bool realtime, CancellationToken token, ILifetime? owner, Time time)
    {
        _scheduler = scheduler;
        Id = id;
        Seconds = seconds;
        Realtime = realtime;
        Token = token;
        Owner = owner;
        StartFrame = time.FrameCount;
        ClockAtStart = realtime ? time.RealtimeSinceStart : time.TimeSinceStart;
        _cancelledAtStart = ShouldCancel(token, owner);
    }

    /// <summary>True only for a wait whose token or owner had already ended when it was made.</summary>
    public bool IsCompleted => _cancelledAtStart;

    internal long Id { get; }

    internal double Seconds { get; }

    internal bool Realtime { get; }

    internal CancellationToken Token { get; }

    internal ILifetime? Owner { get; }

    internal int StartFrame { get; }

    /// <summary>The clock this wait counts, scaled or real, when it was made.</summary>
    internal double ClockAtStart { get; }

    public FrameWait GetAwaiter() => this;

    public void OnCompleted(Action continuation)
    {
        if (_scheduler is null)
        {
            throw new InvalidOperationException("This frame wait was not made by a scheduler.");
        }

        _scheduler.Park(this, continuation);
    }

    /// <summary>Ends the await: returns when the wait ran out, throws when it was cancelled.</summary>
    public void GetResult()
    {
        var cancelled = _cancelledAtStart;
        if (!cancelled && (_scheduler is null || !_scheduler.IsResuming(Id, out cancelled)))
        {
            throw new InvalidOperationException("The frame wait has not finished yet; await it instead.");
        }

        if (cancelled)
        {
            throw Token.IsCancellationRequested
                ? new OperationCanceledException(Token)
                : new OperationCanceledException("The owner of this wait was destroyed.");
        }
    }

    internal static bool ShouldCancel(CancellationToken token, ILifetime? owner) => token.IsCancellationRequested || owner is { IsAlive: false };
}
