using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A solid or trigger shape on its object's physics layer. It belongs to the nearest <see cref="Rigidbody2D"/>
/// up the hierarchy; without one it gets a static body that follows its transform. Disabling it, destroying
/// it or stopping its body's simulation ends its contacts (their exits arrive at the next physics step).
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (Shape is not null)
            {
                Shape.IsTrigger = value;
            }
        }
    }

    public Vector2 Offset { get; set; }

    /// <summary>The body this collider belongs to; null for a collider with its own static body.</summary>
    public Rigidbody2D? AttachedRigidbody { get; private set; }

    internal PhysicsShape? Shape { get; private set; }

    /// <summary>The static body of a collider without a rigid body above it.</summary>
    internal PhysicsBody? OwnBody { get; private set; }

    internal int SyncedVersion { get; set; } = -1;

    internal void EnsureShape()
    {
        if (Shape is not null)
        {
            return;
        }

        AttachedRigidbody = GameObject.GetComponentInParent<Rigidbody2D>();
        PhysicsBody body;
        Vector2 offset;
        if (AttachedRigidbody is not null)
        {
            body = AttachedRigidbody.EnsureBody();
            var relative = Transform.Position - AttachedRigidbody.Transform.Position;
            offset = new Vector2(relative.X, relative.Y) + Offset;
        }
        else
        {
            var p = Transform.Position;
            OwnBody = World.Physics.Space.CreateBody(BodyKind.Static, new Vector2(p.X, p.Y), Transform.EulerAngles.Z, this);
            SyncedVersion = Transform.Version;
            body = OwnBody;
            offset = Offset;
        }

        Shape = CreateShape(body, offset, GameObject.Layer);
        Shape.IsTrigger = _isTrigger;
        Shape.Enabled = IsActiveAndEnabled;
        World.Physics.Register(this);
    }

    internal void OnLayerChanged(int layer)
    {
        if (Shape is not null)
        {
            Shape.Layer = layer;
        }
    }

    private protected abstract PhysicsShape CreateShape(PhysicsBody body, Vector2 offset, int layer);

    protected internal override void OnCreate() => EnsureShape();

    protected internal override void OnEnabled()
    {
        EnsureShape();
        Shape!.Enabled = true;
    }

    protected internal override void OnDisabled()
    {
        if (Shape is not null)
        {
            Shape.Enabled = false;
        }
    }

    protected internal override void OnDestroyed()
    {
        World.Physics.Unregister(this);
        Shape?.Remove();
        OwnBody?.Remove();
    }
}
