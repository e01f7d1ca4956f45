using System.Numerics;
using Engine.Core;
using Engine.Services;

namespace Game.Tests.Mechanisms;

/// <summary>
/// Bubbles over their own object, in a world whose frames last an eighth of a second: a bubble's
/// animation of half a second is four frames, a cool-down of a quarter second two.
/// </summary>
public sealed class BubblesTests
{
    private const float Frame = 0.125f;

    private static MechanismRig Rig(IRandom random) => new(frameTime: Frame, random: random);

    private static Bubbles Spawn(MechanismRig rig, Action<Bubbles> configure, Template? template = null)
    {
        var root = new GameObject("bubbles");
        root.AddComponent<Bubbles>(b =>
        {
            b.template = template ?? BubbleTemplate.Make(0.5f, 0.5f);
            b.bubblesParent = root.Transform;
            b.amountToCreate = 5;
            (b.leftBorder, b.rightBorder, b.topBorder, b.downBorder) = (-2f, 2f, 1f, -1f);
            (b.minBubbles, b.maxBubbles) = (2, 5);
            (b.minCooldown, b.maxCooldown) = (0.25f, 0.25f);
            configure(b);
        });
        rig.World.Spawn(root);
        return root.GetComponent<Bubbles>()!;
    }

    private static List<Bubble> Copies(Bubbles bubbles) =>
        bubbles.bubblesParent.GameObject.GetComponentsInChildren<Bubble>(includeInactive: true).ToList();

    private static List<Bubble> Shown(Bubbles bubbles) => Copies(bubbles).Where(c => c.GameObject.ActiveSelf).ToList();

