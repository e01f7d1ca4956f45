using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// Circle overlaps and ray casts. The solver reports candidates through callbacks, so the state of the
/// query in progress lives in fields and the callbacks are made once: a query allocates nothing.
/// </summary>
internal sealed class SpaceQueries
{
    private readonly World _world;
    private readonly QueryReportFixtureDelegate _onOverlapCandidate;
    private readonly RayCastReportFixtureDelegate _onRayHit;
    private int _layerMask;
    private bool _includeTriggers;
    private ShapeGeometry _probe;
    private List<PhysicsShape>? _results;
    private PhysicsShape? _found;
    private Vector2 _rayDirection;
    private float _rayDistance;
    private RaycastHit? _hit;

    public SpaceQueries(World world)
    {
        _world = world;
        _onOverlapCandidate = OnOverlapCandidate;
        _onRayHit = OnRayHit;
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

        // The solver's ray test misses a shape that contains the ray's start, so those are looked for first.
        if (FindOverlap(ShapeGeometry.Circle(origin, 0f), layerMask, includeTriggers) is { } inside)
        {
            return new RaycastHit(inside, origin, -_rayDirection, 0f);
        }

        if (distance == 0f)
        {
            return null;
        }

        _rayDistance = distance;
        _hit = null;
        _world.RayCast(_onRayHit, origin.ToAether(), (origin + _rayDirection * distance).ToAether());
        var hit = _hit;
        _hit = null;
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

    // Returning the fraction clips the ray there, so later reports are nearer; -1 skips the shape.
    private float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var shape))
        {
            return -1f;
        }

        var distance = fraction * _rayDistance;
        if (_hit is null || distance < _hit.Value.Distance)
        {
            _hit = new RaycastHit(shape, point.ToNumerics(), normal.ToNumerics(), distance);
        }

        return fraction;
    }
}
