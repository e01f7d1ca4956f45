using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A box or circle attached to a <see cref="PhysicsBody"/>, solid or trigger. Every change of geometry,
/// trigger flag, layer or enabled state applies at once to queries and from the next step to collision
/// response; contacts it ends are reported as exits by the next <see cref="PhysicsSpace.Step"/>.
/// </summary>
public abstract class PhysicsShape
{
    private Fixture? _fixture;
    private Vector2 _offset;
    private bool _isTrigger;
    private int _layer;
    private bool _enabled = true;
    private bool _removed;
    // The core box's x axis, kept with the angle it was worked out for.
    private bool _hasAxes;
    private int _axesRotationBits;
    private Vector2 _axisX;

    private protected PhysicsShape(PhysicsBody body, Vector2 offset, bool isTrigger, int layer, object? owner)
    {
        LayerMatrix.Validate(layer);
        Body = body;
        Id = body.Space.NextShapeId();
        _offset = offset;
        _isTrigger = isTrigger;
        _layer = layer;
        Owner = owner;
    }

    public PhysicsBody Body { get; }

    public object? Owner { get; }

    /// <summary>Position of the shape's centre in the body's frame.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Rebuild();
        }
    }

    /// <summary>A trigger has no collision response; it only reports contacts and, when asked, answers queries.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            Rebuild();
        }
    }

    public int Layer
    {
        get => _layer;
        set
        {
            LayerMatrix.Validate(value);
            _layer = value;
            RefreshFilter();
        }
    }

    /// <summary>A disabled shape takes no part in collisions, contacts or queries; its settings are kept.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Rebuild();
        }
    }

    /// <summary>True once the shape or its body was removed.</summary>
    public bool IsRemoved => _removed || Body.IsRemoved;

    internal int Id { get; }

    /// <summary>Set while the shape waits for the next step to look at its contacts again.</summary>
    internal bool IsChanged { get; set; }

    internal bool IsActive => _enabled && !IsRemoved && Body.IsActive;

    /// <summary>Where the shape stands now, as the body's current transform places it.</summary>
    internal ShapeGeometry Geometry
    {
        get
        {
            // Most bodies never turn: the axes are worked out again only for another angle, bit for bit.
            var rotationBits = BitConverter.SingleToInt32Bits(Body.Native.Rotation);
            if (!_hasAxes || rotationBits != _axesRotationBits)
            {
                var (sin, cos) = MathF.SinCos(Body.Native.Rotation);
                _axisX = new Vector2(cos, sin);
                _axesRotationBits = rotationBits;
                _hasAxes = true;
            }

            var axisX = _axisX;
            var axisY = new Vector2(-axisX.Y, axisX.X);
            var center = Body.Native.Position.ToNumerics() + axisX * _offset.X + axisY * _offset.Y;
            return new ShapeGeometry(center, axisX, CoreHalfExtents, Reach);
        }
    }

    /// <summary>Half size of the shape's core box; zero for a circle.</summary>
    private protected abstract Vector2 CoreHalfExtents { get; }

    /// <summary>How far the shape reaches beyond its core box.</summary>
    private protected abstract float Reach { get; }

    /// <summary>Detaches the shape from its body for good; its contacts end at the next step.</summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        Detach();
        _removed = true;
        Body.Forget(this);
        Body.Space.MarkChanged(this);
    }

    /// <summary>Solver shape in the body's frame, centred on <paramref name="offset"/>.</summary>
    private protected abstract Shape CreateNativeShape(AetherVector2 offset);

    /// <summary>Replaces the solver's fixture after a change of geometry or kind; removal of the old one ends its solid contacts.</summary>
    private protected void Rebuild()
    {
        Body.Space.MarkChanged(this);
        Detach();
        if (!_enabled || IsRemoved)
        {
            return;
        }

        var shape = CreateNativeShape(_offset.ToAether());
        _fixture = new Fixture(shape)
        {
            Friction = 0f,
            Restitution = 0f,
            IsSensor = _isTrigger,
            Tag = this,
        };
        Body.Native.Add(_fixture);
        ApplyFilter(_fixture);
    }

    internal void RefreshFilter()
    {
        Body.Space.MarkChanged(this);
        if (_fixture is not null)
        {
            ApplyFilter(_fixture);
        }
    }

    /// <summary>Called when the body leaves the space: the fixture goes with the solver's body.</summary>
    internal void DropFixture()
    {
        _fixture = null;
    }

    private void Detach()
    {
        if (_fixture is null)
        {
            return;
        }

        Body.Native.Remove(_fixture);
        _fixture = null;
    }

    // Triggers never pair inside the solver: the space finds their overlaps itself, which also covers
    // kinematic and static partners the solver would skip.
    private void ApplyFilter(Fixture fixture)
    {
        fixture.CollisionCategories = (Category)(1 << _layer);
        fixture.CollidesWith = _isTrigger ? Category.None : (Category)Body.Space.Layers.MaskOf(_layer);
    }
}
