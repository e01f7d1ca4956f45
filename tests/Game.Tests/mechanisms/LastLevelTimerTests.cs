/*
 * Checks the last level's countdown frame by frame: what its label reads, when it locks the player
 * and opens the lose panel, and how respawns, stopping, destruction and the cutscene's end affect
 * it. Each test spawns a countdown through Countdown, steps the rig's host, and compares the label
 * or the events that LastLevelEvents noted with their frame numbers. Respawns are raised by hand
 * on the lose panel made in the constructor. The events are static and outlive a test, so Dispose
 * has to take the handlers off each time.
 */
using Engine.Animation;
using Engine.Core;

namespace Game.Tests.Mechanisms;

/// <summary>The countdown as the builder makes it, in a world whose frames last a quarter of a second.</summary>
[Collection(CharacterCollection.Name)]
public sealed class LastLevelTimerTests : IDisposable
{
    /// <summary>
    /// A quarter of a second is exact in binary, so whole seconds fall exactly on a frame.
    /// FramesPerSecond must stay 1 / Frame, because the tests turn seconds into frames with it.
    /// </summary>
    private const float Frame = 0.25f;
    private const int FramesPerSecond = 4;

    private readonly MechanismRig _rig = new(frameTime: Frame);
    private readonly LastLevelEvents _events;
    private readonly LosePanel _losePanel;

    public LastLevelTimerTests()
    {
        _events = new LastLevelEvents(_rig.World);
        var panel = new GameObject("lose panel");
        _losePanel = panel.AddComponent<LosePanel>(p => p.finalPanel = new GameObject("shown", panel.Transform));
        _rig.World.Spawn(panel);
    }

    public void Dispose()
    {
        // The handlers go first, so nothing raised while the world ends is noted.
        _events.Dispose();
        WorldTeardown.End(_rig.Host);
    }

    /// <summary>
    /// Spawning runs no frame, so the test's first Step is the countdown's first frame.
    /// </summary>
    private LastLevelTimer Countdown(float seconds) => _rig.Spawn<LastLevelTimer>(LastLevelTimerBuilder.Build(seconds));

    private static string Label(LastLevelTimer countdown) => countdown.timerText.Value;

    /// <summary>Frames of 0.25 s on a 61 s countdown; the first frame already counts.</summary>
    [Theory]
    [InlineData(1, "01:00")]
    [InlineData(4, "01:00")]
    [InlineData(5, "00:59")]
    [InlineData(240, "00:01")]
    [InlineData(241, "00:00")]
    [InlineData(244, "00:00")]
    public void Label_counts_down_in_game_time(int frames, string expected)
    {
        var countdown = Countdown(61f);

        _rig.Host.Step(frames);

        Assert.Equal(expected, Label(countdown));
        // The label drops the fraction, so it reads 00:00 from frame 241 with 0.75 s left, while
        // the lock waits for the true zero at frame 244 (61 × 4).
        Assert.Equal(frames == 244 ? 1 : 0, _events.Count("lock"));
    }

    [Fact]
    public void Running_out_locks_at_once_and_opens_the_lose_panel_one_second_of_game_time_later_once()
    {
        Countdown(2f);

        _rig.Host.Step(2 * FramesPerSecond);
        Assert.Equal(new[] { (2 * FramesPerSecond, "lock") }, _events.Heard);

        // At half speed a frame adds 0.125 s of game time, so the one second wait takes eight
        // frames: seven pass in silence and the eighth opens the panel.
        _rig.World.Time.TimeScale = 0.5f;
        _rig.Host.Step(2 * FramesPerSecond - 1);
        Assert.Single(_events.Heard);
        _rig.Host.Step();
        Assert.Equal(new[] { "lock", "lose panel" }, _events.Names);

        _rig.Host.Step(10 * FramesPerSecond);
        Assert.Equal(2, _events.Heard.Count);
    }

    [Fact]
    public void Frozen_game_time_freezes_the_countdown()
    {
        var countdown = Countdown(10f);
        _rig.Host.Step();
        _rig.World.Time.TimeScale = 0f;

        _rig.Host.Step(100 * FramesPerSecond);

        // The one frame before the freeze left 9.75 s, which shows as 9.
        Assert.Equal("00:09", Label(countdown));
        Assert.Empty(_events.Heard);
    }

    /// <summary>A 200 s countdown restarts at 100 s whether it had more than half left, little left, or none.</summary>
    [Theory]
    [InlineData(50)]
    [InlineData(190)]
    [InlineData(202)]
    public void Respawn_restarts_the_countdown_at_half_the_configured_time(float secondsPlayed)
    {
        var countdown = Countdown(200f);
        _rig.Host.Step((int)(secondsPlayed * FramesPerSecond));

        _losePanel.Respawn();
        // One frame into the new 100 s leaves 99.75 s, shown as 01:39. The 202 s case respawns
        // after both the lock at 200 s and the lose panel at 201 s.
        _rig.Host.Step();

        Assert.Equal("01:39", Label(countdown));
    }

