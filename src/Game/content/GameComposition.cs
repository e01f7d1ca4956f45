using Engine.Core;

/// <summary>
/// Puts the game together in a world, the same way for the window and for headless tests: registers the
/// scenes in build order, creates the persistent object once, and asks for the first scene.
/// </summary>
internal static class GameComposition
{
    public const string Title = "Monochrome Flip";

    /// <summary>The folder under the user's data directory that holds the save file and preferences.</summary>
    public const string DataFolderName = "monochrome-flip";

    public static void Start(World world, GameSettings settings)
    {
        world.Scenes.Register(BootScene.Definition);
        world.SpawnPersistent(PersistentObjectBuilder.Build(settings));
        world.Scenes.LoadScene(0);
    }

    /// <summary>The settings file shipped beside the executable.</summary>
    public static string SettingsPath => Path.Combine(AppContext.BaseDirectory, "content", "settings.json");
}
