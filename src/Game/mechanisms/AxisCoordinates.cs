using System.Numerics;

/// <summary>Reads and replaces the one coordinate of a position that an <see cref="Axis"/> names.</summary>
internal static class AxisCoordinates
{
    public static float Coordinate(this Vector3 position, Axis axis) => axis switch
    {
        Axis.X => position.X,
        Axis.Y => position.Y,
        _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, "an axis is X or Y"),
    };

    public static Vector3 WithCoordinate(this Vector3 position, Axis axis, float value) => axis switch
    {
        Axis.X => position with { X = value },
        Axis.Y => position with { Y = value },
        _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, "an axis is X or Y"),
    };
}
