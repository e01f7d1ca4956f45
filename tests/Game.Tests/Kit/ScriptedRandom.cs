using Engine.Services;

/// <summary>
/// Hands out scripted draws, integers and floats each from their own list, and records every request. A list
/// that runs dry keeps drawing its last entry; an empty one draws the lower bound. An integer draw is kept inside
/// the asked range, so one number such as 99 reads "the highest" for every range the game asks.
/// </summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> _ints;
    private readonly Queue<float> _floats;
    private int? _lastInt;
    private float? _lastFloat;

    public ScriptedRandom(params int[] ints)
        : this(ints, [])
    {
    }

    public ScriptedRandom(int[] ints, float[] floats)
    {
        _ints = new Queue<int>(ints);
        _floats = new Queue<float>(floats);
    }

    /// <summary>Every request in order, as "int min..max" or "float min..max".</summary>
    public List<string> Requests { get; } = new();

    public List<(int Min, int Max)> IntRanges { get; } = new();

    public List<(float Min, float Max)> FloatRanges { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        Requests.Add($"int {minInclusive}..{maxExclusive}");
        IntRanges.Add((minInclusive, maxExclusive));
        _lastInt = _ints.TryDequeue(out var next) ? next : _lastInt;
        return Math.Clamp(_lastInt ?? minInclusive, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        Requests.Add(FormattableString.Invariant($"float {minInclusive}..{maxInclusive}"));
        FloatRanges.Add((minInclusive, maxInclusive));
        _lastFloat = _floats.TryDequeue(out var next) ? next : _lastFloat;
        return _lastFloat ?? minInclusive;
    }
}
