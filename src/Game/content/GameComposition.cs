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

    public const int BootSceneIndex = 0;
    public const int GameSceneIndex = ScenesManager.GameSceneIndex;
    public const int MenuSceneIndex = 2;
    public const int SettingsSceneIndex = 3;

    public static void Start(World world, GameSettings settings) => Start(world, settings, new GameAudio());

    /// <param name="audio">The game's sounds and melodies, made beforehand (the executable makes them while its window opens).</param>
    public static void Start(World world, GameSettings settings, GameAudio audio)
    {
        GameLayers.Configure(world.Physics);
        world.Scenes.Register(BootScene.Definition);
        world.Scenes.Register(GameScene.Definition(audio));
        world.Scenes.Register(MenuScene.Definition(audio, () => world.FindObjectOfType<ScenesManager>()?.StartLoadScene(SettingsSceneIndex)));
        world.Scenes.Register(SettingsScene.Definition(audio));
        world.SpawnPersistent(PersistentObjectBuilder.Build(settings));
        world.Scenes.LoadScene(0);
    }

    /// <summary>The settings file shipped beside the executable.</summary>
    public static string SettingsPath => Path.Combine(AppContext.BaseDirectory, "content", "settings.json");
}
