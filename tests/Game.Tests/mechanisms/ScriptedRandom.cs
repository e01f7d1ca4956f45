using Engine.Services;

namespace Game.Tests.Mechanisms;

/// <summary>Hands out a fixed series of integer draws and lists the ranges they were asked for.</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> _draws;

    public ScriptedRandom(params int[] draws)
    {
        _draws = new Queue<int>(draws);
    }

    public List<(int Min, int Max)> Ranges { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        Ranges.Add((minInclusive, maxExclusive));
        var draw = _draws.Dequeue();
        Assert.InRange(draw, minInclusive, maxExclusive - 1);
        return draw;
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}
