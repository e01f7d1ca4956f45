using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Mechanisms;
using static LevelParts;

/// <summary>
/// The last level, played against a countdown: a box for the plate pit, a lever, a hatch, and then the
/// final trigger, which stops the countdown and plays the final cutscene on the countdown's own object;
/// the cutscene's end wins the game. The pool waits beyond the trigger, out of reach once the character
/// is held by the cutscene. The secret hangs over the plate pit, in reach of the jump across it.
/// </summary>
internal static class Level8
{
    public const float CountdownSeconds = 90f;
    public const float CutsceneSeconds = 2f;
    public const float PitLeft = 9f;
    public const float PitWidth = PlatePitWidth;
    public const float PlateDoorX = 12.5f;
    public const float LeverX = 16f;
    public const float LeverDoorX = 19.5f;
    public const float HatchLeft = 22f;
    public const float HatchWidth = 1.5f;
    public const float FinalTriggerX = 27.5f;
    public const float PoolLeft = 30f;
    public const float PoolRight = 32f;
    public const float End = 35f;

    public const string FinalCutsceneTrigger = "Final cutscene";

    public const float BoxX = 6.6f;
    public static readonly Vector2 SecretPosition = new(10.1f, 2.6f);

    private static readonly LevelFrame Frame = new("Level 8", End, Strings.Phrase("level8.hint"), SecretPosition, PoolLeft, PoolRight);

    public static GameObject Build(GameSounds sounds) => Frame.Build(sounds, t =>
    {
        LevelGeometry.Add(t, "Start Ground", GameLayers.BlackGround, -4f, PitLeft, -0.6f, 0f);
        // Neutral around the lever: turned off by a step back through it, it is turned on again by walking
        // through it once more.
        LevelGeometry.Add(t, "Middle Ground", GameLayers.Wall, PitLeft + PitWidth, HatchLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Goal Ground", GameLayers.BlackGround, HatchLeft + HatchWidth, End, -0.6f, 0f);

        PushBox(t, BoxX);
        PlatePit(t, "Box", PitLeft, PlatePitDepth, sounds, Door(t, "Plate Door", PlateDoorX, sounds));

        Lever(t, "Lever", new Vector2(LeverX, 0f), sounds).movableParts.Add(Door(t, "Lever Door", LeverDoorX, sounds));

        // Nothing switches the hatch: it never moves, so it always hurts.
        var hatchSize = new Vector2(HatchWidth, 0.4f);
        Place(t, LevelArt.Dress(DoorObject.Build("Hatch", hatchSize, _ => { }), hatchSize, hatch: true), new Vector2(HatchLeft + HatchWidth / 2f, -0.2f));

        var countdown = Countdown();
        countdown.Transform.SetParent(t, keepWorld: false);
        var timer = countdown.GetComponent<LastLevelTimer>()!;
        var animator = countdown.GetComponent<Animator>()!;
        // The countdown stops as the cutscene starts, so it cannot run out during it.
        var trigger = FinalTriggerObject.Build("Final Trigger", new Vector2(1f, 3f), new Action[]
        {
            timer.StopTimer,
            () => animator.SetTrigger(FinalCutsceneTrigger),
        });
        Place(t, trigger, new Vector2(FinalTriggerX, 1.5f));
    });

    /// <summary>
    /// The countdown with the final cutscene's animator beside it: it idles until the final trigger sets
    /// its trigger, then blinks the stopped time for two seconds and ends the game through the
    /// countdown's animation event.
    /// </summary>
    private static GameObject Countdown()
    {
        var countdown = LastLevelTimerBuilder.Build(CountdownSeconds);
        var text = countdown.GetComponent<LastLevelTimer>()!.timerText;
        var lit = text.Color;
        var blink = new AnimationClip("Final cutscene", CutsceneSeconds)
            .ColorKeys(c => text.Color = c, (0f, lit), (0.5f, Color.White), (1f, lit), (1.5f, Color.White), (CutsceneSeconds, lit))
            .Event(CutsceneSeconds, LastLevelTimer.FinalCutsceneEndEvent);
        countdown.AddComponent<Animator>(a =>
        {
            a.AddState("Counting", new AnimationClip("Counting", 1f, loop: true));
            a.AddAnyStateTransition(a.AddState("Final", blink), AnimatorCondition.Trigger(FinalCutsceneTrigger));
        });
        return countdown;
    }
}
