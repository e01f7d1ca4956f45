using Engine.Services;

namespace Game.Tests.Flow;

/// <summary>
/// Hands out the given float draws in turn (the last one again once they run out) and records the float ranges
/// asked for; integer draws are one number kept inside the asked range.
/// </summary>
internal sealed class PauseDraws : IRandom
{
    private readonly Queue<float> _floats;
    private readonly int _int;
    private float _last;

    public PauseDraws(int intDraw, params float[] floats)
    {
        _int = intDraw;
        _floats = new Queue<float>(floats);
    }

    public List<(float Min, float Max)> FloatRanges { get; } = new();

    public int Range(int minInclusive, int maxExclusive) => Math.Clamp(_int, minInclusive, Math.Max(minInclusive, maxExclusive - 1));

    public float Range(float minInclusive, float maxInclusive)
    {
        FloatRanges.Add((minInclusive, maxInclusive));
        if (_floats.Count > 0)
        {
            _last = _floats.Dequeue();
        }

        return _last;
    }
}
