/*
 * Checks StaticEvent: the order of handlers, changes made during a raise, removal, changes from
 * several threads, and listening tied to a component's lifetime. All but the last test use a local
 * event. The last raises the static Heard, on which two nested components subscribe; each collects
 * what it hears in a list of its own, so the letters show when a subscription was live.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class StaticEventTests
{
    /// <summary>
    /// The nested components have a Heard list of their own, so they must write
    /// StaticEventTests.Heard to reach this event.
    /// </summary>
    private static readonly StaticEvent<Action<string>> Heard = new();

    [Fact]
    public void Handlers_run_in_the_order_added_and_changes_during_a_raise_count_from_the_next_one()
    {
        var e = new StaticEvent<Action<int>>();
        var journal = new List<string>();
        Action<int> late = n => journal.Add($"late{n}");
        Action<int> second = n => journal.Add($"second{n}");
        e.Add(n => journal.Add($"first{n}"));
        e.Add(second);
        e.Add(n =>
        {
            e.Add(late);
            e.Remove(second);
        });

        e.Raise(1);
        e.Raise(2);

        // In raise 1 second has already run when the third handler removes it, and late, added at
        // that moment, is not called. In raise 2 second is gone and late runs once; the copy added
        // during that raise would wait for a third.
        Assert.Equal("first1 second1 first2 late2", string.Join(' ', journal));
    }

    [Fact]
    public void Remove_takes_the_latest_equal_handler_and_ignores_one_never_added()
    {
        var e = new StaticEvent<Action>();
        var count = 0;
        Action add = () => count++;
        e.Add(add);
        e.Add(add);

        e.Remove(add);
        // This lambda is not equal to any handler added, so the call must change nothing and must
        // not throw.
        e.Remove(() => count += 100);
        e.Raise();

        Assert.Equal(1, count);
    }

    /// <summary>Worlds of parallel tests share the game's static events, so no add or remove may be lost.</summary>
    [Fact]
    public void Adds_and_removes_from_several_threads_at_once_all_count()
    {
        var e = new StaticEvent<Action>();
        var count = 0;
        Parallel.For(0, 2000, i =>
        {
            // The handlers capture only the shared count and may compare equal, so a Remove may
            // take one added by another thread. The total is the same either way.
            Action handler = () => Interlocked.Increment(ref count);
            e.Add(handler);
            if (i % 2 == 0)
            {
                e.Remove(handler);
            }
        });

        e.Raise();

        // 2000 handlers are added and the 1000 with an even index are removed again, so 1000 are
        // left to count.
        Assert.Equal(1000, count);
    }

    /// <summary>
    /// A handler added with Listen stays through a disable and goes with its component's destruction; one added
    /// with ListenWhileEnabled from the enable callback is heard exactly while the component is enabled.
    /// </summary>
    [Fact]
    public void Listening_ends_with_the_lifetime_its_helper_names()
    {
        using var host = TestWorlds.Host();
        var go = new GameObject("listener");
        var untilDestroyed = go.AddComponent<ListensFromFirstFrame>();
        var whileEnabled = go.AddComponent<ListensWhileEnabled>();
        host.World.Spawn(go);
        // The step is needed for OnFirstFrame to subscribe the first listener; the second
        // subscribes when it is enabled.
        host.Step();

        Heard.Raise("a");
        untilDestroyed.Enabled = false;
        whileEnabled.Enabled = false;
        Heard.Raise("b");
        whileEnabled.Enabled = true;
        Heard.Raise("c");
        // Destroy takes effect only within the next step, so both components still hear "d" and
        // neither hears "e".
        host.World.Destroy(go);
        Heard.Raise("d");
        host.Step();
        Heard.Raise("e");

        Assert.Equal("a b c d", string.Join(' ', untilDestroyed.Heard));
        Assert.Equal("a c d", string.Join(' ', whileEnabled.Heard));
    }

    private sealed class ListensFromFirstFrame : Component
    {
        public List<string> Heard { get; } = new();

        protected internal override void OnFirstFrame() => Listen(StaticEventTests.Heard, Heard.Add);
    }

    private sealed class ListensWhileEnabled : Component
    {
        public List<string> Heard { get; } = new();

        /// <summary>
        /// Runs again on each enable and so renews the subscription, which is how "c" is heard
        /// after the disable that missed "b".
        /// </summary>
        protected internal override void OnEnabled() => ListenWhileEnabled(StaticEventTests.Heard, Heard.Add);
    }
}
