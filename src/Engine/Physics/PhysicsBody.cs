using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A rigid body of a <see cref="PhysicsSpace"/>. Mass plays no part in this game: every shape is
/// frictionless and does not bounce, and rotation is fixed unless asked otherwise. Once removed, a body
/// ignores further changes and cannot take new shapes.
/// </summary>
public sealed class PhysicsBody
{
    private readonly List<PhysicsShape> _shapes = new();
    private bool _simulated = true;
    private nkast.Aether.Physics2D.Common.Vector2 _checkedPosition;
    private float _checkedRotation;

    internal PhysicsBody(PhysicsSpace space, Body native, object? owner, int order)
    {
        Space = space;
        Native = native;
        Owner = owner;
        Order = order;
        native.Tag = this;
        native.FixedRotation = true;
        // A sleeping body would miss a kinematic platform teleported away beneath it.
        native.SleepingAllowed = false;
    }

    public object? Owner { get; }

    public BodyKind Kind
    {
        get => Native.BodyType switch
        {
            BodyType.Static => BodyKind.Static,
            BodyType.Kinematic => BodyKind.Kinematic,
            _ => BodyKind.Dynamic,
        };
        set
        {
            if (!IsRemoved)
            {
                Native.BodyType = ToNative(value);
                Space.KindChanged(this);
                MarkChanged();
            }
        }
    }

    /// <summary>World position of the body's origin; setting it teleports the body.</summary>
    public Vector2 Position
    {
        get => Native.Position.ToNumerics();
        set => SetTransform(value, RotationDegrees);
    }

    /// <summary>Counter-clockwise rotation in degrees; setting it teleports the body.</summary>
    public float RotationDegrees
    {
        get => VectorConversions.ToDegrees(Native.Rotation);
        set => SetTransform(Position, value);
    }

    /// <summary>Linear velocity in units per second; a static body keeps zero.</summary>
    public Vector2 Velocity
    {
        get => Native.LinearVelocity.ToNumerics();
        set
        {
            if (!IsRemoved)
            {
                Native.LinearVelocity = value.ToAether();
            }
        }
    }

    /// <summary>Multiplier of the space's gravity on this body (dynamic bodies only).</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>
    /// A body that is not simulated keeps its state but takes no part in solving, contacts or queries;
    /// its trigger contacts end at the next step and start again once it is simulated.
    /// </summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (!IsRemoved)
            {
                Native.Enabled = value;
                MarkChanged();
            }
        }
    }

    /// <summary>True by default: collisions move the body but never turn it.</summary>
    public bool FixedRotation
    {
        get => Native.FixedRotation;
        set
        {
            if (!IsRemoved)
            {
                Native.FixedRotation = value;
            }
        }
    }

    public bool IsRemoved { get; private set; }

    public IReadOnlyList<PhysicsShape> Shapes => _shapes;

    internal PhysicsSpace Space { get; }

    internal Body Native { get; }

    internal bool IsActive => _simulated && !IsRemoved;

    /// <summary>Place in the order the space's bodies were created; contacts are reported in it.</summary>
    internal int Order { get; }

    /// <param name="size">Full width and height.</param>
    /// <param name="offset">Centre of the box in the body's frame.</param>
    public PhysicsBox AddBox(Vector2 size, Vector2 offset, bool isTrigger, int layer, object? owner)
    {
        EnsureNotRemoved();
        var box = new PhysicsBox(this, size, offset, isTrigger, layer, owner);
        _shapes.Add(box);
        return box;
    }

    /// <param name="offset">Centre of the circle in the body's frame.</param>
    public PhysicsCircle AddCircle(float radius, Vector2 offset, bool isTrigger, int layer, object? owner)
    {
        EnsureNotRemoved();
        var circle = new PhysicsCircle(this, radius, offset, isTrigger, layer, owner);
        _shapes.Add(circle);
        return circle;
    }

    /// <summary>
    /// Teleports the body. The engine calls it every frame for static and kinematic bodies carried by a
    /// moving parent; their contacts follow from the next step.
    /// </summary>
    public void SetTransform(Vector2 position, float rotationDegrees)
    {
        if (!IsRemoved)
        {
            Native.SetTransform(position.ToAether(), VectorConversions.ToRadians(rotationDegrees));
            MarkChanged();
        }
    }

    /// <summary>Destroys the body and its shapes; their trigger contacts end at the next step.</summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        IsRemoved = true;
        Space.Forget(this);
        foreach (var shape in _shapes)
        {
            shape.DropFixture();
            Space.MarkChanged(shape);
        }
    }

    /// <summary>After a solver step: marks the shapes changed when the solver moved or turned the body.</summary>
    internal void CheckMoved()
    {
        var position = Native.Position;
        var rotation = Native.Rotation;
        if (position != _checkedPosition || rotation != _checkedRotation)
        {
            _checkedPosition = position;
            _checkedRotation = rotation;
            MarkChanged();
        }
    }

    private void MarkChanged()
    {
        foreach (var shape in _shapes)
        {
            Space.MarkChanged(shape);
        }
    }

    internal void Forget(PhysicsShape shape) => _shapes.Remove(shape);

    internal static BodyType ToNative(BodyKind kind) => kind switch
    {
        BodyKind.Static => BodyType.Static,
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Dynamic => BodyType.Dynamic,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown body kind"),
    };

    private void EnsureNotRemoved()
    {
        if (IsRemoved)
        {
            throw new InvalidOperationException("the body was removed from its space and cannot take new shapes");
        }
    }
}
