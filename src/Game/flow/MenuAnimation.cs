using Engine.Animation;
using Engine.Core;

/// <summary>
/// The menu's idle animation: "PlayWhite" as soon as it is enabled, then the clips' own events ask for the
/// other colour after a random pause. Each event starts its own pause; a pause ends silently when this
/// component is destroyed with its scene, so nothing reaches an animator that is gone.
/// </summary>
public sealed class MenuAnimation : Component
{
    public const string WhiteTrigger = "PlayWhite";
    public const string BlackTrigger = "PlayBlack";

    /// <summary>The operations the hops' animation events name: landing on white asks for the black hop, and back.</summary>
    internal const string BlackHopEvent = nameof(EnableBlackAnim);
    internal const string WhiteHopEvent = nameof(EnableWhiteAnim);

    internal Animator animator = null!;
    internal float minCooldown;
    internal float maxCooldown;

    public async Task WaitTime()
    {
        var seconds = World.Random.Range(minCooldown, maxCooldown);
        await Tasks.Delay(seconds);
    }

    protected override void OnEnabled() => animator.SetTrigger(WhiteTrigger);

    // Each starts a pause of its own on the frame scheduler, which keeps the pause on the frame loop and
    // logs a failure that nobody awaits.
    private void EnableWhiteAnim() => World.Tasks.Run(() => TriggerAfterPause(WhiteTrigger));

    private void EnableBlackAnim() => World.Tasks.Run(() => TriggerAfterPause(BlackTrigger));

    private async Task TriggerAfterPause(string trigger)
    {
        await WaitTime();
        animator.SetTrigger(trigger);
    }
}
