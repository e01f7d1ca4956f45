/*
 * Drives a countdown timer by hand: each test passes frame lengths straight to DecrementTimer,
 * then reads the label, the remaining time and the count of end events. Started hooks the counter
 * before it starts the timer, so an end in the first frame is counted too. xUnit builds a new
 * instance for each case, so the label and the counter begin fresh.
 */
using Engine.UI;

namespace Game.Tests.Mechanisms;

public sealed class TimerTests
{
    private readonly Text _label = new() { Value = "untouched" };
    private int _ends;

    private Timer Started(float seconds)
    {
        var timer = new Timer(seconds);
        timer.OnTimerEnd += () => _ends++;
        timer.StartTimer();
        return timer;
    }

    /// <summary>Minutes and seconds are both rounded down; minutes may take more than two digits.</summary>
    [Theory]
    [InlineData(65.5f, "01:05")]
    [InlineData(59.9f, "00:59")]
    [InlineData(60f, "01:00")]
    [InlineData(0.99f, "00:00")]
    [InlineData(0.01f, "00:00")]
    [InlineData(599.5f, "09:59")]
    [InlineData(6000f, "100:00")]
    [InlineData(60061f, "1001:01")]
    public void Label_shows_whole_minutes_and_seconds_left(float remaining, string expected)
    {
        var timer = Started(remaining);

        // A frame of zero length writes the label without using up time, so 65.5 is shown as 1
        // minute and 5 seconds and stays 65.5.
        timer.DecrementTimer(_label, 0f);

        Assert.Equal(expected, _label.Value);
        Assert.Equal(remaining, timer.CurrentTime);
        Assert.Equal(0, _ends);
    }

    [Fact]
    public void Frame_past_zero_shows_zeros_stops_at_zero_and_ends_once()
    {
        var timer = Started(0.5f);
        var atEnd = new List<float>();
        timer.OnTimerEnd += () => atEnd.Add(timer.CurrentTime);

        // 0.5 − 0.8 is about −0.3, which the handler records; once the call returns the time reads
        // 0.
        timer.DecrementTimer(_label, 0.8f);

        Assert.Equal("00:00", _label.Value);
        Assert.Equal(0f, timer.CurrentTime);
        Assert.Equal(1, _ends);
        // A second "00:00" over the first would go unseen, so the text is changed before the next
        // frame.
        _label.Value = "after";
        timer.DecrementTimer(_label, 0.8f);
        Assert.Equal("after", _label.Value);
        Assert.Equal(1, _ends);
        // The end handlers run after the timer has stopped, with the overshoot not yet cleared.
        Assert.Single(atEnd);
        Assert.True(atEnd[0] < 0f);
    }

    [Fact]
    public void Timer_that_was_never_started_neither_counts_nor_writes()
    {
        var timer = new Timer(10f);

        timer.DecrementTimer(_label, 1f);

        Assert.Equal("untouched", _label.Value);
        Assert.Equal(0f, timer.CurrentTime);
    }

    [Fact]
    public void Stopped_timer_freezes_its_label_and_continues_from_where_it_stopped()
    {
        var timer = Started(62f);
        timer.DecrementTimer(_label, 1.5f);
        timer.StopTimer();

        // 62 − 1.5 leaves 60.5; a hundred more seconds would take a running timer far past its
        // end.
        for (var i = 0; i < 100; i++)
        {
            timer.DecrementTimer(_label, 1f);
        }

        Assert.Equal("01:00", _label.Value);
        Assert.Equal(60.5f, timer.CurrentTime);
        Assert.Equal(0, _ends);

        timer.ContinueTimer();
        timer.DecrementTimer(_label, 1f);
        Assert.Equal("00:59", _label.Value);
    }

    [Fact]
    public void Continuing_after_the_end_ends_again_on_the_next_frame()
    {
        var timer = Started(1f);
        timer.DecrementTimer(_label, 1f);

        timer.ContinueTimer();
        // The time stands at 0, so 0.25 takes it below zero at once and raises the end a second
        // time.
        timer.DecrementTimer(_label, 0.25f);

        Assert.Equal(2, _ends);
        Assert.Equal(0f, timer.CurrentTime);
    }

    [Fact]
    public void Starting_again_counts_from_the_full_time()
    {
        var timer = Started(30f);
        timer.DecrementTimer(_label, 20f);

        // 10 seconds are left here, so "00:30" can come from the restart alone.
        timer.StartTimer();
        timer.DecrementTimer(_label, 0f);

        Assert.Equal("00:30", _label.Value);
    }
}
