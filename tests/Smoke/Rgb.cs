/*
 * Compares a pixel's three channels, all of which must pass: the tolerance is inclusive, the
 * levels of the other tests are exclusive.
 */
namespace Smoke;

public readonly record struct Rgb(byte R, byte G, byte B)
{
    public bool IsNear(Rgb other, int tolerance) =>
        Math.Abs(R - other.R) <= tolerance
        && Math.Abs(G - other.G) <= tolerance
        && Math.Abs(B - other.B) <= tolerance;

    public bool AllAbove(int level) => R > level && G > level && B > level;

    public bool AllBelow(int level) => R < level && G < level && B < level;
}
