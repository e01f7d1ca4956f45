using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Trigger contacts are found here rather than by the solver, which pairs nothing with a kinematic or
/// static body unless the other is dynamic. A pair can start or end only when one of its shapes moved or
/// changed, so after every solver step only the shapes marked changed are looked at: their pairs are tested
/// again, and the broad phase is asked for new partners around each of them. Everything else stays as it
/// was, so the cost follows what moves, not how many triggers there are. The differences become exits, then
/// enters, then stays. A pair is listed once even when both shapes are triggers.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly LayerMatrix _layers;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly List<ContactEvent> _events = new();
    private readonly List<PhysicsShape> _changed = new();
    private readonly HashSet<long> _keys = new();
    private List<ShapePair> _pairs = new();
    private List<ShapePair> _next = new();
    private PhysicsShape? _probe;
    private ShapeGeometry _probeGeometry;

    public TriggerTracker(World world, LayerMatrix layers)
    {
        _world = world;
        _layers = layers;
        _onCandidate = OnCandidate;
    }

    /// <summary>The events of the latest <see cref="Update"/>, two per pair.</summary>
    public IReadOnlyList<ContactEvent> Events => _events;

    /// <summary>How many shapes the latest <see cref="Update"/> looked at: the ones that moved or changed.</summary>
    public int ShapesLookedAt { get; private set; }

    /// <summary>Notes that the shape moved or changed, so its contacts are looked at by the next <see cref="Update"/>.</summary>
    public void MarkChanged(PhysicsShape shape)
    {
        if (!shape.IsChanged)
        {
            shape.IsChanged = true;
            _changed.Add(shape);
        }
    }

    public void Update()
    {
        _events.Clear();
        _next.Clear();
        var reordered = false;
        foreach (var pair in _pairs)
        {
            if (!pair.First.IsChanged && !pair.Second.IsChanged)
            {
                _next.Add(pair);
            }
            else if (Touching(pair.First, pair.Second))
            {
                // A trigger that turned solid hands the first place to its partner.
                var again = ShapePair.Of(pair.First, pair.Second, pair.Key) with { IsKept = true };
                reordered |= again.First != pair.First;
                _next.Add(again);
            }
            else
            {
                _keys.Remove(pair.Key);
                Report(ContactKind.Exit, pair);
            }
        }

        var kept = _next.Count;
        foreach (var shape in _changed)
        {
            if (shape.IsActive)
            {
                _probe = shape;
                _probeGeometry = shape.Geometry;
                var bounds = _probeGeometry.Bounds;
                _world.QueryAABB(_onCandidate, ref bounds);
            }
        }

        _probe = null;
        ShapesLookedAt = _changed.Count;
        if (_next.Count > kept || reordered)
        {
            // Pairs stay in the order of their trigger's body and shape, whenever they began.
            _next.Sort(ShapePair.Order);
        }

        if (_next.Count > kept)
        {
            foreach (var pair in _next)
            {
                if (!pair.IsKept)
                {
                    Report(ContactKind.Enter, pair);
                }
            }
        }

        for (var i = 0; i < _next.Count; i++)
        {
            var pair = _next[i];
            if (pair.IsKept)
            {
                Report(ContactKind.Stay, pair);
            }
            else
            {
                _next[i] = pair with { IsKept = true };
            }
        }

        (_pairs, _next) = (_next, _pairs);
        foreach (var shape in _changed)
        {
            shape.IsChanged = false;
        }

        _changed.Clear();
    }

    private bool OnCandidate(Fixture fixture)
    {
        var probe = _probe!;
        if (fixture.Tag is not PhysicsShape other || other.Body == probe.Body || !(probe.IsTrigger || other.IsTrigger))
        {
            return true;
        }

        var key = ShapePair.KeyOf(probe, other);
        if (!_keys.Contains(key) && CanTouch(probe, other) && ShapeOverlap.Test(_probeGeometry, other.Geometry))
        {
            _keys.Add(key);
            _next.Add(ShapePair.Of(probe, other, key));
        }

        return true;
    }

    private bool Touching(PhysicsShape a, PhysicsShape b) =>
        (a.IsTrigger || b.IsTrigger) && CanTouch(a, b) && ShapeOverlap.Test(a.Geometry, b.Geometry);

    private bool CanTouch(PhysicsShape a, PhysicsShape b) =>
        a.IsActive
        && b.IsActive
        && !(a.Body.Kind == BodyKind.Static && b.Body.Kind == BodyKind.Static)
        && _layers.Collides(a.Layer, b.Layer);

    private void Report(ContactKind kind, ShapePair pair)
    {
        _events.Add(new ContactEvent(kind, pair.First, pair.Second));
        _events.Add(new ContactEvent(kind, pair.Second, pair.First));
    }
}
