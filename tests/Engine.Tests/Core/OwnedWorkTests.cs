/*
 * Checks which waits and tweens end together with the component that started them. Worker starts
 * four pieces of work in its first frame: a wait and a tween of its own, and a wait and a tween of
 * the world. The waits write to Journal and the tweens scale a transform, so the results show
 * which ones finished. One test destroys the worker after a single frame, the other lets it live.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Core;

public class OwnedWorkTests
{
    /// <summary>
    /// A component's own waits and tweens stop once it is destroyed; the ones it starts on the world's
    /// scheduler and tween runner, the way work that must outlive it is written, carry on.
    /// </summary>
    [Fact]
    public void A_components_waits_and_tweens_end_with_it_and_the_worlds_carry_on()
    {
        using var host = TestWorlds.Host();
        var ownTarget = new GameObject("own target");
        var worldTarget = new GameObject("world target");
        var workerObject = new GameObject("worker");
        // The targets sit on objects of their own, so destroying the worker's object leaves both
        // scales readable.
        var worker = workerObject.AddComponent<Worker>(w => (w.ownTarget, w.worldTarget) = (ownTarget.Transform, worldTarget.Transform));
        host.World.Spawn(ownTarget);
        host.World.Spawn(worldTarget);
        host.World.Spawn(workerObject);
        // One frame of 0.02 s lets OnFirstFrame start the work but is too short for any of the 0.1
        // s durations to run out.
        host.Step();

        host.World.Destroy(workerObject);
        // 20 frames of 0.02 s make 0.4 s, well past the 0.1 s the surviving work needs.
        host.Step(20);

        Assert.Equal(new[] { "world wait" }, worker.Journal);
        Assert.Equal(Vector3.One, ownTarget.Transform.LocalScale);
        Assert.Equal(new Vector3(2f), worldTarget.Transform.LocalScale);
        // The wait that was cut off has to end quietly, without an entry in the log.
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void Waits_and_tweens_of_a_living_component_run_to_their_end()
    {
        using var host = TestWorlds.Host();
        var target = new GameObject("target");
        var workerObject = new GameObject("worker");
        var worker = workerObject.AddComponent<Worker>(w => (w.ownTarget, w.worldTarget) = (target.Transform, target.Transform));
        host.World.Spawn(target);
        host.World.Spawn(workerObject);

        host.Step(20);

        Assert.Equal(new[] { "own wait", "world wait" }, worker.Journal);
        Assert.Equal(new Vector3(2f), target.Transform.LocalScale);
    }

    private sealed class Worker : Component
    {
        internal Transform ownTarget = null!;
        internal Transform worldTarget = null!;

        public List<string> Journal { get; } = new();

        protected internal override void OnFirstFrame()
        {
            // Both bodies are run by World.Tasks; what differs is the Delay they await. The
            // component's own Delay does not resume after destruction, so its Journal.Add is never
            // reached.
            World.Tasks.Run(async () =>
            {
                await Tasks.Delay(0.1f);
                Journal.Add("own wait");
            });
            World.Tasks.Run(async () =>
            {
                await World.Tasks.Delay(0.1f);
                Journal.Add("world wait");
            });
            Tweens.UniformScale(ownTarget, 2f, 0.1f);
            World.Tweens.To(() => worldTarget.LocalScale.X, s => worldTarget.LocalScale = new Vector3(s), 2f, 0.1f);
        }
    }
}
