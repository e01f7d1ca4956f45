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
/// throws <see cref="OperationCanceledException"/> at its await.
/// </remarks>
public sealed class FrameScheduler
{
    private readonly Time _time;
    private readonly ILog _log;
    private readonly List<FrameWait> _waits = new();
    private readonly List<FrameWait> _due = new();

    public FrameScheduler(Time time, ILog log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Resumes on the next frame's pump.</summary>
    public FrameWait NextFrame(CancellationToken token = default, ILifetime? owner = null) =>
        Add(0, realtime: false, token, owner);

    /// <summary>
    /// Resumes on the first pump where the scaled time of the frames after this call reaches
    /// <paramref name="seconds"/>; zero or less means the next frame, never at once.
    /// </summary>
    public FrameWait Delay(float seconds, CancellationToken token = default, ILifetime? owner = null) =>
        Add(seconds, realtime: false, token, owner);

    /// <summary>As <see cref="Delay"/>, counting real time: the time scale does not slow it.</summary>
    public FrameWait DelayRealtime(float seconds, CancellationToken token = default, ILifetime? owner = null) =>
        Add(seconds, realtime: true, token, owner);

    /// <summary>
    /// Starts a task that nobody awaits. It runs at once up to its first await; when it ends,
    /// a cancellation is silent and any other exception is logged as an error.
    /// </summary>
    public void Run(Func<Task> start) => WithoutContext(() =>
    {
        Task task;
        try
        {
            task = start();
        }
        catch (Exception e)
        {
            Report(e);
            return;
        }

        Forget(task);
    });

    /// <summary>Watches an already started task so that its failure is logged, never lost.</summary>
    public void Forget(Task task) => _ = ObserveAsync(task);

    /// <summary>Resumes every wait that is due this frame, in the order the waits were made.</summary>
    internal void Pump()
    {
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

        WithoutContext(() =>
        {
            try
            {
                foreach (var wait in _due)
                {
                    wait.Resume();
                }
            }
            finally
            {
                _due.Clear();
            }
        });
    }

    /// <summary>
    /// Runs game code with no synchronization context, so that its awaits of inner tasks resume
    /// inline on this thread, in the same pump, instead of being posted to whatever context the
    /// caller happens to run under (a test runner's, for one).
    /// </summary>
    private static void WithoutContext(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private FrameWait Add(float seconds, bool realtime, CancellationToken token, ILifetime? owner)
    {
        // Negative and NaN durations mean "as soon as possible", which is the next frame.
        var wait = new FrameWait(seconds > 0 ? seconds : 0, realtime, token, owner, _time.FrameCount);
        if (!wait.IsCompleted)
        {
            _waits.Add(wait);
        }

        return wait;
    }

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
