/*
 * Pins the order in which a world calls a component's callbacks, by comparing the journal of
 * Recorder components with an exact string. The theory takes its cases from Scenarios: a delegate
 * hooks the recorder, the object is spawned, the host is stepped and the journal is joined with
 * spaces. The facts share one journal between two labelled recorders, so the order across objects
 * shows too. Hooks, journals and labels have to be set before the spawn, which already runs
 * callbacks.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// A row holds a name, an arranging delegate, a frame count and the expected journal. The casts
    /// are needed because a lambda with untyped parameters has no type of its own to be stored as
    /// an object.
    /// </summary>
    public static IEnumerable<object[]> Scenarios()
    {
        yield return new object[]
        {
            "spawn, two frames",
            (Action<World, GameObject, Recorder>)((w, go, r) => { }),
            2,
            "r:create r:enable r:first r:step r:frame r:late r:step r:frame r:late",
        };
        // The toggle is heard between first and step, and it neither repeats first nor costs the
        // object the rest of its frame.
        yield return new object[]
        {
            "disable then enable during the first frame",
            (Action<World, GameObject, Recorder>)((w, go, r) => r.OnFirstFrameAction = x =>
            {
                x.GameObject.SetActive(false);
                x.GameObject.SetActive(true);
            }),
            1,
            "r:create r:enable r:first r:disable r:enable r:step r:frame r:late",
        };
        // Two frames are stepped so that the second can show it adds nothing: after first come
        // only the disable and destroy entries.
        yield return new object[]
        {
            "destroy during the first frame",
            (Action<World, GameObject, Recorder>)((w, go, r) => r.OnFirstFrameAction = x => w.Destroy(x.GameObject)),
            2,
            "r:create r:enable r:first r:disable r:destroy",
        };
        // The object dies before it was ever enabled, so destroy follows create with no disable
        // between them.
        yield return new object[]
        {
            "destroy during creation",
            (Action<World, GameObject, Recorder>)((w, go, r) => r.OnCreateAction = x => w.Destroy(x.GameObject)),
            2,
            "r:create r:destroy",
        };
        // Switching off in the frame callback drops the late callback of that same frame and the
        // whole second frame. No destroy is written, because the object is only inactive.
        yield return new object[]
        {
            "deactivated object",
            (Action<World, GameObject, Recorder>)((w, go, r) => r.OnFrameAction = x => x.GameObject.SetActive(false)),
            2,
            "r:create r:enable r:first r:step r:frame r:disable",
        };
    }

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Callbacks_run_in_documented_order(string scenario, Action<World, GameObject, Recorder> arrange, int frames, string expected)
    {
        using var host = TestWorlds.Host();
        var go = new GameObject("thing");
        var recorder = go.AddComponent<Recorder>();
        arrange(host.World, go, recorder);

        host.World.Spawn(go);
        host.Step(frames);

        // Assert.True with a message is used so that a failure names the scenario and prints the
        // whole journal.
        Assert.True(expected == string.Join(' ', recorder.Journal), $"{scenario}: {string.Join(' ', recorder.Journal)}");
    }

    [Fact]
    public void All_objects_of_a_spawned_tree_are_created_before_any_is_enabled()
    {
        using var host = TestWorlds.Host();
        var journal = new List<string>();
        var root = new GameObject("root");
        root.AddComponent<Recorder>(r => (r.Journal, r.Label) = (journal, "a"));
        var child = new GameObject("child", root.Transform);
        child.AddComponent<Recorder>(r => (r.Journal, r.Label) = (journal, "b"));

        host.World.Spawn(root);

        // No step is run, so Spawn itself must have made these calls: one pass of create over the
        // tree, parent first, then one pass of enable.
        Assert.Equal("a:create b:create a:enable b:enable", string.Join(' ', journal));
    }

    [Fact]
    public void Object_spawned_during_a_frame_starts_on_the_next_boundary_and_misses_the_current_pass()
    {
        using var host = TestWorlds.Host();
        var journal = new List<string>();
        var spawner = new GameObject("spawner");
        var spawned = false;
        spawner.AddComponent<Recorder>(r =>
        {
            (r.Journal, r.Label) = (journal, "s");
            r.OnFrameAction = x =>
            {
                // The frame callback runs again in the second frame; without this flag it would
                // spawn another object and add entries.
                if (spawned)
                {
                    return;
                }

                spawned = true;
                var late = new GameObject("late");
                late.AddComponent<Recorder>(n => (n.Journal, n.Label) = (journal, "n"));
                x.World.Spawn(late);
            };
        });
        host.World.Spawn(spawner);

        host.Step(2);

        // Spawn creates and enables the new object at once, inside s:frame, yet s:late has no
        // n:late after it. In the second frame n:first comes before the steps, and from there both
        // objects take part in each pass, s before n.
        Assert.Equal(
            "s:create s:enable s:first s:step s:frame n:create n:enable s:late n:first s:step n:step s:frame n:frame s:late n:late",
            string.Join(' ', journal));
    }

    [Fact]
    public void Destroyed_object_gets_no_callbacks_for_the_rest_of_the_frame()
    {
        using var host = TestWorlds.Host();
        var journal = new List<string>();
        var victim = new GameObject("victim");
        victim.AddComponent<Recorder>(r => (r.Journal, r.Label) = (journal, "v"));
        var killer = new GameObject("killer");
        killer.AddComponent<Recorder>(r =>
        {
            (r.Journal, r.Label) = (journal, "k");
            // The killer is spawned first and so steps first. With the spawns swapped, the victim
            // would have written v:step before it was destroyed.
            r.OnPhysicsStepAction = x => x.World.Destroy(victim);
        });
        host.World.Spawn(killer);
        host.World.Spawn(victim);
        // Drops the create and enable entries of both spawns, leaving only those of the frame
        // under test.
        journal.Clear();

        host.Step();

        // The victim is skipped as soon as Destroy is called, but its disable and destroy
        // callbacks wait until after the late pass.
        Assert.Equal("k:first v:first k:step k:frame k:late v:disable v:destroy", string.Join(' ', journal));
        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain(victim, host.World.Objects);
    }
}
