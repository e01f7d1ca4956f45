using Engine.Core;
using Engine.Services;

namespace Engine.Tasks;

/// <summary>
/// Runs the game's <c>async</c> code on the frame loop's thread. Awaiting one of its waits parks
/// the rest of the method until a later frame; <see cref="Pump"/> resumes everything that is due,
/// once per frame, after the every-frame callbacks and before the tweens.
/// </summary>
/// <remarks>
/// A wait is checked only on pumps of frames after the one it was made in, so work scheduled while
/// the scheduler pumps waits for the next frame and a task that keeps scheduling cannot spin one.
/// A cancelled token or an owner that is no longer alive is noticed on a pump, and the wait then
/// throws <see cref="OperationCanceledException"/> at its await. Parked waits live in lists the
/// scheduler reuses, so a steady frame of waiting tasks allocates nothing.
/// </remarks>
public sealed class FrameScheduler
{
    private readonly Time _time;
    private readonly ILog _log;
    private readonly List<ParkedWait> _waits = new();
    private readonly List<ParkedWait> _due = new();
    private long _nextId;
    private int _pumpedFrame = -1;
    private long _resumingId = -1;
    private bool _resumingCancelled;

    public FrameScheduler(Time time, ILog log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Resumes on the next frame's pump.</summary>
    public FrameWait NextFrame(CancellationToken token = default, ILifetime? owner = null) =>
        Make(0, realtime: false, token, owner);

    /// <summary>
    /// Resumes on the first pump where the scaled time of the frames after this call reaches
    /// <paramref name="seconds"/>; zero or less means the next frame, never at once.
    /// </summary>
    public FrameWait Delay(float seconds, CancellationToken token = default, ILifetime? owner = null) =>
        Make(seconds, realtime: false, token, owner);

    /// <summary>As <see cref="Delay"/>, counting real time: the time scale does not slow it.</summary>
    public FrameWait DelayRealtime(float seconds, CancellationToken token = default, ILifetime? owner = null) =>
        Make(seconds, realtime: true, token, owner);

    /// <summary>
    /// Starts a task that nobody awaits. It runs at once up to its first await; when it ends,
    /// a cancellation is silent and any other exception is logged as an error.
    /// </summary>
    public void Run(Func<Task> start)
    {
        var previous = LeaveContext();
        try
        {
            Forget(start());
        }
        catch (Exception e)
        {
            Report(e);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Watches an already started task so that its failure is logged, never lost.</summary>
    public void Forget(Task task) => _ = ObserveAsync(task);

    /// <summary>Resumes every wait that is due this frame, in the order the waits were awaited.</summary>
    internal void Pump()
    {
        _pumpedFrame = _time.FrameCount;
        var kept = 0;
        for (var i = 0; i < _waits.Count; i++)
        {
            var wait = _waits[i];
            if (wait.Advance(_time))
            {
                _due.Add(wait);
            }
            else
            {
                _waits[kept++] = wait;
            }
        }

        _waits.RemoveRange(kept, _waits.Count - kept);
        if (_due.Count == 0)
        {
            return;
        }

        var previous = LeaveContext();
        try
        {
            foreach (var wait in _due)
            {
                _resumingId = wait.Id;
                _resumingCancelled = wait.Cancelled;
                wait.Continuation();
            }
        }
        finally
        {
            _resumingId = -1;
            _due.Clear();
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Keeps an awaited wait's continuation until the wait runs out.</summary>
    internal void Park(FrameWait wait, Action continuation) =>
        _waits.Add(new ParkedWait(wait, continuation, _time, _pumpedFrame == _time.FrameCount));

    /// <summary>True while the continuation of wait <paramref name="id"/> runs, with how that wait ended.</summary>
    internal bool IsResuming(long id, out bool cancelled)
    {
        cancelled = _resumingCancelled;
        return id == _resumingId;
    }

    /// <summary>
    /// Runs game code with no synchronization context, so that its awaits of inner tasks resume
    /// inline on this thread, in the same pump, instead of being posted to whatever context the
    /// caller happens to run under (a test runner's, for one). Returns the context to put back.
    /// </summary>
    private static SynchronizationContext? LeaveContext()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        return previous;
    }

    // Negative and NaN durations mean "as soon as possible", which is the next frame.
    private FrameWait Make(float seconds, bool realtime, CancellationToken token, ILifetime? owner) =>
        new(this, _nextId++, seconds > 0 ? seconds : 0, realtime, token, owner, _time);

    private async Task ObserveAsync(Task task)
    {
        try
        {
            await task.ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    private void Report(Exception e)
    {
        if (e is OperationCanceledException)
        {
            return;
        }

        _log.Error($"A frame task failed with {e.GetType().Name}: {e.Message}");
        if (e.StackTrace != null)
        {
            _log.Info(e.StackTrace);
        }
    }
}