    /// <summary>
    /// A 2 s countdown: respawning with 1.5 s left ends the new one at frame 6, before the dropped one
    /// would have (frame 8); respawning once that has run out ends the next one a second later.
    /// </summary>
    [Fact]
    public void After_a_respawn_only_the_new_countdown_ends_and_it_runs_the_end_again()
    {
        Countdown(2f);
        _rig.Host.Step(2);
        _losePanel.Respawn();
        _rig.Host.Step(3 * FramesPerSecond);

        // This is frame 14 (2 + 12), so the halved countdown of one second locks at frame 18 and
        // opens the panel at 22.
        _losePanel.Respawn();
        _rig.Host.Step(3 * FramesPerSecond);

        Assert.Equal(new[] { (6, "lock"), (10, "lose panel"), (18, "lock"), (22, "lose panel") }, _events.Heard);
    }

    [Fact]
    public void Respawn_during_the_wait_for_the_lose_panel_does_not_cancel_it()
    {
        Countdown(4f);
        _rig.Host.Step(4 * FramesPerSecond);

        _rig.Host.Step(2);
        _losePanel.Respawn();
        // These two frames complete the four since the lock. The restarted countdown has 2 s, or
        // eight frames, and cannot add a second lock yet.
        _rig.Host.Step(2);

        Assert.Equal(new[] { "lock", "lose panel" }, _events.Names);
    }

    [Fact]
    public void Stopped_countdown_never_ends_and_continues_from_where_it_stopped()
    {
        var countdown = Countdown(3f);
        _rig.Host.Step(FramesPerSecond + 2);
        countdown.StopTimer();

        _rig.Host.Step(10 * FramesPerSecond);
        // Six frames used 1.5 s of the 3 s, and the stopped label keeps showing the remaining 1.5
        // s as 1.
        Assert.Equal("00:01", Label(countdown));
        Assert.Empty(_events.Heard);

        countdown.ContinueTimer();
        // Six more frames use up exactly the 1.5 s left; the lose panel would need another four,
        // so only the lock is heard.
        _rig.Host.Step(FramesPerSecond + 2);
        Assert.Equal("00:00", Label(countdown));
        Assert.Equal(new[] { "lock" }, _events.Names);
    }

    [Fact]
    public void Stopping_before_the_first_frame_is_refused()
    {
        var countdown = Countdown(3f);

        // No frame has run since the spawn, and both calls must throw in that state.
        Assert.Throws<InvalidOperationException>(countdown.StopTimer);
        Assert.Throws<InvalidOperationException>(countdown.ContinueTimer);
    }

    [Fact]
    public void Without_listeners_the_countdown_still_ends_and_shows_zeros()
    {
        // The test's own Dispose calls this again, so removing a handler twice has to be harmless.
        _events.Dispose();
        var countdown = Countdown(1f);

        _rig.Host.Step(3 * FramesPerSecond);

        Assert.Equal("00:00", Label(countdown));
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void Destroyed_countdown_no_longer_hears_respawns()
    {
        var countdown = Countdown(1f);
        _rig.Host.Step();
        _rig.World.Destroy(countdown.GameObject);
        _rig.Host.Step();

        _losePanel.Respawn();
        // Twelve frames would be enough for a restarted half second and the panel's one second
        // wait, so silence shows that no countdown was started.
        _rig.Host.Step(3 * FramesPerSecond);

        Assert.Empty(_events.Heard);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void Cutscene_animation_event_at_its_end_raises_the_cutscene_end_once()
    {
        var root = LastLevelTimerBuilder.Build(100f);
        // The event sits on the very last moment of the one second clip, so it is due at frame 4.
        // The 100 s countdown is long enough to raise nothing of its own meanwhile.
        var clip = new AnimationClip("Final cutscene", 1f).Event(1f, LastLevelTimer.FinalCutsceneEndEvent);
        root.AddComponent<Animator>(a => a.AddState("Cutscene", clip));
        _rig.World.Spawn(root);

        _rig.Host.Step(FramesPerSecond - 1);
        Assert.Empty(_events.Heard);
        // Frame 4 raises the event, and the eleven frames after it would reveal a repeat.
        _rig.Host.Step(3 * FramesPerSecond);

        Assert.Equal(new[] { (FramesPerSecond, "cutscene end") }, _events.Heard);
        Assert.Empty(_rig.Errors);
    }
}
