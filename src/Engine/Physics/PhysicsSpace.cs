using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// One physics world: bodies, their shapes, the layer matrix, queries and trigger contacts. It knows
/// nothing of game objects; owners are opaque values handed back in contacts and query results.
/// Single-threaded: every call comes from the frame loop's thread.
/// </summary>
public sealed class PhysicsSpace
{
    // The solver's own gravity stays zero: gravity is added per body so each can scale it.
    private readonly World _world = new(AetherVector2.Zero);
    private readonly List<PhysicsBody> _bodies = new();
    // Bodies the solver can move: only these are checked for movement after a step.
    private readonly List<PhysicsBody> _movers = new();
    private readonly TriggerTracker _triggers;
    private readonly SpaceQueries _queries;
    private int _nextShapeId;
    private int _nextBodyOrder;

    public PhysicsSpace(Vector2 gravity)
    {
        Gravity = gravity;
        _triggers = new TriggerTracker(_world, Layers);
        _queries = new SpaceQueries(_world);
        Layers.Changed += RefreshFilters;
    }

    public Vector2 Gravity { get; set; }

    public LayerMatrix Layers { get; } = new();

    /// <summary>
    /// Trigger contacts found by the latest <see cref="Step"/>: all exits, then all enters, then all
    /// stays, each pair twice (once from each side). The list is reused by the next step.
    /// </summary>
    public IReadOnlyList<ContactEvent> Contacts => _triggers.Events;

    public PhysicsBody CreateBody(BodyKind kind, Vector2 position, float rotationDegrees, object? owner)
    {
        var native = _world.CreateBody(position.ToAether(), VectorConversions.ToRadians(rotationDegrees), PhysicsBody.ToNative(kind));
        var body = new PhysicsBody(this, native, owner, _nextBodyOrder++);
        _bodies.Add(body);
        KindChanged(body);
        return body;
    }

    /// <summary>
    /// Advances the simulation by <paramref name="dt"/> seconds, then refreshes <see cref="Contacts"/>.
    /// A step of 0 moves nothing but still reports contacts changed by teleports and shape edits.
    /// </summary>
    public void Step(float dt)
    {
        if (!(dt >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "a physics step cannot go back in time");
        }

        if (dt > 0f)
        {
            foreach (var body in _movers)
            {
                if (body.IsActive && body.Kind == BodyKind.Dynamic)
                {
                    body.Velocity += Gravity * (body.GravityScale * dt);
                }
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread();
            _world.Step(dt);
            SolverBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            SolverTicks += _world.UpdateTime.Ticks;
            foreach (var body in _movers)
            {
                body.CheckMoved();
            }
        }

        _triggers.Update();
    }

    /// <summary>
    /// The first shape overlapping the circle among the layers of <paramref name="layerMask"/> (bit i for
    /// layer i); triggers only when <paramref name="includeTriggers"/>. Touching counts as overlapping.
    /// </summary>
    public PhysicsShape? OverlapCircle(Vector2 point, float radius, int layerMask, bool includeTriggers = false) =>
        _queries.OverlapCircle(point, radius, layerMask, includeTriggers, null);

    /// <summary>As <see cref="OverlapCircle"/>, but appends every overlapping shape to <paramref name="results"/> and returns how many it added.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, int layerMask, List<PhysicsShape> results, bool includeTriggers = false)
    {
        var before = results.Count;
        _queries.OverlapCircle(point, radius, layerMask, includeTriggers, results);
        return results.Count - before;
    }

    /// <summary>As <see cref="OverlapCircle"/>, for a box standing square to the world's axes.</summary>
    public PhysicsShape? OverlapBox(Vector2 center, Vector2 halfExtents, int layerMask, bool includeTriggers = false) =>
        _queries.OverlapBox(center, halfExtents, layerMask, includeTriggers);

    /// <summary>
    /// The nearest shape along the ray within <paramref name="distance"/>, among the layers of
    /// <paramref name="layerMask"/>; triggers only when <paramref name="includeTriggers"/>.
    /// <paramref name="direction"/> need not be of unit length but must not be zero.
    /// </summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool includeTriggers = false) =>
        _queries.Raycast(origin, direction, distance, layerMask, includeTriggers);

    /// <summary>
    /// Time the solver's own steps took, as the solver measures itself: its stopwatch's ticks (see
    /// <see cref="System.Diagnostics.Stopwatch.Frequency"/>) handed out as time-span ticks. Read by the benchmark.
    /// </summary>
    internal long SolverTicks { get; private set; }

    /// <summary>Bytes the solver's own steps allocated; read by the benchmark.</summary>
    internal long SolverBytes { get; private set; }

    /// <summary>How many shapes the latest step's trigger contacts were looked at for.</summary>
    internal int ShapesLookedAt => _triggers.ShapesLookedAt;

    internal int NextShapeId() => _nextShapeId++;

    internal void Forget(PhysicsBody body)
    {
        _world.Remove(body.Native);
        _bodies.Remove(body);
        _movers.Remove(body);
    }

    internal void MarkChanged(PhysicsShape shape) => _triggers.MarkChanged(shape);

    internal void KindChanged(PhysicsBody body)
    {
        var listed = _movers.Contains(body);
        if (body.Kind == BodyKind.Static && listed)
        {
            _movers.Remove(body);
        }
        else if (body.Kind != BodyKind.Static && !listed)
        {
            _movers.Add(body);
        }
    }

    private void RefreshFilters()
    {
        foreach (var body in _bodies)
        {
            foreach (var shape in body.Shapes)
            {
                shape.RefreshFilter();
            }
        }
    }
}
