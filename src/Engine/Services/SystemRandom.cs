namespace Engine.Services;

public sealed class SystemRandom : IRandom
{
    private readonly Random _random;

    // Float draws pick one of this many equal steps plus one, so both ends of the range can come up.
    private const int FloatSteps = 1 << 24;

    public SystemRandom(int? seed = null)
        : this(seed is { } s ? new Random(s) : new Random())
    {
    }

    internal SystemRandom(Random random)
    {
        _random = random;
    }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive], both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        var step = _random.Next(0, FloatSteps + 1);
        return step == FloatSteps ? maxInclusive : minInclusive + step / (float)FloatSteps * (maxInclusive - minInclusive);
    }
}