    private static HashSet<int> CountsSeen(MechanismRig rig, Bubbles bubbles, int frames)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < frames; i++)
        {
            rig.Host.Step();
            seen.Add(Shown(bubbles).Count);
        }

        return seen;
    }

    [Fact]
    public void First_wave_places_the_drawn_number_of_bubbles_at_the_drawn_places_in_draw_order()
    {
        var random = new ScriptedRandom(ints: new[] { 3 }, floats: new[] { 1.5f, 0.5f, -1f, -0.25f, 0f, 1f, 0.25f });
        using var rig = Rig(random);
        var bubbles = Spawn(rig, _ => { });

        rig.Host.Step();

        Assert.Equal(
            new[] { "int 2..5", "float -2..2", "float 1..-1", "float -2..2", "float 1..-1", "float -2..2", "float 1..-1" },
            random.Requests);
        var copies = Copies(bubbles);
        Assert.Equal(5, copies.Count);
        Assert.Equal(
            new[] { new Vector3(1.5f, 0.5f, 0f), new Vector3(-1f, -0.25f, 0f), new Vector3(0f, 1f, 0f) },
            Shown(bubbles).Select(b => b.Transform.LocalPosition));
        Assert.Equal(copies.Take(3), Shown(bubbles));
    }

    /// <summary>
    /// The cool-down is drawn once the animation has been waited for; the next wave follows a frame after
    /// the cool-down, by which time the bubbles of the first have switched themselves off.
    /// </summary>
    [Fact]
    public void Next_wave_starts_after_the_animation_the_drawn_cool_down_and_one_frame()
    {
        var random = new ScriptedRandom(ints: new[] { 2, 4 }, floats: new[] { 0f, 0f, 0f, 0f, 0.5f });
        using var rig = Rig(random);
        var bubbles = Spawn(rig, b => (b.minCooldown, b.maxCooldown) = (0.1f, 3f));
        var started = new List<int>();
        var shown = new List<int>();

        for (var frame = 1; frame <= 20 && started.Count < 2; frame++)
        {
            var before = random.Requests.Count(r => r.StartsWith("int"));
            rig.Host.Step();
            shown.Add(Shown(bubbles).Count);
            if (random.Requests.Count(r => r.StartsWith("int")) > before)
            {
                started.Add(frame);
            }
        }

        // Frame 1 places two, which already play on it and go off on frame 4; the wave waits their half
        // second to frame 5, the draw of 0.5 s four frames more, then one frame.
        Assert.Equal(new[] { 1, 10 }, started);
        Assert.Equal("float 0.1..3", random.Requests[5]);
        Assert.Equal(new[] { 2, 2, 2, 0, 0, 0, 0, 0, 0, 4 }, shown);
    }

    /// <summary>Five bubbles and waves of 2 up to 5 (excluded) over many waves of a seeded random.</summary>
    [Fact]
    public void Waves_show_from_the_lower_bound_up_to_below_the_upper_bound()
    {
        using var rig = Rig(new SystemRandom(7));
        var bubbles = Spawn(rig, _ => { });

        var seen = CountsSeen(rig, bubbles, 800);

        Assert.Equal(new HashSet<int> { 0, 2, 3, 4 }, seen);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Equal_bounds_show_exactly_that_many_every_wave(int count)
    {
        using var rig = Rig(new SystemRandom(3));
        var bubbles = Spawn(rig, b => (b.minBubbles, b.maxBubbles) = (count, count));

        var seen = CountsSeen(rig, bubbles, 200);

        Assert.Equal(new HashSet<int> { 0, count }, seen);
    }

    /// <summary>A pool smaller than the largest wave or the smallest one shows nothing and draws nothing.</summary>
    [Theory]
    [InlineData(2, 6)]
    [InlineData(6, 6)]
    public void Bounds_beyond_the_pool_leave_every_bubble_hidden(int min, int max)
    {
        var random = new ScriptedRandom();
        using var rig = Rig(random);
        var bubbles = Spawn(rig, b => (b.minBubbles, b.maxBubbles) = (min, max));

        rig.Host.Step(100);

        Assert.Equal(5, Copies(bubbles).Count);
        Assert.Empty(Shown(bubbles));
        Assert.Empty(random.Requests);
    }

    /// <summary>Borders given the wrong way round reach the random as configured; its draws at both ends are used.</summary>
    [Fact]
    public void Reversed_borders_place_bubbles_anywhere_between_them_ends_included()
    {
        var random = new ScriptedRandom(ints: new[] { 2 }, floats: new[] { 2f, -1f, -2f, 1f });
        using var rig = Rig(random);
        var bubbles = Spawn(rig, b => (b.leftBorder, b.rightBorder, b.topBorder, b.downBorder) = (2f, -2f, -1f, 1f));

        rig.Host.Step();

        Assert.Equal(new[] { "int 2..5", "float 2..-2", "float -1..1", "float 2..-2", "float -1..1" }, random.Requests);
        Assert.Equal(new[] { new Vector3(2f, -1f, 0f), new Vector3(-2f, 1f, 0f) }, Shown(bubbles).Select(b => b.Transform.LocalPosition));
    }

    /// <summary>
    /// Bubbles that claim no animation time but play for two seconds are still up when the next waves
    /// come: those take the next free copies, and the third wave of two finds only one, drawing one place.
    /// </summary>
    [Fact]
    public void Waves_skip_bubbles_still_playing_and_show_fewer_when_the_pool_runs_short()
    {
        var random = new ScriptedRandom(ints: new[] { 2, 2, 2, 2 });
        using var rig = Rig(random);
        var bubbles = Spawn(rig, b => (b.minCooldown, b.maxCooldown) = (0f, 0f), BubbleTemplate.Make(0f, 2f));
        var copies = Copies(bubbles);

        rig.Host.StepUntil(() => random.Requests.Count(r => r.StartsWith("int")) == 3, 20);

        Assert.All(copies, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.Equal(2 + 2 + 1, random.Requests.Count(r => r.StartsWith("float -2")));
        rig.Host.StepUntil(() => random.Requests.Count(r => r.StartsWith("int")) == 4, 20);
        Assert.Equal(5, random.Requests.Count(r => r.StartsWith("float -2")));
        Assert.Equal(5, Copies(bubbles).Count);
    }

    [Fact]
    public void Destroying_the_bubbles_ends_their_loop()
    {
        var random = new ScriptedRandom();
        using var rig = Rig(random);
        var bubbles = Spawn(rig, _ => { });
        rig.Host.Step(30);

        rig.World.Destroy(bubbles.GameObject);
        rig.Host.Step();
        var requests = random.Requests.Count;
        rig.Host.Step(100);

        Assert.Equal(requests, random.Requests.Count);
        Assert.Empty(rig.Errors);
    }
}
