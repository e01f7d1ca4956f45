using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// Circle and box overlaps and ray casts. The solver reports candidates through callbacks, so the state of the
/// query in progress lives in fields and the callbacks are made once: a query allocates nothing. A ray
/// walks the broad phase once, looking at each candidate both for holding the ray's start and for a hit.
/// </summary>
internal sealed class SpaceQueries
{
    private readonly World _world;
    private readonly QueryReportFixtureDelegate _onOverlapCandidate;
    private readonly BroadPhaseRayCastCallback _onRayCandidate;
    private int _layerMask;
    private bool _includeTriggers;
    private ShapeGeometry _probe;
    private List<PhysicsShape>? _results;
    private PhysicsShape? _found;
    private Vector2 _rayDirection;
    private float _rayDistance;
    private RaycastHit? _hit;
    private PhysicsShape? _inside;

    public SpaceQueries(World world)
    {
        _world = world;
        _onOverlapCandidate = OnOverlapCandidate;
        _onRayCandidate = OnRayCandidate;
    }

    /// <summary>
    /// The first shape overlapping the circle; with <paramref name="results"/>, every such shape is added
    /// to it and the first is returned.
    /// </summary>
    public PhysicsShape? OverlapCircle(Vector2 point, float radius, int layerMask, bool includeTriggers, List<PhysicsShape>? results)
    {
        if (!(radius >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "an overlap circle cannot have a negative radius");
        }

        _results = results;
        var found = FindOverlap(ShapeGeometry.Circle(point, radius), layerMask, includeTriggers);
        _results = null;
        return found;
    }

    public PhysicsShape? OverlapBox(Vector2 center, Vector2 halfExtents, int layerMask, bool includeTriggers)
    {
        if (!(halfExtents.X >= 0f && halfExtents.Y >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(halfExtents), halfExtents, "an overlap box cannot have a negative size");
        }

        return FindOverlap(new ShapeGeometry(center, Vector2.UnitX, halfExtents, 0f), layerMask, includeTriggers);
    }

    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool includeTriggers)
    {
        if (!(distance >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(distance), distance, "a ray's length cannot be negative");
        }

        if (direction.LengthSquared() == 0f)
        {
            throw new ArgumentException("a ray needs a direction", nameof(direction));
        }

        _rayDirection = Vector2.Normalize(direction);
        var start = ShapeGeometry.Circle(origin, 0f);
        if (distance == 0f)
        {
            return FindOverlap(start, layerMask, includeTriggers) is { } touched ? new RaycastHit(touched, origin, -_rayDirection, 0f) : null;
        }

        _layerMask = layerMask;
        _includeTriggers = includeTriggers;
        _probe = start;
        _rayDistance = distance;
        _hit = null;
        _inside = null;
        var input = new RayCastInput
        {
            Point1 = origin.ToAether(),
            Point2 = (origin + _rayDirection * distance).ToAether(),
            MaxFraction = 1f,
        };
        _world.ContactManager.BroadPhase.RayCast(_onRayCandidate, ref input);
        var hit = _inside is { } inside ? new RaycastHit(inside, origin, -_rayDirection, 0f) : _hit;
        _hit = null;
        _inside = null;
        return hit;
    }

    private PhysicsShape? FindOverlap(ShapeGeometry probe, int layerMask, bool includeTriggers)
    {
        _layerMask = layerMask;
        _includeTriggers = includeTriggers;
        _probe = probe;
        _found = null;
        var bounds = probe.Bounds;
        _world.QueryAABB(_onOverlapCandidate, ref bounds);
        var found = _found;
        _found = null;
        return found;
    }

    private bool Accepts(Fixture fixture, out PhysicsShape shape)
    {
        shape = (fixture.Tag as PhysicsShape)!;
        return shape is not null
            && shape.IsActive
            && (_layerMask & (1 << shape.Layer)) != 0
            && (_includeTriggers || !shape.IsTrigger);
    }

    private bool OnOverlapCandidate(Fixture fixture)
    {
        if (!Accepts(fixture, out var shape))
        {
            return true;
        }

        var geometry = shape.Geometry;
        if (!ShapeOverlap.Test(_probe, geometry))
        {
            return true;
        }

        _found ??= shape;
        _results?.Add(shape);
        return _results is not null;
    }

    // The solver's ray test misses a shape that holds the ray's start, and such a shape is the answer: the
    // first of them ends the walk (0). A shape the broad phase lists holds the start only if it lies in a
    // branch that holds it, and those are walked in the same order as by an overlap query, so the first
    // found is the one an overlap query finds first. Otherwise returning a hit's fraction clips the ray
    // there, so later reports are nearer; -1 skips the shape.
    private float OnRayCandidate(ref RayCastInput input, int proxyId)
    {
        var proxy = _world.ContactManager.BroadPhase.GetProxy(proxyId);
        var fixture = proxy.Fixture;
        if (!Accepts(fixture, out var shape))
        {
            return -1f;
        }

        var geometry = shape.Geometry;
        if (ShapeOverlap.Test(_probe, geometry))
        {
            _inside = shape;
            return 0f;
        }

        if (!fixture.RayCast(out var output, ref input, proxy.ChildIndex))
        {
            return input.MaxFraction;
        }

        var fraction = output.Fraction;
        var point = (1f - fraction) * input.Point1 + fraction * input.Point2;
        var distance = fraction * _rayDistance;
        if (_hit is null || distance < _hit.Value.Distance)
        {
            _hit = new RaycastHit(shape, point.ToNumerics(), output.Normal.ToNumerics(), distance);
        }

        return fraction;
    }
}
