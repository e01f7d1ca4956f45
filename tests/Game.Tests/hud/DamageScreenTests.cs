/*
 * Checks the health count kept by DamageScreen through the integer it writes to an Animator. The
 * count starts at maxHealth in the first frame, which Spawn runs before handing the pair over, and
 * later operations keep it between zero and that maximum. The screen keeps its own count, so some
 * tests follow one operation with another to reveal a count the animator was not told about.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Hud;

public class DamageScreenTests : IDisposable
{
    // Written into the animator before an operation, so an operation that leaves the parameter alone shows.
    private const int Untouched = -99;

    private readonly HeadlessHost host = HeadlessHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With a maximum of 3, setting 5 gives 3, and 4 damage from 2 gives 0. A hit at zero or a
    /// refill at the maximum writes nothing, whereas an amount of 0 between those limits writes the
    /// same count again.
    /// </summary>
    [Theory]
    [InlineData(3, "SetHealth", 5, 3)]
    [InlineData(3, "SetHealth", 1, 1)]
    [InlineData(3, "Damage", 1, 2)]
    [InlineData(2, "Damage", 4, 0)]
    [InlineData(0, "Damage", 1, Untouched)]
    [InlineData(3, "Damage", 0, 3)]
    [InlineData(0, "AddHealth", 10, 3)]
    [InlineData(1, "AddHealth", 1, 2)]
    [InlineData(3, "AddHealth", 1, Untouched)]
    [InlineData(2, "AddHealth", 0, 2)]
    public void Hearts_count_follows_each_operation_within_zero_and_the_maximum(int start, string operation, int amount, int expected)
    {
        var (screen, animator) = Spawn(maxHealth: 3);
        screen.SetHealth(start);
        // Must come after SetHealth, which writes the parameter itself.
        animator.SetInteger(DamageScreen.HeartsCount, Untouched);

        IndicatorOperations.Apply(screen, operation, amount);

        Assert.Equal(expected, animator.GetInteger(DamageScreen.HeartsCount));
    }

    [Fact]
    public void A_hit_at_zero_keeps_the_count_at_zero()
    {
        var (screen, animator) = Spawn(maxHealth: 3);
        screen.SetHealth(0);

        screen.Damage(1);
        // A hit at zero does not reach the animator, so this refill exposes the count: 1 means it
        // stayed at 0, whereas a count of -1 would have become 0.
        screen.AddHealth(1);

        Assert.Equal(1, animator.GetInteger(DamageScreen.HeartsCount));
    }

    [Fact]
    public void First_frame_starts_the_count_at_the_maximum_without_telling_the_animator()
    {
        var (screen, animator) = Spawn(maxHealth: 4);
        Assert.Equal(0, animator.GetInteger(DamageScreen.HeartsCount));

        // The result 3 shows that the count was already 4 while the animator still read 0.
        screen.Damage(1);

        Assert.Equal(3, animator.GetInteger(DamageScreen.HeartsCount));
    }

    [Fact]
    public void ScreenEnabled_shows_and_hides_the_animators_object_only()
    {
        var (screen, animator) = Spawn(maxHealth: 3);

        screen.ScreenEnabled(false);
        Assert.False(animator.GameObject.ActiveSelf);
        Assert.True(screen.GameObject.ActiveSelf);

        screen.ScreenEnabled(true);
        Assert.True(animator.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_an_animator_the_count_still_runs_but_the_screen_cannot_be_shown()
    {
        var go = new GameObject("Damage Screen");
        var screen = go.AddComponent<DamageScreen>(d => d.maxHealth = 3);
        host.World.Spawn(go);
        host.Step();

        // Counting tolerates the missing animator, but ScreenEnabled needs its object and throws.
        var counting = Record.Exception(() =>
        {
            screen.Damage(1);
            screen.AddHealth(1);
            screen.SetHealth(2);
        });

        Assert.Null(counting);
        Assert.Throws<InvalidOperationException>(() => screen.ScreenEnabled(true));
    }

    private (DamageScreen Screen, Animator Animator) Spawn(int maxHealth)
    {
        var holder = new GameObject("Damage Screen");
        // The animator sits on a child object, so hiding it can leave the object with the
        // DamageScreen active.
        var animator = new GameObject("Blinking Screen", holder.Transform).AddComponent<Animator>();
        var screen = holder.AddComponent<DamageScreen>(d =>
        {
            d.animator = animator;
            d.maxHealth = maxHealth;
        });
        host.World.Spawn(holder);
        host.Step();
        return (screen, animator);
    }
}
