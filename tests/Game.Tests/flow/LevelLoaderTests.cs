/*
 * Runs a LevelLoader against a list of level ids, once per case. The wanted id goes into the pouch
 * before scene 1 is loaded, one frame lets the loader act, and the test then reads the created
 * level, the "IsPlayed" preference and the log.
 */
using Engine.Core;
using Engine.Services;

public class LevelLoaderTests
{
    /// <summary>
    /// An empty name stands for no created level. Id 5 is not listed at all, while id 7 stops at
    /// its first entry, so the later one with a template is not used.
    /// </summary>
    public static TheoryData<int, string, string?> Cases => new()
    {
        { 2, "second", "True" },
        { 5, "", null },
        { 7, "", null },
    };

    /// <summary>Ids 2 and 7 are listed; 7 twice, the first without a template.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Creates_the_first_listed_level_with_the_id_or_logs_that_none_was_found(int id, string created, string? isPlayed)
    {
        LevelLoader? loader = null;
        using var rig = new FlowRig(scene => loader = scene.Add("Level Loader").AddComponent<LevelLoader>(l => l.levelsList = new()
        {
            new LevelIDPair { LevelID = 2, LevelTemplate = new Template("second", () => new GameObject("second")) },
            new LevelIDPair { LevelID = 7 },
            new LevelIDPair { LevelID = 7, LevelTemplate = new Template("seventh", () => new GameObject("seventh")) },
        }));
        rig.Pouch.SetLevelToLoad(id);

        rig.World.Scenes.LoadScene(1);
        rig.Host.Step();

        Assert.Equal(created, loader!.CreatedLevel?.Name ?? "");
        Assert.Equal(isPlayed, rig.Preference("IsPlayed"));
        Assert.Equal(created == "", rig.Host.Log.Contains(LogLevel.Info, "Level not finded!"));
        Assert.False(rig.Host.Log.Contains(LogLevel.Info, "pouch null"));
    }
}
