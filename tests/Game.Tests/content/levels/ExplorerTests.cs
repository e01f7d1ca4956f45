using Engine.Services;

/// <summary>
/// Every level played by the explorer from random points of its way, with random input in between: from
/// wherever the character is alive the level can still be finished, and every respawn stands.
/// </summary>
[Collection(CharacterCollection.Name)]
public class ExplorerTests
{
    public static TheoryData<int, int> Runs()
    {
        var runs = new TheoryData<int, int>();
        for (var level = 1; level <= LevelCatalog.Count; level++)
        {
            foreach (var seed in new[] { 1, 2, 3 })
            {
                runs.Add(level, seed);
            }
        }

        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void From_anywhere_the_character_is_alive_the_level_can_still_be_finished(int level, int seed)
    {
        var explorer = Explorer.Run(level, seed);

        Assert.True(explorer.Won, string.Join("\n", explorer.Journal));
        Assert.True(explorer.BadRespawns.Count == 0, string.Join("\n", explorer.BadRespawns));
    }
}
