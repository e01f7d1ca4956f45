/*
 * Measures the managed bytes allocated over 300 frames of a busy headless world and requires zero
 * once the solver's own bytes are taken off. The scene keeps a trigger contact, a blinking object,
 * a looping animator, two endless tasks and a held key going. Warm-up frames run first, and the
 * counters in StayCounter are checked at the end, so a zero cannot come from a scene in which
 * nothing happened.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;

namespace Engine.Tests.Core;

/// <summary>
/// A steady frame of the engine allocates nothing, whatever the components keep doing every frame: trigger
/// contacts staying, an object switched on and off every physics step, an animator playing keys and events,
/// tasks awaiting frames and delays, a key held down. What the solver allocates inside its step is its own.
/// </summary>
public class SteadyFrameAllocationTests
{
    [Fact]
    public void Steady_frames_allocate_nothing_beyond_the_solver()
    {
        using var host = HeadlessHost.Create(frameTime: 1f / 60f);
        var world = host.World;
        var zone = new GameObject("zone");
        // Neither the zone nor the probe is moved, so the overlap lasts for the whole run.
        zone.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector2(4f, 4f), true));
        zone.AddComponent<StayCounter>();
        world.Spawn(zone);
        var probe = new GameObject("probe");
        probe.AddComponent<Rigidbody2D>(r => r.Kind = BodyKind.Kinematic);
        probe.AddComponent<CircleCollider>(c => c.Radius = 0.5f);
        probe.AddComponent<StayCounter>();
        world.Spawn(probe);
        var blinking = new GameObject("blinking");
        // The component sits on a child, so toggling the parent has to carry the change down the
        // tree.
        new GameObject("child", blinking.Transform).AddComponent<StayCounter>();
        var blinker = new GameObject("blinker");
        blinker.AddComponent<Blinker>().Target = blinking;
        world.Spawn(blinking);
        world.Spawn(blinker);
        var animated = new GameObject("animated");
        var receiver = animated.AddComponent<StayCounter>();
        // The clip loops every 0.25 s. Its keys write through a delegate, and its event calls the
        // method named "Tick" on the same object.
        animated.AddComponent<Animator>(a => a.AddState("Loop", new AnimationClip("loop", 0.25f, true)
            .FloatKeys(v => receiver.Value = v, (0f, 0f), (0.25f, 1f))
            .Event(0.1f, "Tick")));
        world.Spawn(animated);
        using var stop = new CancellationTokenSource();
        world.Tasks.Run(() => EveryFrame(world, stop.Token));
        world.Tasks.Run(() => EveryTenth(world, stop.Token));
        host.Input.Press(Key.D);
        // 120 frames, 2 s at 60 a second, let one-time allocations such as growing lists happen
        // before the measurement starts.
        host.Step(120);

        var solverBefore = world.Physics.Space.SolverBytes;
        // The counter belongs to the current thread, so both readings have to be made on the
        // thread that steps the host.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        // SolverBytes is a running total; its growth over the same 300 frames is subtracted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before - (world.Physics.Space.SolverBytes - solverBefore);

        Assert.Equal(0, allocated);
        Assert.True(zone.GetComponent<StayCounter>()!.Stays > 200, "the contact stayed");
        // Warm-up counts too: 420 frames are 7 s, or 28 passes of the 0.25 s clip, so 25 leaves a
        // small margin.
        Assert.True(receiver.Ticks >= 25, "the animation's event fired on every pass");
        stop.Cancel();
    }

    private static async Task EveryFrame(World world, CancellationToken token)
    {
        while (true)
        {
            await world.Tasks.NextFrame(token);
        }
    }

    private static async Task EveryTenth(World world, CancellationToken token)
    {
        while (true)
        {
            // The two delays alternate so that both the scaled and the realtime wait are
            // exercised.
            await world.Tasks.Delay(0.1f, token);
            await world.Tasks.DelayRealtime(0.05f, token);
        }
    }

    public sealed class StayCounter : Component
    {
        public int Stays { get; private set; }

        public int Ticks { get; private set; }

        public float Value { get; set; }

        protected internal override void OnTriggerStay(Collider other) => Stays++;

        /// <summary>
        /// Reached by name from the clip's event, so the string "Tick" must change along with it.
        /// </summary>
        private void Tick() => Ticks++;
    }

    public sealed class Blinker : Component
    {
        public GameObject Target { get; set; } = null!;

        protected internal override void OnPhysicsStep() => Target.SetActive(!Target.ActiveSelf);
    }
}
