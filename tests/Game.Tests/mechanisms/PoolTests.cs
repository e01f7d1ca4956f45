/*
 * Checks how a pool of bubbles creates its copies and which one it hands out. Each test starts
 * with a live parent placed off the world origin, builds a pool on it and then reads the parent's
 * children back to see what the pool did. The pool has to be created before copies can be taken,
 * and a copy counts as taken only through its active state, so the tests drive it by switching
 * objects on and off.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Mechanisms;

public sealed class PoolTests : IDisposable
{
    private readonly MechanismRig _rig = new();
    private readonly GameObject _parent = new("bubbles");

    public void Dispose() => _rig.Dispose();

    public PoolTests()
    {
        _parent.Transform.Position = new Vector3(4f, -2f, 0f);
        _rig.World.Spawn(_parent);
    }

    /// <summary>
    /// Queries the parent afresh on each read and includes inactive children, without which newly
    /// created copies would be missed. The tests use an index in this list as the creation index.
    /// </summary>
    private List<Bubble> Copies => _parent.GetComponentsInChildren<Bubble>(includeInactive: true).ToList();

    private Pool<Bubble> Created(int amount)
    {
        var pool = new Pool<Bubble>(BubbleTemplate.Make(1f, 1f), _parent.Transform, amount);
        pool.Create();
        return pool;
    }

    [Fact]
    public void Construction_makes_nothing_and_create_makes_inactive_copies_at_the_parents_origin()
    {
        var pool = new Pool<Bubble>(BubbleTemplate.Make(1f, 1f), _parent.Transform, 3);
        Assert.Empty(Copies);

        pool.Create();

        Assert.Equal(3, Copies.Count);
        Assert.All(Copies, c =>
        {
            Assert.False(c.GameObject.ActiveSelf);
            Assert.Same(_parent.Transform, c.Transform.Parent);
            Assert.Equal(Vector3.Zero, c.Transform.LocalPosition);
        });
    }

    /// <summary>Each row names the copies switched on, by creation index, and the copy expected.</summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 1 }, 0)]
    [InlineData(new[] { 0, 2 }, 1)]
    [InlineData(new[] { 0, 1, 2 }, -1)]
    public void Get_hands_out_the_first_inactive_copy_in_creation_order(int[] active, int expected)
    {
        var pool = Created(3);
        var copies = Copies;
        foreach (var i in active)
        {
            copies[i].GameObject.SetActive(true);
        }

        // With copies 0 and 2 on, the search passes 0 and stops at 1; with all three on it returns
        // null, and the count below shows that no fourth copy was made.
        var got = pool.GetObj();

        Assert.Same(expected < 0 ? null : copies[expected], got);
        Assert.Equal(3, Copies.Count);
    }

    [Fact]
    public void Taking_a_copy_does_not_mark_it_until_it_is_switched_on_and_it_is_free_again_once_off()
    {
        var pool = Created(2);
        var first = pool.GetObj()!;

        Assert.Same(first, pool.GetObj());
        first.GameObject.SetActive(true);
        Assert.NotSame(first, pool.GetObj());
        first.GameObject.SetActive(false);
        Assert.Same(first, pool.GetObj());
    }

    [Fact]
    public void Copies_under_an_inactive_parent_count_as_free()
    {
        var pool = Created(2);
        foreach (var copy in Copies)
        {
            copy.GameObject.SetActive(true);
        }

        // The copies keep their own switch on, yet the pool offers the first one, so what counts
        // is being active in the hierarchy and not the copy's own flag.
        _parent.SetActive(false);

        Assert.Same(Copies[0], pool.GetObj());
    }

    [Fact]
    public void Create_is_refused_for_a_parent_that_is_not_live_or_a_template_without_the_component()
    {
        // This parent was never spawned into a world. The constructor accepts it, and the refusal
        // comes only from Create.
        var offline = new Pool<Bubble>(BubbleTemplate.Make(1f, 1f), new GameObject("offline").Transform, 1);
        Assert.Throws<InvalidOperationException>(offline.Create);

        var wrong = new Pool<Bubble>(new Template("plain", () => new GameObject("plain")), _parent.Transform, 1);
        var error = Assert.Throws<InvalidOperationException>(wrong.Create);
        Assert.Contains("plain", error.Message);
    }
}
