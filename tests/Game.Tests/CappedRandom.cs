using Engine.Services;

/// <summary>Draws the same number every time, kept inside the asked range: 99 means "no advertisement by chance".</summary>
internal sealed class CappedRandom : IRandom
{
    private readonly int _value;

    public CappedRandom(int value) => _value = value;

    public int Range(int minInclusive, int maxExclusive) => Math.Clamp(_value, minInclusive, Math.Max(minInclusive, maxExclusive - 1));

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}
