/*
 * Drives an Animator inside a headless world and checks state transitions, key blending, clip
 * events and behaviour while inactive. The tests build their states, clips and transitions in the
 * callback given to Spawn, then set parameters, step the host and read the animator or the values
 * that the key setters wrote. Results depend on counted frames: a step is 0.02 s and at most one
 * transition is taken in it. xUnit creates the class anew for each test case, so no world or
 * parameter carries over.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Services;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    // Frames last one physics step, 0.02 s; the first frame enters the first state and plays 0.02 s of it.
    private readonly HeadlessHost _host = TestWorlds.Host();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The callback runs while the component is being added, so states and clip events exist before
    /// the object enters the world. That order matters to the missing-operation test, which expects
    /// the error as soon as this method returns. The receivers sit on the same object because
    /// events look for their operation there.
    /// </summary>
    private (GameObject Go, Animator Animator) Spawn(Action<Animator> configure, bool active = true)
    {
        var go = new GameObject("Animated");
        go.AddComponent<EventReceiver>();
        go.AddComponent<DerivedReceiver>();
        var animator = go.AddComponent(configure);
        go.SetActive(active);
        _host.World.Spawn(go);
        return (go, animator);
    }

    private static AnimationClip Clip(string name, float length = 1f, bool loop = true) => new(name, length, loop);

    /// <summary>
    /// The parameter is always "n". Any mode other than the first three falls through to less-than,
    /// so a new mode string needs its own arm.
    /// </summary>
    private static AnimatorCondition Condition(string mode, int value) => mode switch
    {
        "==" => AnimatorCondition.IntEquals("n", value),
        "!=" => AnimatorCondition.IntNotEquals("n", value),
        ">" => AnimatorCondition.IntGreater("n", value),
        _ => AnimatorCondition.IntLess("n", value),
    };

    [Fact]
    public void Trigger_stays_set_until_a_transition_that_tests_it_is_taken_and_is_used_up_then()
    {
        var (_, animator) = Spawn(a =>
        {
            var first = a.AddState("First", Clip("first"));
            var second = a.AddState("Second", Clip("second"));
            var third = a.AddState("Third", Clip("third"));
            first.AddTransition(second, AnimatorCondition.IntEquals("n", 1));
            second.AddTransition(third, AnimatorCondition.Trigger("go"));
        });
        _host.Step();

        animator.SetTrigger("go");
        // The trigger is set but First only tests n, so three frames must neither move the state
        // nor use the trigger up.
        _host.Step(3);
        Assert.Equal("First", animator.CurrentState?.Name);
        Assert.True(animator.IsTriggerSet("go"));

        animator.SetInteger("n", 1);
        _host.Step();
        Assert.Equal("Second", animator.CurrentState?.Name); // one transition per frame
        _host.Step();
        Assert.Equal("Third", animator.CurrentState?.Name);
        Assert.False(animator.IsTriggerSet("go"));
    }

    /// <summary>
    /// In each row the value 0 fails the condition, so the animator is still in Idle after the
    /// first step, before the parameter is set. A row expecting true therefore moves because of
    /// SetInteger alone.
    /// </summary>
    [Theory]
    [InlineData("==", 1, 1, true)]
    [InlineData("==", 1, 0, false)]
    [InlineData("!=", 0, -1, true)]
    [InlineData("!=", 0, 0, false)]
    [InlineData(">", 0, 1, true)]
    [InlineData(">", 0, 0, false)]
    [InlineData("<", 0, -1, true)]
    [InlineData("<", 0, 0, false)]
    public void Integer_condition_compares_the_parameter_with_its_value(string mode, int threshold, int parameter, bool moves)
    {
        var (_, animator) = Spawn(a =>
        {
            var idle = a.AddState("Idle", Clip("idle"));
            idle.AddTransition(a.AddState("Walk", Clip("walk")), Condition(mode, threshold));
        });
        _host.Step();

        animator.SetInteger("n", parameter);
        _host.Step();

        Assert.Equal(moves ? "Walk" : "Idle", animator.CurrentState?.Name);
        Assert.Equal(parameter, animator.GetInteger("n"));
    }

    [Fact]
    public void Any_state_transition_leaves_every_state_and_into_the_playing_state_only_uses_its_trigger()
    {
        var (_, animator) = Spawn(a =>
        {
            var idle = a.AddState("Idle", Clip("idle"));
            var walk = a.AddState("Walk", Clip("walk"));
            idle.AddTransition(walk, AnimatorCondition.IntNotEquals("n", 0));
            a.AddAnyStateTransition(a.AddState("Hop", Clip("hop", length: 5f, loop: false)), AnimatorCondition.Trigger("hop"));
        });
        // Set before the first frame: one frame enters Idle and the second has taken the
        // transition to Walk.
        animator.SetInteger("n", 1);
        _host.Step(2);
        Assert.Equal("Walk", animator.CurrentState?.Name);

        animator.SetTrigger("hop");
        _host.Step(10);
        Assert.Equal("Hop", animator.CurrentState?.Name);
        var time = animator.StateTime;

        animator.SetTrigger("hop");
        // The trigger's target is the state already playing. It must be consumed all the same,
        // while the state time goes on by one frame of 0.02 s instead of falling back to the
        // start.
        _host.Step();

        Assert.Equal("Hop", animator.CurrentState?.Name);
        Assert.False(animator.IsTriggerSet("hop"));
        Assert.Equal(time + 0.02f, animator.StateTime, 4); // not restarted
    }

    /// <summary>
    /// The keys are 10 at 0.2 s and 30 at 0.6 s. Frame 20 is 0.4 s, halfway between them, so 20;
    /// frames 5 and 40 lie outside the keys and hold the nearest one. At 90 frames, 1.8 s, the clip
    /// without a loop stays at its end, while 70 looped frames are 1.4 s, which wraps to 0.4 s and
    /// gives 20 again.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 10f)]
    [InlineData(false, 20, 20f)]
    [InlineData(false, 40, 30f)]
    [InlineData(false, 90, 30f)]
    [InlineData(true, 70, 20f)]
    [InlineData(true, 105, 10f)]
    public void Float_keys_blend_linearly_hold_outside_their_range_and_wrap_in_a_loop(bool loop, int frames, float expected)
    {
        var value = float.NaN;
        // The later key is passed first, so the expected values hold only if keys are ordered by
        // time, not by argument position.
        Spawn(a => a.AddState("Only", Clip("keys", length: 1f, loop).FloatKeys(v => value = v, (0.6f, 30f), (0.2f, 10f))));

        _host.Step(frames);

        Assert.Equal(expected, value, 2);
    }

    [Fact]
    public void Vector_and_colour_keys_write_through_their_setters_at_scaled_time()
    {
        var position = Vector3.Zero;
        var color = Color.Clear;
        var (_, animator) = Spawn(a => a.AddState("Only", Clip("both", length: 2f, loop: false)
            .VectorKeys(v => position = v, (0f, Vector3.Zero), (2f, new Vector3(2f, 4f, 0f)))
            .ColorKeys(c => color = c, (0f, Color.Black), (2f, Color.White))));
        _host.World.Time.TimeScale = 0.5f;

        _host.Step(100); // 2 s of frames, 1 s of game time

        // One second is the middle of the two-second clip, so the vector is half of (2, 4, 0) and
        // red is half of white's.
        Assert.Equal(1f, animator.StateTime, 3);
        Assert.Equal(1f, position.X, 3);
        Assert.Equal(2f, position.Y, 3);
        Assert.Equal(0.5f, color.R, 3);
        Assert.Equal(1f, color.A, 3);
    }

    /// <summary>
    /// Looping for 1.2 s, an event at 0.25 fires at 0.25 and 0.75, as 1.25 is not reached. One at 0
    /// fires at 0, 0.5 and 1.0. One at 0.5, exactly the clip's end, fires at 0.5 and 1.0 and must
    /// not be lost in the wrap.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, 2)]
    [InlineData(true, 0f, 3)]
    [InlineData(true, 0.5f, 2)]
    [InlineData(false, 0.25f, 1)]
    [InlineData(false, 0f, 1)]
    [InlineData(false, 0.5f, 1)]
    public void Event_calls_the_named_private_operation_once_per_pass(bool loop, float time, int calls)
    {
        var (go, _) = Spawn(a => a.AddState("Only", Clip("steps", length: 0.5f, loop).Event(time, "Footstep")));

        _host.Step(60); // 1.2 s: passes start at 0, 0.5 and 1.0

        Assert.Equal(calls, go.GetComponent<EventReceiver>()!.Footsteps);
        Assert.Equal(calls, go.GetComponent<DerivedReceiver>()!.Footsteps);
        Assert.Empty(_host.Log.Entries);
    }

    /// <summary>The error comes as the animator comes to life, long before the clip reaches the event, and only once.</summary>
    [Fact]
    public void Event_whose_operation_no_component_has_logs_one_error_when_the_animator_is_spawned()
    {
        Spawn(a => a.AddState("Only", Clip("steps", length: 0.1f).Event(0.05f, "Missing")));
        // A copy is needed because the log may go on growing. The 30 frames that follow cover 0.6
        // s, about six passes over the event, and must add nothing.
        var atSpawn = _host.Log.Entries.ToList();

        _host.Step(30);

        Assert.Equal(_host.Log.Entries, atSpawn);
        var entry = Assert.Single(_host.Log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Equal("Animation event 'Missing' of clip 'steps' on 'Animated' found no component with a parameterless operation of that name.", entry.Message);
    }

    [Fact]
    public void Values_set_while_inactive_take_effect_once_it_runs_again()
    {
        var (go, animator) = Spawn(a =>
        {
            var idle = a.AddState("Idle", Clip("idle"));
            var walk = a.AddState("Walk", Clip("walk"));
            idle.AddTransition(walk, AnimatorCondition.IntEquals("Speed", 1));
            walk.AddTransition(a.AddState("Wave", Clip("wave")), AnimatorCondition.Trigger("wave"));
        });
        _host.Step(5);
        go.SetActive(false);

        animator.SetInteger("Speed", 1);
        animator.SetTrigger("wave");
        _host.Step(5);
        Assert.Equal("Idle", animator.CurrentState?.Name);
        Assert.Equal(0.1f, animator.StateTime, 4);

        go.SetActive(true);
        // Two frames for two transitions: Speed leads from Idle to Walk, then the waiting trigger
        // leads from Walk to Wave.
        _host.Step(2);

        Assert.Equal("Wave", animator.CurrentState?.Name);
        Assert.Equal(1, animator.GetInteger("Speed"));
    }

    public class EventReceiver : Component
    {
        public int Footsteps { get; private set; }

        private void Footstep() => Footsteps++;
    }

    /// <summary>
    /// Inherits a private operation. Reflection on the derived type does not return private methods
    /// of its base, so the event lookup has to walk up the base types to reach it.
    /// </summary>
    public sealed class DerivedReceiver : EventReceiver
    {
    }
}
