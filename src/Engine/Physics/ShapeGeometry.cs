using nkast.Aether.Physics2D.Collision;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A shape placed in the world as a rounded box: a core box (a single point for a circle) grown by
/// <see cref="Radius"/> in every direction.
/// </summary>
internal readonly struct ShapeGeometry
{
    public ShapeGeometry(Vector2 center, Vector2 axisX, Vector2 halfExtents, float radius)
    {
        Center = center;
        AxisX = axisX;
        AxisY = new Vector2(-axisX.Y, axisX.X);
        HalfExtents = halfExtents;
        Radius = radius;
    }

    public Vector2 Center { get; }

    /// <summary>Unit vector of the core box's local x axis; <see cref="AxisY"/> is it turned a quarter counter-clockwise.</summary>
    public Vector2 AxisX { get; }

    public Vector2 AxisY { get; }

    public Vector2 HalfExtents { get; }

    public float Radius { get; }

    public bool IsPoint => HalfExtents == Vector2.Zero;

    public static ShapeGeometry Circle(Vector2 center, float radius) => new(center, Vector2.UnitX, Vector2.Zero, radius);

    /// <summary>The world-aligned box around the shape, for broad-phase queries.</summary>
    public AABB Bounds
    {
        get
        {
            var extent = Vector2.Abs(AxisX) * HalfExtents.X + Vector2.Abs(AxisY) * HalfExtents.Y + new Vector2(Radius);
            return new AABB((Center - extent).ToAether(), (Center + extent).ToAether());
        }
    }

    /// <summary>Projection of the core box's half size on a unit axis.</summary>
    public float CoreProjection(Vector2 axis) =>
        HalfExtents.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + HalfExtents.Y * MathF.Abs(Vector2.Dot(AxisY, axis));

    /// <summary>Squared distance from a point to the core box (0 inside it).</summary>
    public float CoreDistanceSquared(Vector2 point)
    {
        var d = point - Center;
        var local = new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
        var outside = Vector2.Max(Vector2.Abs(local) - HalfExtents, Vector2.Zero);
        return outside.LengthSquared();
    }
}
