using Engine.Services;

namespace Smoke;

/// <summary>Draws the same number every time, kept inside the asked range.</summary>
internal sealed class FixedDraw : IRandom
{
    private readonly int _value;

    public FixedDraw(int value) => _value = value;

    public int Range(int minInclusive, int maxExclusive) => Math.Clamp(_value, minInclusive, Math.Max(minInclusive, maxExclusive - 1));

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}
