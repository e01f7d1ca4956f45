/*
 * Tests the idle hops of the menu square, in which the animator and MenuAnimation drive each
 * other: a trigger starts a hop, the event at the landing starts a random pause, and the end of
 * the pause fires the trigger for the other colour. The first test uses the menu scene of MenuRig,
 * the others a small animator built by Spawn. Scripted random values fix the pauses, so times can
 * be checked by counting frames.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Flow;

public class MenuAnimationTests
{
    /// <summary>
    /// Must equal the default frame time of MenuRig, because step counts are multiplied by it to
    /// get seconds.
    /// </summary>
    private const float Frame = 0.02f;
    /// <summary>
    /// Seconds from entering a colour to the landing, where the pause begins.
    /// </summary>
    private const float Hop = 1.2f;

    [Fact]
    public void Menu_square_hops_white_at_once_then_each_way_back_after_its_own_random_pause()
    {
        // The floats are the pauses in order. Only 2 and 3 are drawn, since the test ends before
        // the second white hop lands.
        var random = new ScriptedRandom([99], [2f, 3f, 4f]);
        using var rig = new MenuRig(random: random);
        var animator = rig.Find("Menu Hopper").GetComponent<Animator>()!;

        rig.Host.Step();
        Assert.Equal("White", animator.CurrentState!.Name);

        // Landing white asks for black after the first pause; landing black asks for white after the second.
        var toBlack = rig.Host.StepUntil(() => animator.CurrentState!.Name == "Black", 400);
        Assert.InRange(toBlack * Frame, Hop + 2f - 0.05f, Hop + 2f + 0.05f);
        // Counted from the moment black is entered: 1.2 s of hop and 3 s of pause make 4.2 s,
        // about 210 frames, well inside the limit of 400.
        var toWhite = rig.Host.StepUntil(() => animator.CurrentState!.Name == "White", 400);
        Assert.InRange(toWhite * Frame, Hop + 3f - 0.05f, Hop + 3f + 0.05f);
        Assert.All(random.FloatRanges, r => Assert.Equal((MainMenuBuilder.MinHopPause, MainMenuBuilder.MaxHopPause), r));
        Assert.Equal(2, random.FloatRanges.Count);
    }

    [Theory]
    [InlineData(1f, 1f, 4)]
    [InlineData(0.5f, 0.5f, 2)]
    public void Pause_with_equal_bounds_lasts_exactly_that_many_seconds_of_game_time(float bound, float timeScale, int frames)
    {
        var (host, animation, _) = Spawn(bound, bound);
        using var owner = host;
        host.World.Time.TimeScale = timeScale;
        var done = false;
        host.World.Tasks.Run(async () =>
        {
            await animation.WaitTime();
            done = true;
        });

        // Frames last 0.25 s and the pause counts scaled time, so 1 s at full speed and 0.5 s at
        // half speed both need 4 steps. The pause must be open after 3 and over after the next.
        host.Step(frames * (int)(1f / timeScale) - 1);
        Assert.False(done);
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void Every_enabling_fires_white_at_once_and_a_pause_cut_off_by_destruction_fires_nothing()
    {
        var (host, animation, animator) = Spawn(1f, 1f);
        using var owner = host;
        Assert.True(animator.IsTriggerSet(MenuAnimation.WhiteTrigger));
        host.Step(3);
        // The animator has used up the trigger by now, so finding it set again below can only come
        // from the new enabling.
        Assert.False(animator.IsTriggerSet(MenuAnimation.WhiteTrigger));

        animation.GameObject.SetActive(false);
        animation.GameObject.SetActive(true);
        Assert.True(animator.IsTriggerSet(MenuAnimation.WhiteTrigger));

        // The landing on the second frame started a pause for black; the object goes before it ends.
        host.World.Destroy(animation.GameObject);
        // Eight frames are 2 s, past the end of the 1 s pause that was running.
        host.Step(8);
        Assert.False(animator.IsTriggerSet(MenuAnimation.BlackTrigger));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == Engine.Services.LogLevel.Error);
    }

    /// <summary>
    /// An animator whose trigger "PlayWhite" leads into a one-frame hop that calls for black on landing, and
    /// the idle animation driving it; frames of a quarter second.
    /// </summary>
    private static (HeadlessHost Host, MenuAnimation Animation, Animator Animator) Spawn(float min, float max)
    {
        // The scripted pause is min itself, so it lies inside the bounds given to the component.
        var host = HeadlessHost.Create(frameTime: 0.25f, random: new ScriptedRandom([0], [min]));
        var go = new GameObject("Hopper");
        var animator = go.AddComponent<Animator>(a =>
        {
            a.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
            var hop = a.AddState("White", new AnimationClip("White", 0.25f).Event(0.25f, MenuAnimation.BlackHopEvent));
            a.AddAnyStateTransition(hop, AnimatorCondition.Trigger(MenuAnimation.WhiteTrigger));
        });
        var animation = go.AddComponent<MenuAnimation>(m => (m.animator, m.minCooldown, m.maxCooldown) = (animator, min, max));
        // Spawned only after the animator is assigned, because enabling the component fires the
        // white trigger on it at once.
        host.World.Spawn(go);
        return (host, animation, animator);
    }
}
