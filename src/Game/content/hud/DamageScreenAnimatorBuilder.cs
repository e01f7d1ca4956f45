using Engine.Animation;
using Engine.UI;

/// <summary>
/// The blinking screen's states, chosen by the hearts count: at full health the screen is clear; from
/// half of the hearts (rounded up) to one short of full it pulses slowly; below half it pulses fast;
/// at 0 it stays a steady red. With 3 hearts that is 3 clear, 2 slow, 1 fast, 0 steady; with 6 hearts,
/// 6 clear, 3 to 5 slow, 1 and 2 fast. Each state owns the screen's alpha, never its colour.
/// </summary>
internal static class DamageScreenAnimatorBuilder
{
    public const string Clear = "Clear";
    public const string SlowPulse = "SlowPulse";
    public const string FastPulse = "FastPulse";
    public const string Solid = "Solid";

    public const float SlowPeriod = 1.2f;
    public const float FastPeriod = 0.5f;
    public const float SlowPeak = 0.3f;
    public const float FastPeak = 0.45f;
    public const float SolidAlpha = 0.5f;

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="maxHealth"/> is below 1.</exception>
    public static void Configure(Animator animator, Image screen, int maxHealth)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxHealth, 1);
        var half = (maxHealth + 1) / 2;

        // Entered on the first frame, before the count is read, so the screen never flashes at start.
        var clear = animator.AddState(Clear, Hold(screen, Clear, 0f));
        var slow = animator.AddState(SlowPulse, Pulse(screen, SlowPulse, SlowPeriod, 0f, SlowPeak));
        var fast = animator.AddState(FastPulse, Pulse(screen, FastPulse, FastPeriod, 0.1f, FastPeak));
        var solid = animator.AddState(Solid, Hold(screen, Solid, SolidAlpha));

        animator.AddAnyStateTransition(clear, AnimatorCondition.IntGreater(DamageScreen.HeartsCount, maxHealth - 1));
        animator.AddAnyStateTransition(slow,
            AnimatorCondition.IntGreater(DamageScreen.HeartsCount, half - 1),
            AnimatorCondition.IntLess(DamageScreen.HeartsCount, maxHealth));
        animator.AddAnyStateTransition(fast,
            AnimatorCondition.IntGreater(DamageScreen.HeartsCount, 0),
            AnimatorCondition.IntLess(DamageScreen.HeartsCount, half));
        animator.AddAnyStateTransition(solid, AnimatorCondition.IntLess(DamageScreen.HeartsCount, 1));
    }

    private static AnimationClip Hold(Image screen, string name, float alpha) =>
        new AnimationClip(name, 1f).ColorKeys(c => screen.Color = c, (0f, HudArt.DamageRed.WithAlpha(alpha)));

    private static AnimationClip Pulse(Image screen, string name, float period, float low, float peak) =>
        new AnimationClip(name, period, loop: true).ColorKeys(
            c => screen.Color = c,
            (0f, HudArt.DamageRed.WithAlpha(low)),
            (period / 2f, HudArt.DamageRed.WithAlpha(peak)),
            (period, HudArt.DamageRed.WithAlpha(low)));
}
