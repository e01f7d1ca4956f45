/*
 * Checks how a TweenRunner moves a float through a getter and a setter, with the clock stepped by
 * hand. Step begins a frame on the shared Time and then updates the runner, in that order, so the
 * runner works with the frame just begun. Set stores what Get returns and also logs it in
 * _written, so tests can compare whole sequences of writes and not only the final value. xUnit
 * builds a new instance per test case, so clock, runner and log start fresh.
 */
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenRunnerTests
{
    private readonly Time _time = new();
    private readonly TweenRunner _tweens;
    private readonly List<float> _written = new();
    private float _value;

    public TweenRunnerTests()
    {
        _tweens = new TweenRunner(_time);
    }

    [Theory]
    [InlineData(1f, new[] { 4.375f, 7.5f, 9.375f, 10f })]
    [InlineData(0.5f, new[] { 2.34375f, 4.375f, 6.09375f, 7.5f, 8.59375f, 9.375f, 9.84375f, 10f })]
    public void Value_eases_out_from_start_to_end_over_scaled_time(float timeScale, float[] expected)
    {
        _time.TimeScale = timeScale;
        var tween = _tweens.To(Get, Set, 10f, 1f);

        // At scale 1 the first frame covers a quarter of the duration: 10 * (1 - 0.75²) = 4.375.
        // At scale 0.5 the same value takes two frames.
        Step(expected.Length, 0.25f);

        Assert.Equal(expected, _written);
        Assert.True(tween.IsCompleted);
    }

    [Fact]
    public void Tween_starts_from_the_value_at_creation_and_first_moves_on_the_next_frame()
    {
        _value = 2f;
        _time.BeginFrame(0.25f);
        _tweens.To(Get, Set, 6f, 1f);
        // The start of 2 was read when To ran, so this 100 must not count. The update in the
        // creation frame writes 2 with no time elapsed; the next writes 3.75.
        _value = 100f;
        _tweens.Update();

        Step(1, 0.25f);

        Assert.Equal(new[] { 2f, 2f + 4f * 0.4375f }, _written);
    }

    [Fact]
    public void Half_second_tween_at_50_fps_completes_on_frame_25()
    {
        var completedAt = 0;
        _tweens.To(Get, Set, 1f, 0.5f).OnComplete(() => completedAt = _time.FrameCount);

        // 0.5 / 0.02 gives 25 frames. Rounding in the float time must not delay completion to
        // frame 26, which the spare frames would reveal.
        Step(30, 0.02f);

        Assert.Equal(25, completedAt);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Completed_tween_sets_the_end_once_and_runs_its_callbacks_once()
    {
        var calls = new List<string>();
        var tween = _tweens.To(Get, Set, 10f, 0.5f)
            .OnComplete(() => calls.Add($"first at {_value}"))
            .OnComplete(() => calls.Add("second"));

        Step(5, 0.25f);
        // The tween ended on the second frame, so this late Kill must leave it completed and not
        // killed.
        tween.Kill();

        Assert.Equal(new[] { "first at 10", "second" }, calls);
        Assert.Equal(new[] { 7.5f, 10f }, _written);
        Assert.True(tween.IsCompleted);
        Assert.False(tween.IsKilled);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killed_tween_stops_where_it_is_without_completing()
    {
        var completed = false;
        var tween = _tweens.To(Get, Set, 10f, 1f).OnComplete(() => completed = true);
        Step(2, 0.25f);

        tween.Kill();
        Step(5, 0.25f);

        Assert.Equal(7.5f, _value);
        Assert.True(tween.IsKilled);
        Assert.False(tween.IsCompleted);
        Assert.False(tween.IsActive);
        Assert.False(completed);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Zero_or_negative_duration_lands_at_once(float duration)
    {
        var completions = 0;

        var tween = _tweens.To(Get, Set, 3f, duration);
        // Attached after To has returned, yet it must still run, and only once.
        tween.OnComplete(() => completions++);
        Step(3, 0.25f);

        Assert.Equal(new[] { 3f }, _written);
        Assert.True(tween.IsCompleted);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Tween_of_an_owner_that_dies_is_killed_silently()
    {
        var owner = new Owner();
        var completed = false;
        var tween = _tweens.To(Get, Set, 10f, 1f, owner).OnComplete(() => completed = true);
        Step(1, 0.25f);

        owner.IsAlive = false;
        Step(5, 0.25f);

        Assert.Equal(new[] { 4.375f }, _written);
        Assert.True(tween.IsKilled);
        Assert.False(completed);
    }

    [Fact]
    public void Tween_of_an_owner_already_dead_never_touches_the_value()
    {
        // With a live owner a zero duration would write 10, so an empty log shows that the owner
        // decides first.
        var tween = _tweens.To(Get, Set, 10f, 0f, new Owner { IsAlive = false });
        Step(2, 0.25f);

        Assert.Empty(_written);
        Assert.True(tween.IsKilled);
    }

    [Fact]
    public void Tween_started_from_a_completion_callback_moves_from_the_next_frame()
    {
        var second = new List<float>();
        // The first tween ends on frame 1 and starts the second there. A leading 0 in the list
        // would mean the new tween was also updated in that same pass; instead frames 2 and 3 give
        // 0.75 and 1.
        _tweens.To(Get, Set, 1f, 0.25f)
            .OnComplete(() => _tweens.To(() => 0f, second.Add, 1f, 0.5f));

        Step(3, 0.25f);

        Assert.Equal(new[] { 0.75f, 1f }, second);
    }

    private float Get() => _value;

    private void Set(float value)
    {
        _value = value;
        _written.Add(value);
    }

    private void Step(int frames, float frameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            _time.BeginFrame(frameTime);
            _tweens.Update();
        }
    }

    private sealed class Owner : ILifetime
    {
        public bool IsAlive { get; set; } = true;
    }
}
