/*
 * Builds PlayerData trees of varied shape, in which the layout, its map, the progress and its list
 * can each be null. Next draws the root and works down through the private methods, with Maybe
 * deciding what is absent. One Random feeds every draw, so a seed repeats its sequence only while
 * the number and order of draws stay the same.
 */
using System.Numerics;

/// <summary>Seeded random trees, with floats drawn from all bit patterns and the awkward values.</summary>
internal sealed class RandomTrees
{
    /// <summary>
    /// Includes both zeros, the smallest subnormals, the two values either side of the limit
    /// between normal and subnormal, and 16777217, which a float can't hold and rounds to 16777216.
    /// </summary>
    private static readonly float[] Awkward =
    {
        0f, -0f, 1f, -1f, 0.1f, 1e-5f, float.Epsilon, -float.Epsilon, 1.17549435E-38f, 1.1754942E-38f,
        float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 16777217f,
    };

    private readonly Random _random;

    public RandomTrees(int seed)
    {
        _random = new Random(seed);
    }

    /// <summary>
    /// The nested Maybe gives two different gaps: no progress at all, or progress without a list.
    /// </summary>
    public PlayerData Next() => new(
        Maybe(NextLayout), _random.Next(int.MinValue, int.MaxValue), Maybe(() => new AllLevels(Maybe(NextLevels))));

    private AllElements NextLayout()
    {
        // Next(2) gives 0 or 1, the only values the reader accepts for these choices.
        var layout = new AllElements
        {
            HealthIndicatorType = (HealthIndicatorType)_random.Next(2),
            PlayerControlType = (PlayerControlType)_random.Next(2),
            PauseType = (PauseTypes)_random.Next(2),
            elementsSettings = Maybe(NextSettings),
        };
        return layout;
    }

    // Any subset of the elements, in any order.
    private Dictionary<Elements, ElementSetting> NextSettings()
    {
        Elements[] elements = Enum.GetValues<Elements>();
        _random.Shuffle(elements);
        // The + 1 lets the count run from none to all elements. Shuffled enum values are distinct,
        // so ToDictionary meets no duplicate key.
        return elements.Take(_random.Next(elements.Length + 1))
            .ToDictionary(e => e, _ => new ElementSetting(new Vector2(NextFloat(), NextFloat()), NextFloat(), NextFloat()));
    }

    /// <summary>
    /// Gives 0 to 11 entries with ids from -5 to 99; ids may repeat or be negative.
    /// </summary>
    private List<LevelData> NextLevels() =>
        Enumerable.Range(0, _random.Next(12))
            .Select(_ => new LevelData { Level = _random.Next(-5, 100), IsPassed = _random.Next(2) == 1, IsSecretFinded = _random.Next(2) == 1 })
            .ToList();

    private float NextFloat()
    {
        if (_random.Next(4) == 0)
        {
            return Awkward[_random.Next(Awkward.Length)];
        }

        // Every other NaN pattern prints as "NaN" and reads back as the standard one.
        float value = BitConverter.Int32BitsToSingle(_random.Next(int.MinValue, int.MaxValue));
        return float.IsNaN(value) ? float.NaN : value;
    }

    /// <summary>
    /// Null comes up one time in six, and make is then not called, so it takes no draws of its own.
    /// </summary>
    private T? Maybe<T>(Func<T> make)
        where T : class => _random.Next(6) == 0 ? null : make();
}
