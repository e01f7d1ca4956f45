using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The physics of one world. Each physics step it moves the bodies that follow their transforms (kinematic,
/// static, and any dynamic body whose transform was moved by code or by its parent), runs the solver,
/// writes dynamic bodies back into their transforms and then delivers the step's contacts: all exits, then
/// all enters, then stays, to the components of both objects.
/// </summary>
public sealed class PhysicsSystem
{
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly CallbackDispatch _callbacks;

    internal PhysicsSystem(CallbackDispatch callbacks)
    {
        _callbacks = callbacks;
        Space = new PhysicsSpace(new Vector2(0f, -9.81f));
    }

    public LayerNames LayerNames { get; } = new();

    public LayerMatrix Layers => Space.Layers;

    public Vector2 Gravity
    {
        get => Space.Gravity;
        set => Space.Gravity = value;
    }

    internal PhysicsSpace Space { get; }

    /// <summary>The first solid collider of the masked layers overlapping the circle, or null.</summary>
    public Collider? OverlapCircle(Vector2 point, float radius, int layerMask, bool includeTriggers = false) =>
        Space.OverlapCircle(point, radius, layerMask, includeTriggers)?.Owner as Collider;

    /// <summary>The first solid collider of the masked layers overlapping the box square to the world's axes, or null.</summary>
    public Collider? OverlapBox(Vector2 center, Vector2 halfExtents, int layerMask, bool includeTriggers = false) =>
        Space.OverlapBox(center, halfExtents, layerMask, includeTriggers)?.Owner as Collider;

    /// <summary>The first collider of the masked layers along the ray, or null.</summary>
    public PhysicsHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool includeTriggers = false) =>
        Space.Raycast(origin, direction, distance, layerMask, includeTriggers) is { } hit && hit.Shape.Owner is Collider collider
            ? new PhysicsHit(collider, hit.Point, hit.Normal, hit.Distance)
            : null;

    internal void Register(Rigidbody2D body) => _bodies.Add(body);

    internal void Unregister(Rigidbody2D body) => _bodies.Remove(body);

    internal void Register(Collider collider) => _colliders.Add(collider);

    internal void Unregister(Collider collider) => _colliders.Remove(collider);

    internal void Step(float dt)
    {
        SyncFromTransforms();
        Space.Step(dt);
        WriteBackDynamicBodies();
        DeliverContacts();
    }

    private void SyncFromTransforms()
    {
        foreach (var rb in _bodies)
        {
            if (rb.Body is { } body && rb.Transform.Version != rb.SyncedVersion)
            {
                var p = rb.Transform.Position;
                body.SetTransform(new Vector2(p.X, p.Y), rb.Transform.EulerAngles.Z);
                rb.SyncedVersion = rb.Transform.Version;
            }
        }

        foreach (var collider in _colliders)
        {
            if (collider.OwnBody is { } body && collider.Transform.Version != collider.SyncedVersion)
            {
                var p = collider.Transform.Position;
                body.SetTransform(new Vector2(p.X, p.Y), collider.Transform.EulerAngles.Z);
                collider.SyncedVersion = collider.Transform.Version;
            }
        }
    }

    private void WriteBackDynamicBodies()
    {
        foreach (var rb in _bodies)
        {
            if (rb.Kind != BodyKind.Dynamic || rb.Body is not { } body || !body.Simulated)
            {
                continue;
            }

            var t = rb.Transform;
            var p = body.Position;
            var z = t.Position.Z;
            t.Position = new Vector3(p.X, p.Y, z);
            rb.SyncedVersion = t.Version;
        }
    }

    private void DeliverContacts()
    {
        var contacts = Space.Contacts;
        for (var i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            if (contact.Shape.Owner is not Collider self || contact.Other.Owner is not Collider other)
            {
                continue;
            }

            Deliver(self, other, contact.Kind);
        }
    }

    private void Deliver(Collider self, Collider other, ContactKind kind)
    {
        Send(self.GameObject, other, kind);
        if (self.AttachedRigidbody is { } rb && rb.GameObject != self.GameObject)
        {
            Send(rb.GameObject, other, kind);
        }
    }

    private void Send(GameObject target, Collider other, ContactKind kind)
    {
        switch (kind)
        {
            case ContactKind.Enter:
                _callbacks.SendToObject(target, CallbackMask.Contacts, static (c, o) => c.OnTriggerEnter(o), other, "trigger enter");
                break;
            case ContactKind.Stay:
                _callbacks.SendToObject(target, CallbackMask.Contacts, static (c, o) => c.OnTriggerStay(o), other, "trigger stay");
                break;
            default:
                _callbacks.SendToObject(target, CallbackMask.Contacts, static (c, o) => c.OnTriggerExit(o), other, "trigger exit");
                break;
        }
    }
}
