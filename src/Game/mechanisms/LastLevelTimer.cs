using Engine.Core;
using Engine.UI;

/// <summary>
/// The last level's countdown. When it runs out the character's input is locked and, a moment later,
/// the lose panel opens; every respawn starts it again at half its time, however much was left. The end
/// of the final cutscene wins the level.
/// </summary>
public sealed class LastLevelTimer : Component
{
    private const float LosePanelDelay = 1f;
    private const float RespawnShare = 0.5f;

    /// <summary>The operation the event at the end of the final cutscene names; the name keeps the operation referenced.</summary>
    internal const string FinalCutsceneEndEvent = nameof(InvokeFinalCutsceneEnd);

    internal Text timerText = null!;
    internal float timeInSeconds;

    private Timer? timer;

    public static readonly StaticEvent<Action> LockPlayerMoveAfterTimer = new();

    public static readonly StaticEvent<Action> EnableLosePanelAfterTimer = new();

    public static readonly StaticEvent<Action> OnFinalCutsceneEnd = new();

    internal static void RaiseLockPlayerMoveAfterTimer() => LockPlayerMoveAfterTimer.Raise();

    internal static void RaiseEnableLosePanelAfterTimer() => EnableLosePanelAfterTimer.Raise();

    internal static void RaiseOnFinalCutsceneEnd() => OnFinalCutsceneEnd.Raise();

    /// <summary>
    /// Locks the character at once and opens the lose panel a second of game time later. Nothing cancels
    /// the wait, which belongs to the world rather than to the timer: a respawn meanwhile still gets the panel.
    /// </summary>
    public void StartOnTimerEnd() => World.Tasks.Run(async () =>
    {
        RaiseLockPlayerMoveAfterTimer();
        await World.Tasks.Delay(LosePanelDelay);
        RaiseEnableLosePanelAfterTimer();
    });

    public void StopTimer() => Running().StopTimer();

    public void ContinueTimer() => Running().ContinueTimer();

    protected override void OnFirstFrame()
    {
        Begin(timeInSeconds);
        Listen(LosePanel.OnRespawn, OnRespawn);
    }

    protected override void OnFrame() => timer?.DecrementTimer(timerText, Time.DeltaTime);

    private void InvokeFinalCutsceneEnd() => RaiseOnFinalCutsceneEnd();

    // The dropped timer is never advanced again, so it can no longer end.
    private void OnRespawn()
    {
        Running().OnTimerEnd -= StartOnTimerEnd;
        Begin(timeInSeconds * RespawnShare);
    }

    private void Begin(float seconds)
    {
        timer = new Timer(seconds);
        timer.StartTimer();
        timer.OnTimerEnd += StartOnTimerEnd;
    }

    private Timer Running() =>
        timer ?? throw new InvalidOperationException($"The countdown on '{GameObject.Name}' has no timer before its first frame.");
}
