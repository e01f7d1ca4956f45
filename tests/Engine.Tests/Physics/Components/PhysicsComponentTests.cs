/*
 * Runs colliders and rigid bodies as components of game objects in a hosted world, checking that
 * simulation results come back to transforms and contact callbacks, and that moved transforms
 * reach the physics space. Objects are built with their components first, then spawned, then
 * stepped. Ground and Box build the usual objects, while ContactLog records callbacks as text so
 * that their order can be compared.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PhysicsComponentTests
{
    [Fact]
    public void Dynamic_body_lands_on_a_static_collider_and_its_transform_follows()
    {
        using var host = HeadlessHost.Create();
        host.World.Spawn(Ground(0f));
        var box = Box("box", new Vector3(0f, 3f, 0f), trigger: false);
        host.World.Spawn(box);

        host.StepSeconds(2f);

        // The ground's top is at 0, so a box one unit high rests with its centre at 0.5; one
        // decimal leaves room for a small gap.
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
    }

    [Fact]
    public void Trigger_contacts_reach_both_objects_and_a_destroy_inside_the_callback_ends_them()
    {
        using var host = HeadlessHost.Create();
        var zone = new GameObject("zone");
        // The zone spans y -2..2 and the faller starts at 4, so the contact begins during the run
        // and not at spawn.
        zone.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector2(4f, 4f), true));
        var zoneLog = zone.AddComponent<ContactLog>();
        host.World.Spawn(zone);
        var faller = Box("faller", new Vector3(0f, 4f, 0f), trigger: false);
        var fallerLog = faller.AddComponent<ContactLog>();
        fallerLog.DestroyOnEnter = true;
        host.World.Spawn(faller);

        host.StepSeconds(1.5f);

        Assert.Equal(new[] { "enter faller" }, zoneLog.Events.Take(1));
        // The destroyed object hears no exit of its own; only the zone, which lives on, is told
        // that the contact ended.
        Assert.Equal(new[] { "enter zone" }, fallerLog.Events);
        Assert.True(faller.IsDestroyed);
        Assert.Equal(new[] { "enter faller", "exit faller" }, zoneLog.Events);
    }

    [Fact]
    public void Collider_under_a_moving_parent_moves_with_it()
    {
        using var host = HeadlessHost.Create();
        var platform = new GameObject("platform");
        var top = new GameObject("top", platform.Transform);
        top.AddComponent<BoxCollider>(b => b.Size = new Vector2(2f, 0.2f));
        host.World.Spawn(platform);
        // This step puts the collider at the origin first, so the empty query there at the end
        // shows that it moved and was not merely created late.
        host.Step();

        platform.Transform.Position = new Vector3(5f, 1f, 0f);
        host.Step(2);

        Assert.NotNull(host.World.Physics.OverlapCircle(new Vector2(5f, 1f), 0.05f, ~0));
        Assert.Null(host.World.Physics.OverlapCircle(Vector2.Zero, 0.05f, ~0));
    }

    private static GameObject Ground(float top)
    {
        // The box is 1 high and centred on the object, so half of that is taken off to put its
        // upper face at the given height.
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector2(20f, 1f));
        return ground;
    }

    private static GameObject Box(string name, Vector3 position, bool trigger)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider>(b => b.IsTrigger = trigger);
        return go;
    }

    private sealed class ContactLog : Component
    {
        public List<string> Events { get; } = new();

        public bool DestroyOnEnter { get; set; }

        protected internal override void OnTriggerEnter(Collider other)
        {
            Events.Add("enter " + other.GameObject.Name);
            if (DestroyOnEnter)
            {
                // Destroys the object while its own contact is still being delivered, which the
                // callback loop has to survive.
                World.Destroy(GameObject);
            }
        }

        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.GameObject.Name);
    }
}
