using Engine.Core;

/// <summary>
/// The last level's countdown. When it runs out the character's input is locked and, a moment later,
/// the lose panel opens; the end of the final cutscene wins the level.
/// </summary>
public sealed class LastLevelTimer : Component
{
    public static event Action? LockPlayerMoveAfterTimer;

    public static event Action? EnableLosePanelAfterTimer;

    public static event Action? OnFinalCutsceneEnd;

    internal static void RaiseLockPlayerMoveAfterTimer() => LockPlayerMoveAfterTimer?.Invoke();

    internal static void RaiseEnableLosePanelAfterTimer() => EnableLosePanelAfterTimer?.Invoke();

    internal static void RaiseOnFinalCutsceneEnd() => OnFinalCutsceneEnd?.Invoke();
}
