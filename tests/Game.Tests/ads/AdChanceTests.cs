/*
 * Checks the chance rule first as a bare decision over a table, then through an interstitial that
 * has already loaded. A scripted random source supplies the draw, and the logged chance and value
 * show what the rule worked with.
 */
namespace Game.Tests.Ads;

public class AdChanceTests
{
    public static TheoryData<int, int, int, bool> Table()
    {
        var data = new TheoryData<int, int, int, bool>();
        // Pairs the chance passed in with the chance counted: 101 and 150 count as 50, while -1
        // stays -1 and loses even to a draw of 0.
        foreach (var (chance, counted) in new[] { (-1, -1), (0, 0), (50, 50), (100, 100), (101, 50), (150, 50) })
        {
            foreach (var draw in new[] { 0, 49, 50, 99 })
            {
                // Equality shows too: chance 50 shows on draw 50, and chance 0 still shows on draw
                // 0.
                data.Add(chance, draw, counted, draw <= counted);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void One_draw_from_0_to_99_shows_when_at_most_the_chance_counting_chances_above_100_as_50(int chance, int draw, int counted, bool shows)
    {
        var random = new ScriptedRandom(draw);
        using var rig = new AdsRig(random: random);

        Assert.Equal(shows, AdChance.Decide(rig.World, chance));

        Assert.Equal(new[] { (0, 100) }, random.IntRanges);
        Assert.Equal(new[] { $"info: chance: {counted}, value: {draw}" }, rig.NewLines());
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 1, 0, false)]
    [InlineData(-5, 0, -5, false)]
    [InlineData(150, 50, 50, true)]
    [InlineData(150, 51, 50, false)]
    public void ShowInterstitialAdWithChance_shows_the_held_interstitial_only_when_the_rule_calls_for_it(int chance, int draw, int counted, bool shows)
    {
        using var rig = new AdsRig(random: new ScriptedRandom(draw));
        var ads = rig.Interstitial();
        rig.Host.Step(AdsRig.FramesToFirstLoad);
        // Discards the load's lines, so the batch compared below starts at the decision.
        rig.NewLines();

        ads.ShowInterstitialAdWithChance(chance);

        var decision = $"info: chance: {counted}, value: {draw}";
        var expected = shows ? new[] { decision, "info: Showing interstitial ad." } : new[] { decision };
        Assert.Equal(expected, rig.NewLines());
        Assert.Equal(shows, rig.Panel is not null);
    }
}
