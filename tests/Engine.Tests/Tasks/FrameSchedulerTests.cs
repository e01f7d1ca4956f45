/*
 * Checks a scheduler that resumes async game tasks from the frame loop. Run starts a task at once,
 * and its awaits on NextFrame, Delay or DelayRealtime are completed by later calls to Pump. The
 * scheduler and the tests share one Time, so a task can note the frame it was resumed in and the
 * test can compare that number. Step plays the game loop: it begins a frame, then pumps. Failures
 * are looked for in the shared log, where cancelled tasks must leave nothing.
 */
using Engine.Core;
using Engine.Services;
using Engine.Tasks;

namespace Engine.Tests.Tasks;

public class FrameSchedulerTests
{
    private readonly Time _time = new();
    private readonly Log _log = new();
    private readonly FrameScheduler _tasks;

    public FrameSchedulerTests()
    {
        _tasks = new FrameScheduler(_time, _log);
    }

    [Fact]
    public void Task_runs_synchronously_to_its_first_await_then_once_per_frame()
    {
        var marks = new List<string>();
        _tasks.Run(async () =>
        {
            marks.Add($"start {_time.FrameCount}");
            await _tasks.NextFrame();
            marks.Add($"resumed {_time.FrameCount}");
            await _tasks.NextFrame();
            marks.Add($"resumed {_time.FrameCount}");
        });

        // Nothing has been stepped yet, so this mark can only come from inside the Run call.
        Assert.Equal(new[] { "start 0" }, marks);
        // Two waits need two frames; the third shows that a finished task is not resumed again.
        Step(3);
        Assert.Equal(new[] { "start 0", "resumed 1", "resumed 2" }, marks);
    }

    [Fact]
    public void Wait_made_during_a_frame_before_the_pump_counts_from_the_next_frame()
    {
        int? nextFrameAt = null, delayAt = null;
        // Frame 1 has begun but is not pumped until both waits are made. Its 0.1 seconds passed
        // before the delay started and must not count towards it, so both waits end in frame 2.
        _time.BeginFrame(0.1f);
        _tasks.Run(async () =>
        {
            await _tasks.NextFrame();
            nextFrameAt = _time.FrameCount;
        });
        _tasks.Run(async () =>
        {
            await _tasks.Delay(0.1f);
            delayAt = _time.FrameCount;
        });
        _tasks.Pump();

        Step(2);

        Assert.Equal(2, nextFrameAt);
        Assert.Equal(2, delayAt);
    }

