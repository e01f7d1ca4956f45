using Engine.Services;

/// <summary>Every screen and every level the game builds comes to life without an error in the log.</summary>
[Collection(CharacterCollection.Name)]
public class ContentBuildTests
{
    [Fact]
    public void Every_scene_and_level_template_is_built_and_run_with_no_error_logged()
    {
        var stops = new List<string>();

        var log = ContentTour.Take("English", (_, where) => stops.Add(where));

        Assert.Contains("level " + LevelCatalog.Count, stops);
        Assert.Empty(log.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
