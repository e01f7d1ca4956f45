using Engine.Services;

namespace Game.Tests.Mechanisms;

/// <summary>
/// Hands out scripted draws, integer and float alike, and lists every request in order as
/// "int min..max" or "float min..max". Once a script runs dry it draws the lower bound.
/// </summary>
internal sealed class RecordingRandom : IRandom
{
    private readonly Queue<int> _ints;
    private readonly Queue<float> _floats;

    public RecordingRandom(int[]? ints = null, float[]? floats = null)
    {
        _ints = new Queue<int>(ints ?? Array.Empty<int>());
        _floats = new Queue<float>(floats ?? Array.Empty<float>());
    }

    public List<string> Requests { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        Requests.Add($"int {minInclusive}..{maxExclusive}");
        return _ints.TryDequeue(out var draw) ? draw : minInclusive;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        Requests.Add(FormattableString.Invariant($"float {minInclusive}..{maxInclusive}"));
        return _floats.TryDequeue(out var draw) ? draw : minInclusive;
    }
}
