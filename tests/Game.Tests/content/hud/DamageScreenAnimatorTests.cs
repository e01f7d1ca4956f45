/*
 * Checks how the blinking damage screen follows the character's health. Each test builds a HUD
 * rig, initializes the indicators as a blinking screen and steps the host so that the animator can
 * act. One test then reads the name of the animator's current state, another samples the image's
 * alpha frame by frame.
 */
namespace Game.Tests.Hud;

public class DamageScreenAnimatorTests
{
    /// <summary>
    /// Full health is clear and zero or less is solid. Between them the share of hearts left
    /// decides: 3 of 6 still pulses slowly, while 2 of 6 and 1 of 3 pulse fast.
    /// </summary>
    [Theory]
    [InlineData(3, 3, DamageScreenAnimatorBuilder.Clear)]
    [InlineData(3, 2, DamageScreenAnimatorBuilder.SlowPulse)]
    [InlineData(3, 1, DamageScreenAnimatorBuilder.FastPulse)]
    [InlineData(3, 0, DamageScreenAnimatorBuilder.Solid)]
    [InlineData(6, 6, DamageScreenAnimatorBuilder.Clear)]
    [InlineData(6, 5, DamageScreenAnimatorBuilder.SlowPulse)]
    [InlineData(6, 3, DamageScreenAnimatorBuilder.SlowPulse)]
    [InlineData(6, 2, DamageScreenAnimatorBuilder.FastPulse)]
    [InlineData(6, 1, DamageScreenAnimatorBuilder.FastPulse)]
    [InlineData(6, 0, DamageScreenAnimatorBuilder.Solid)]
    [InlineData(6, -3, DamageScreenAnimatorBuilder.Solid)]
    [InlineData(1, 1, DamageScreenAnimatorBuilder.Clear)]
    [InlineData(1, 0, DamageScreenAnimatorBuilder.Solid)]
    public void Hearts_count_picks_how_the_screen_blinks(int maxHealth, int health, string expected)
    {
        using var rig = new HudRig(maxHealth);
        rig.Indicators.Initialize(HealthIndicatorType.BlinkingScreen, HudRig.Setting(), maxHealth);
        rig.Host.Step(2);

        rig.Indicators.SetHealth(health);
        rig.Host.Step();

        Assert.Equal(expected, rig.Screen.CurrentState?.Name);
    }

    /// <summary>Alpha is sampled every frame over one slow period once the state has been entered.</summary>
    [Theory]
    [InlineData(3, 0f, 0f)]
    [InlineData(2, 0f, DamageScreenAnimatorBuilder.SlowPeak)]
    [InlineData(1, 0.1f, DamageScreenAnimatorBuilder.FastPeak)]
    [InlineData(0, DamageScreenAnimatorBuilder.SolidAlpha, DamageScreenAnimatorBuilder.SolidAlpha)]
    public void Screen_alpha_stays_within_its_states_range_and_reaches_both_ends(int health, float low, float peak)
    {
        using var rig = new HudRig(maxHealth: 3);
        rig.Indicators.Initialize(HealthIndicatorType.BlinkingScreen, HudRig.Setting(), health);
        rig.Host.Step(2);
        var image = rig.Screen.GetComponent<Engine.UI.Image>()!;

        var alphas = new List<float>();
        for (var i = 0; i < 72; i++)
        {
            rig.Host.Step();
            alphas.Add(image.Color.A);
        }

        // The ends get a tolerance of 0.02 because frames may fall just beside a peak, but no
        // sample may leave the range by more than 0.001. With one heart the lowest alpha must lie
        // between 0.08 and 0.12, and none below 0.099.
        Assert.InRange(alphas.Min(), low - 0.02f, low + 0.02f);
        Assert.InRange(alphas.Max(), peak - 0.02f, peak + 0.02f);
        Assert.All(alphas, a => Assert.InRange(a, low - 0.001f, peak + 0.001f));
    }

    [Fact]
    public void A_health_of_zero_or_less_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new HudRig(maxHealth: 0));
    }
}