    /// <summary>
    /// The expected frame is the first at which frame time × scale, summed, reaches the duration:
    /// 0.25 s at 0.1 a frame ends on frame 3, and 0.3 s at half speed gains 0.05 a frame and ends
    /// on frame 6. Zero and negative delays still take one frame, even at scale 0. The 1/60 row
    /// allows no extra frame for rounding.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0.3f, 3)]
    [InlineData(0.1f, 1f, 0.25f, 3)]
    [InlineData(0.1f, 1f, 0f, 1)]
    [InlineData(0.1f, 1f, -1f, 1)]
    [InlineData(0.02f, 1f, 0.5f, 25)]
    [InlineData(1f / 60, 1f, 1f, 60)]
    [InlineData(0.1f, 0.5f, 0.3f, 6)]
    [InlineData(0.1f, 2f, 1f, 5)]
    [InlineData(0.1f, 0f, 0f, 1)]
    public void Delay_completes_on_first_frame_where_scaled_elapsed_reaches_duration(
        float frameTime, float timeScale, float seconds, int expectedFrame)
    {
        _time.TimeScale = timeScale;

        Assert.Equal(expectedFrame, FrameWhenDone(() => _tasks.Delay(seconds), frameTime));
    }

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0f, 3)]
    [InlineData(4f, 3)]
    public void DelayRealtime_ignores_the_time_scale(float timeScale, int expectedFrame)
    {
        _time.TimeScale = timeScale;

        Assert.Equal(expectedFrame, FrameWhenDone(() => _tasks.DelayRealtime(0.3f), 0.1f));
    }

    [Fact]
    public void Scaled_delay_stays_frozen_while_time_scale_is_zero()
    {
        var done = false;
        _time.TimeScale = 0f;
        _tasks.Run(async () =>
        {
            await _tasks.Delay(0.2f);
            done = true;
        });

        // Fifty frames at scale 0 add nothing, so the full 0.2 seconds remain and take two more
        // frames at scale 1.
        Step(50);
        Assert.False(done);

        _time.TimeScale = 1f;
        Step(1);
        Assert.False(done);
        Step(1);
        Assert.True(done);
    }

    [Fact]
    public void Cancelled_token_ends_the_wait_on_the_next_pump_and_the_task_silently()
    {
        using var cancel = new CancellationTokenSource();
        var marks = new List<string>();
        _tasks.Run(async () =>
        {
            try
            {
                await _tasks.Delay(10f, cancel.Token);
                marks.Add("after wait");
            }
            catch (OperationCanceledException)
            {
                marks.Add($"cancelled {_time.FrameCount}");
                // Rethrowing lets the cancellation leave the task, which is what must end it
                // without a log entry.
                throw;
            }
        });

        Step(2);
        cancel.Cancel();
        // Cancel does not run the task's code itself; the task learns of it in the pump of frame
        // 3.
        Assert.Empty(marks);
        Step(1);

        Assert.Equal(new[] { "cancelled 3" }, marks);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Owner_that_dies_ends_its_waiting_task_silently()
    {
        var owner = new Owner();
        var marks = new List<string>();
        _tasks.Run(async () =>
        {
            while (true)
            {
                // The loop has no exit of its own: it ends because this await throws
                // OperationCanceledException once the owner is dead.
                await _tasks.NextFrame(owner: owner);
                marks.Add($"frame {_time.FrameCount}");
            }
        });

        Step(2);
        owner.IsAlive = false;
        Step(3);

        Assert.Equal(new[] { "frame 1", "frame 2" }, marks);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Wait_already_cancelled_or_owned_by_the_dead_throws_at_the_await_without_waiting()
    {
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();
        var deadOwner = new Owner { IsAlive = false };
        var caught = new List<string>();
        _tasks.Run(async () =>
        {
            try
            {
                await _tasks.Delay(1f, cancel.Token);
            }
            catch (OperationCanceledException)
            {
                caught.Add($"token {_time.FrameCount}");
            }

            try
            {
                await _tasks.NextFrame(owner: deadOwner);
            }
            catch (OperationCanceledException)
            {
                caught.Add($"owner {_time.FrameCount}");
            }
        });

        // Both marks carry frame 0 and no frame was stepped, so neither await gave up control.
        Assert.Equal(new[] { "token 0", "owner 0" }, caught);
    }

    /// <summary>
    /// The last body is not async, so it throws straight out of the delegate instead of returning a
    /// failed task. Run has to handle both.
    /// </summary>
    public static TheoryData<string, Func<FrameScheduler, Task>> FailingTasks => new()
    {
        { "before the first await", async _ => throw new InvalidOperationException("boom") },
        { "after an await", async s => { await s.NextFrame(); throw new InvalidOperationException("boom"); } },
        { "in an awaited inner task", async s => await FailAfterAFrame(s) },
        { "while starting, outside async code", _ => throw new InvalidOperationException("boom") },
    };

    [Theory]
    [MemberData(nameof(FailingTasks))]
    public void Exception_of_a_task_is_logged_with_its_type_and_message(string where, Func<FrameScheduler, Task> body)
    {
        _tasks.Run(() => body(_tasks));
        Step(2);

        Assert.True(
            _log.Contains(LogLevel.Error, "A frame task failed with InvalidOperationException: boom"),
            $"no error logged for an exception thrown {where}");
    }

    [Fact]
    public void Forget_logs_the_failure_of_a_task_started_elsewhere()
    {
        // The task has already run to its NextFrame when Forget receives it, so its failure only
        // comes with the next pump.
        _tasks.Forget(FailAfterAFrame(_tasks));
        Assert.Empty(_log.Entries);

        Step(1);

        Assert.True(_log.Contains(LogLevel.Error, "A frame task failed with InvalidOperationException: boom"));
    }

    /// <summary>
    /// The test runner's own synchronization context must not capture the continuation of an awaited
    /// inner task: the outer task resumes in the very pump that finishes the inner one.
    /// </summary>
    [Fact]
    public void Awaiting_an_inner_task_resumes_the_outer_task_in_the_same_pump()
    {
        var marks = new List<string>();
        var previous = SynchronizationContext.Current;
        // Set before Run so that it is current when the awaits are made. A continuation posted to
        // it would be lost, and the outer marks would be missing.
        SynchronizationContext.SetSynchronizationContext(new DroppingContext());
        try
        {
            _tasks.Run(async () =>
            {
                var value = await InnerAsync(marks);
                marks.Add($"outer got {value} at {_time.FrameCount}");
                await _tasks.NextFrame();
                marks.Add($"outer resumed {_time.FrameCount}");
            });
            Step(4);
        }
        finally
        {
            // The context belongs to the test runner's thread, so it is put back even when a step
            // throws.
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.Equal(new[] { "inner done 2", "outer got 7 at 2", "outer resumed 3" }, marks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Task_that_keeps_waiting_advances_once_per_frame_and_cannot_spin(bool delayZero)
    {
        var loops = 0;
        var nested = 0;
        _tasks.Run(async () =>
        {
            while (true)
            {
                loops++;
                // A task started from a resumed one is not resumed in the same pump either.
                _tasks.Run(async () =>
                {
                    await _tasks.NextFrame();
                    nested++;
                });
                await (delayZero ? _tasks.Delay(0f) : _tasks.NextFrame());
            }
        });

        Step(3);

        // One loop runs inside Run and one in each of the three pumps, which makes 4. The nested
        // tasks started in Run and in frames 1 and 2 have resumed, while the one from frame 3
        // still waits, which makes 3.
        Assert.Equal(4, loops);
        Assert.Equal(3, nested);
    }

    private async Task<int> InnerAsync(List<string> marks)
    {
        await _tasks.NextFrame();
        await _tasks.NextFrame();
        marks.Add($"inner done {_time.FrameCount}");
        return 7;
    }

    private static async Task FailAfterAFrame(FrameScheduler scheduler)
    {
        await scheduler.NextFrame();
        throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Gives the frame in which the wait ended, or null after 200 frames, so a wait that never ends
    /// fails the comparison instead of hanging the test. The wait comes as a delegate so that it is
    /// created inside the running task.
    /// </summary>
    private int? FrameWhenDone(Func<FrameWait> wait, float frameTime)
    {
        int? doneAt = null;
        _tasks.Run(async () =>
        {
            await wait();
            doneAt = _time.FrameCount;
        });

        for (var i = 0; i < 200 && doneAt == null; i++)
        {
            Step(1, frameTime);
        }

        return doneAt;
    }

    /// <summary>
    /// The frame must begin before the pump, so that resumed tasks see the new frame count and
    /// delays include this frame's time.
    /// </summary>
    private void Step(int frames, float frameTime = 0.1f)
    {
        for (var i = 0; i < frames; i++)
        {
            _time.BeginFrame(frameTime);
            _tasks.Pump();
        }
    }

    private sealed class Owner : ILifetime
    {
        public bool IsAlive { get; set; } = true;
    }

    /// <summary>A context that swallows whatever is posted to it, as a runner's queue might.</summary>
    private sealed class DroppingContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state)
        {
        }
    }
}
