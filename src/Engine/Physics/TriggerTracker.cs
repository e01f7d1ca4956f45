using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Trigger contacts are found here rather than by the solver, which pairs nothing with a kinematic or
/// static body unless the other is dynamic. After every solver step each active trigger asks the broad
/// phase for candidates and tests them exactly; the difference with the previous step's pairs becomes
/// exits, then enters, then stays. A pair is listed once even when both shapes are triggers.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly LayerMatrix _layers;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly List<ContactEvent> _events = new();
    private List<ShapePair> _previous = new();
    private List<ShapePair> _current = new();
    private HashSet<long> _previousKeys = new();
    private HashSet<long> _currentKeys = new();
    private PhysicsShape? _trigger;
    private ShapeGeometry _triggerGeometry;

    public TriggerTracker(World world, LayerMatrix layers)
    {
        _world = world;
        _layers = layers;
        _onCandidate = OnCandidate;
    }

    /// <summary>The events of the latest <see cref="Update"/>, two per pair.</summary>
    public IReadOnlyList<ContactEvent> Events => _events;

    public void Update(List<PhysicsBody> bodies)
    {
        FindOverlaps(bodies);
        _events.Clear();
        foreach (var pair in _previous)
        {
            if (!_currentKeys.Contains(pair.Key))
            {
                Report(ContactKind.Exit, pair);
            }
        }

        foreach (var pair in _current)
        {
            if (!_previousKeys.Contains(pair.Key))
            {
                Report(ContactKind.Enter, pair);
            }
        }

        foreach (var pair in _current)
        {
            if (_previousKeys.Contains(pair.Key))
            {
                Report(ContactKind.Stay, pair);
            }
        }

        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
    }

    private void FindOverlaps(List<PhysicsBody> bodies)
    {
        _current.Clear();
        _currentKeys.Clear();
        foreach (var body in bodies)
        {
            if (!body.IsActive)
            {
                continue;
            }

            for (var i = 0; i < body.Shapes.Count; i++)
            {
                var shape = body.Shapes[i];
                if (!shape.IsTrigger || !shape.IsActive)
                {
                    continue;
                }

                _trigger = shape;
                _triggerGeometry = shape.Geometry;
                var bounds = _triggerGeometry.Bounds;
                _world.QueryAABB(_onCandidate, ref bounds);
            }
        }

        _trigger = null;
    }

    private bool OnCandidate(Fixture fixture)
    {
        var trigger = _trigger!;
        if (fixture.Tag is not PhysicsShape other
            || other.Body == trigger.Body
            || !other.IsActive
            || (trigger.Body.Kind == BodyKind.Static && other.Body.Kind == BodyKind.Static)
            || !_layers.Collides(trigger.Layer, other.Layer))
        {
            return true;
        }

        var key = ShapePair.KeyOf(trigger, other);
        if (_currentKeys.Contains(key))
        {
            return true;
        }

        var otherGeometry = other.Geometry;
        if (ShapeOverlap.Test(_triggerGeometry, otherGeometry))
        {
            _currentKeys.Add(key);
            _current.Add(new ShapePair(trigger, other, key));
        }

        return true;
    }

    private void Report(ContactKind kind, ShapePair pair)
    {
        _events.Add(new ContactEvent(kind, pair.First, pair.Second));
        _events.Add(new ContactEvent(kind, pair.Second, pair.First));
    }
}
