/*
 * Checks the shape shared by catalogued levels and the numbering of the catalogue. The pairs are
 * loaded once, on first use, and serve both the theory data and the checks, while each frame check
 * builds its own object tree from a pair's template. `Ids` also feeds theories of other test
 * classes, so a level added to the catalogue is covered there too.
 */
using Engine.Core;

/// <summary>Every level of the catalogue stands in the same frame, and the catalogue alone says how many levels there are.</summary>
public class LevelFrameTests
{
    private static readonly Lazy<List<LevelIDPair>> Levels = new(() => LevelCatalog.Pairs(new GameAudio()));

    public static TheoryData<int> Ids()
    {
        var ids = new TheoryData<int>();
        foreach (var pair in Levels.Value)
        {
            ids.Add(pair.LevelID);
        }

        return ids;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Level_has_walls_at_both_ends_a_spiked_bottom_the_hint_sign_the_secret_and_a_bubbling_pool(int id)
    {
        var root = Levels.Value.Single(p => p.LevelID == id).LevelTemplate!.Build();
        var frame = new[] { "Left Wall", "Right Wall", "Hint Sign", "Secret", "Pool", "Pool Bubbles", "Bottom" };
        var children = root.Transform.Children.Select(c => c.GameObject.Name).ToList();

        foreach (var part in frame)
        {
            Assert.Single(children, part);
        }

        // `Single` throws when a name is absent or repeated, so a position is never read from the
        // wrong one of two parts.
        float X(string name) => root.Transform.Children.Single(c => c.GameObject.Name == name).LocalPosition.X;
        Assert.Equal(LevelFrame.Begin - 0.5f, X("Left Wall"));
        Assert.InRange(X("Pool"), LevelFrame.Begin, X("Right Wall"));
        Assert.InRange(X("Hint Sign"), LevelFrame.Begin, X("Pool"));
        Assert.Contains(root.Transform.Children, c => c.GameObject.Name == "Spikes" && c.Children.Count > 0);
    }

    [Fact]
    public void A_new_game_and_the_levels_list_hold_one_entry_per_catalogued_level_numbered_from_one()
    {
        // Sequence equality checks order as well as content: a gap, a repeat or a swapped pair of
        // numbers fails here.
        Assert.Equal(Enumerable.Range(1, LevelCatalog.Count), Levels.Value.Select(p => p.LevelID));
        Assert.Equal(LevelCatalog.Count, DefaultLayoutAssets.Levels().Count);
        Assert.Equal(LevelCatalog.Count, MainMenuBuilder.LevelsListCapacity);
    }
}
