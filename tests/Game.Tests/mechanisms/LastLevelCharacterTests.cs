/*
 * Plays the last level's countdown against a real character stage and checks both endings: running
 * out leads to the lose panel, and the end of the cutscene leads to the win panel. Each test
 * builds a countdown object, adds it to the stage's scene and steps frames until the input lock or
 * a panel count changes.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Tests.Mechanisms;

/// <summary>The countdown on the stage with a real character, which hears the countdown's events.</summary>
[Collection(CharacterCollection.Name)]
public sealed class LastLevelCharacterTests
{
    /// <summary>
    /// Turns seconds into frame limits, so it has to agree with the stage's frame rate.
    /// </summary>
    private const int FramesPerSecond = 60;

    private static CharacterStage Stage(GameObject countdown) =>
        CharacterStage.Start(new Vector3(0f, 0.65f, 0f), scene: builder => builder.Add(countdown));

    [Fact]
    public void Running_out_locks_the_character_and_activates_the_lose_panel_a_second_later_once()
    {
        using var stage = Stage(LastLevelTimerBuilder.Build(1f));
        var label = stage.World.FindObjectOfType<LastLevelTimer>()!.timerText;

        stage.Host.StepUntil(() => stage.Movement.IsInputLocked, 2 * FramesPerSecond);
        Assert.Equal("00:00", label.Value);
        Assert.Equal(0, stage.LoseActivations);

        var waited = stage.Host.StepUntil(() => stage.LoseActivations == 1, 2 * FramesPerSecond);

        // One frame of tolerance on each side absorbs rounding of the one-second delay.
        Assert.InRange(waited, FramesPerSecond - 1, FramesPerSecond + 1);
        stage.Host.StepSeconds(FinalPanel.ShowDelaySeconds + 0.1f);
        Assert.True(stage.LoseShown.ActiveSelf);
        // Waiting on shows that a countdown already at zero does not activate the panel again.
        stage.Host.StepSeconds(3f);
        Assert.Equal(1, stage.LoseActivations);
    }

    [Fact]
    public void Respawn_from_the_lose_panel_restarts_the_countdown_at_half_and_it_can_run_out_again()
    {
        using var stage = Stage(LastLevelTimerBuilder.Build(4f));
        var label = stage.World.FindObjectOfType<LastLevelTimer>()!.timerText;
        stage.Host.StepUntil(() => stage.LoseActivations == 1, 6 * FramesPerSecond);

        stage.Lose.Respawn();
        stage.Host.Step();

        // Half of 4 seconds is 2, and the frame just stepped takes it below 2, which the label
        // shows as one whole second.
        Assert.Equal("00:01", label.Value);
        Assert.False(stage.Movement.IsInputLocked);
        var frames = stage.Host.StepUntil(() => stage.LoseActivations == 2, 4 * FramesPerSecond);
        // About 2 seconds of countdown plus the 1-second delay make 180 frames; the range allows
        // for the frame already stepped and for rounding.
        Assert.InRange(frames, 3 * FramesPerSecond - 3, 3 * FramesPerSecond + 1);
    }

    [Fact]
    public void End_of_the_final_cutscene_wins_the_level()
    {
        // A hundred seconds keep the countdown from running out during the test, so only the
        // clip's event at its end can decide the level.
        var countdown = LastLevelTimerBuilder.Build(100f);
        var cutscene = new AnimationClip("Final cutscene", 2f).Event(2f, LastLevelTimer.FinalCutsceneEndEvent);
        countdown.AddComponent<Animator>(a => a.AddState("Cutscene", cutscene));
        using var stage = Stage(countdown);
        Assert.False(stage.Movement.IsInputLocked);

        stage.Host.StepSeconds(2f + FinalPanel.ShowDelaySeconds + 0.1f);

        Assert.True(stage.Movement.IsInputLocked);
        Assert.True(stage.WinShown.ActiveSelf);
        Assert.Equal(1, stage.WinsRecorded);
        Assert.False(stage.LoseShown.ActiveSelf);
    }
}
