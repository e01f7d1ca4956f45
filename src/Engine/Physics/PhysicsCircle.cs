/*
 * Models a circle as a single point grown by its radius, so overlap tests reduce to point
 * distances, and supplies the matching solver shape whenever the base class rebuilds the fixture.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

public sealed class PhysicsCircle : PhysicsShape
{
    private float _radius;

    internal PhysicsCircle(PhysicsBody body, float radius, Vector2 offset, bool isTrigger, int layer, object? owner)
        : base(body, offset, isTrigger, layer, owner)
    {
        _radius = Validate(radius);
        // Must follow the radius assignment, since the rebuild calls CreateNativeShape, which
        // reads it.
        Rebuild();
    }

    /// <summary>Must be positive.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            // A rejected value throws before the assignment, leaving the old radius and fixture in
            // place.
            _radius = Validate(value);
            Rebuild();
        }
    }

    private protected override Vector2 CoreHalfExtents => Vector2.Zero;

    private protected override float Reach => _radius;

    private protected override Shape CreateNativeShape(AetherVector2 offset) =>
        new CircleShape(_radius, 1f) { Position = offset };

    private static float Validate(float radius)
    {
        // Negated so that NaN, for which the comparison is false, is rejected too.
        if (!(radius > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "a circle needs a positive radius");
        }

        return radius;
    }
}
