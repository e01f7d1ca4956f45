using Engine.Services;

namespace Engine.Tests.Services;

public class SystemRandomTests
{
    /// <summary>The float draw never reached its maximum, so a menu pause could never last its longest.</summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 5f)]
    public void A_float_draw_reaches_both_ends_of_its_range(bool lowest, float expected)
    {
        var random = new SystemRandom(new EndOfRange(lowest));

        Assert.Equal(expected, random.Range(2f, 5f));
    }

    [Fact]
    public void Float_draws_stay_inside_the_range_and_an_empty_range_gives_its_one_value()
    {
        var random = new SystemRandom(7);

        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.Range(-1f, 3f)), draw => Assert.InRange(draw, -1f, 3f));
        Assert.Equal(4f, random.Range(4f, 4f));
    }

    // Answers every integer draw with the lowest or the highest value it may give.
    private sealed class EndOfRange : Random
    {
        private readonly bool _lowest;

        public EndOfRange(bool lowest)
        {
            _lowest = lowest;
        }

        public override int Next(int minValue, int maxValue) => _lowest ? minValue : maxValue - 1;
    }
}
