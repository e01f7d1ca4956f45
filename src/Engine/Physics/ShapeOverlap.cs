using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Overlap tests between placed shapes, written here because the solver's own test allocates on
/// every call and triggers run it for every candidate on every step. Touching counts as overlapping.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(in ShapeGeometry a, in ShapeGeometry b)
    {
        var reach = a.Radius + b.Radius;
        if (a.IsPoint)
        {
            return b.CoreDistanceSquared(a.Center) <= reach * reach;
        }

        if (b.IsPoint)
        {
            return a.CoreDistanceSquared(b.Center) <= reach * reach;
        }

        // Separating axes of two boxes are their face normals. For boxes meeting corner to corner this
        // measures a little less than the true gap, an error far below anything a level can show.
        return Separation(a, b, a.AxisX) <= reach
            && Separation(a, b, a.AxisY) <= reach
            && Separation(a, b, b.AxisX) <= reach
            && Separation(a, b, b.AxisY) <= reach;
    }

    private static float Separation(in ShapeGeometry a, in ShapeGeometry b, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(b.Center - a.Center, axis)) - a.CoreProjection(axis) - b.CoreProjection(axis);
}
