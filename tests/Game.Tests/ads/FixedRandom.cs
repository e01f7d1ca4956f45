using Engine.Services;

namespace Game.Tests.Ads;

/// <summary>Always draws the same numbers, and remembers the integer ranges it was asked for.</summary>
internal sealed class FixedRandom : IRandom
{
    private readonly int _draw;
    private readonly float _fraction;

    public FixedRandom(int draw, float fraction = 0f)
    {
        _draw = draw;
        _fraction = fraction;
    }

    public List<(int Min, int Max)> IntRanges { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        return _draw;
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * _fraction;
}
