using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Makes its object a physics body: dynamic bodies fall and are pushed by the solver, which then moves the
/// transform; kinematic and static bodies follow their transform. Colliders on this object and on children
/// without a body of their own belong to it. A body that is not <see cref="Simulated"/> takes no part in
/// solving, queries or contacts.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private BodyKind _kind = BodyKind.Dynamic;
    private float _gravityScale = 1f;
    private bool _simulated = true;
    private Vector2 _pendingVelocity;

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            _kind = value;
            if (Body is not null)
            {
                Body.Kind = value;
            }
        }
    }

    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body is not null)
            {
                Body.GravityScale = value;
            }
        }
    }

    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (Body is not null)
            {
                Body.Simulated = value && IsActiveAndEnabled;
            }
        }
    }

    public Vector2 Velocity
    {
        get => Body?.Velocity ?? _pendingVelocity;
        set
        {
            _pendingVelocity = value;
            if (Body is not null)
            {
                Body.Velocity = value;
            }
        }
    }

    public Vector2 Position => Body?.Position ?? new Vector2(Transform.Position.X, Transform.Position.Y);

    internal PhysicsBody? Body { get; private set; }

    internal int SyncedVersion { get; set; } = -1;

    internal PhysicsBody EnsureBody()
    {
        if (Body is null)
        {
            var p = Transform.Position;
            Body = World.Physics.Space.CreateBody(_kind, new Vector2(p.X, p.Y), Transform.EulerAngles.Z, this);
            Body.GravityScale = _gravityScale;
            Body.Velocity = _pendingVelocity;
            Body.Simulated = _simulated && IsActiveAndEnabled;
            SyncedVersion = Transform.Version;
            World.Physics.Register(this);
        }

        return Body;
    }

    protected internal override void OnCreate() => EnsureBody();

    protected internal override void OnEnabled() => EnsureBody().Simulated = _simulated;

    protected internal override void OnDisabled()
    {
        if (Body is not null)
        {
            Body.Simulated = false;
        }
    }

    protected internal override void OnDestroyed()
    {
        World.Physics.Unregister(this);
        Body?.Remove();
    }
}
