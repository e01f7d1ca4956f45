/*
 * Runs the game in a headless host and checks when the save file is read and written. Start builds
 * the host, optionally plants a save file and starts the game; the first Step then loads that file
 * or writes the defaults. Later saves come from the pause and quit notifications. Results are read
 * from the pouch in memory or by unscrambling the file on disk.
 */
using Engine.Hosting;
using Engine.Services;

/// <summary>The save component inside a running world: first-frame load or write, pause and quit saves.</summary>
public class DataSaverTests
{
    /// <summary>
    /// Has to equal the key in the settings the game starts with: the tests write files for the
    /// game to read and read the files it wrote.
    /// </summary>
    private const string Key = "k7#Vq2!mZ9p_Lw4x";

    [Fact]
    public void First_frame_without_a_file_writes_the_default_tree()
    {
        var (host, pouch) = Start();
        // A variable declared by deconstruction can't carry using, so this second name is what
        // disposes the host when the test ends.
        using var owner = host;
        var path = SavePath(host);
        // Starting the game writes nothing by itself; the file appears only once the first frame
        // has run.
        Assert.False(File.Exists(path));

        host.Step();

        var tree = SaveSerializer.Deserialize(new XORCipher().Decrypt(Key, File.ReadAllText(path)))!;
        Assert.Equal(SaveSerializer.Serialize(pouch.GetPouch()), SaveSerializer.Serialize(tree));
        Assert.Equal(1, tree.CurrentLevel);
        Assert.Equal(9, tree.AllElements!.elementsSettings!.Count);
    }

    [Fact]
    public void First_frame_with_a_file_adopts_and_repairs_its_tree()
    {
        // Both records are null, so the level must come from the file while the layout and the
        // level list are filled from the defaults.
        var (host, pouch) = Start(new XORCipher().Encrypt(Key, "{\"AllElements\":null,\"AllLevels\":null,\"CurrentLevel\":4}"));
        using var owner = host;

        host.Step();

        Assert.Equal(4, pouch.GetPouch().CurrentLevel);
        Assert.Equal(9, pouch.GetPouch().AllElements!.elementsSettings!.Count);
        Assert.Equal(LevelCatalog.Count, pouch.GetPouch().AllLevels!.Levels!.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    public void A_file_that_holds_no_tree_is_reported_and_overwritten_at_once(string text)
    {
        // Such text unscrambles properly but yields no tree. It therefore counts as read, and the
        // defaults replace it within the same frame, unlike an unreadable file, which stays until
        // the next save.
        var (host, _) = Start(new XORCipher().Encrypt(Key, text));
        using var owner = host;
        var path = SavePath(host);

        host.Step();

        Assert.True(host.Log.Contains(LogLevel.Error, "Save is null"));
        Assert.Equal(1, SaveSerializer.Deserialize(new XORCipher().Decrypt(Key, File.ReadAllText(path)))!.CurrentLevel);
    }

    [Fact]
    public void Unreadable_file_keeps_defaults_and_is_set_aside_before_the_next_save()
    {
        var (host, pouch) = Start("garbage that is not scrambled json");
        using var owner = host;
        var path = SavePath(host);
        host.Step();
        // A failed load must leave the file alone: after the first frame its text is still the one
        // planted.
        Assert.Equal("garbage that is not scrambled json", File.ReadAllText(path));

        // This is the first save after the failed load, so it copies the old text aside before
        // writing the defaults.
        host.World.NotifyApplicationPause(true);

        Assert.Equal("garbage that is not scrambled json", File.ReadAllText(path + ".unreadable"));
        Assert.Equal(1, SaveSerializer.Deserialize(new XORCipher().Decrypt(Key, File.ReadAllText(path)))!.CurrentLevel);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be read"));
    }

    [Theory]
    [InlineData("pause", true)]
    [InlineData("resume", false)]
    [InlineData("quit", true)]
    public void Pause_and_quit_save_but_resume_does_not(string what, bool saves)
    {
        var (host, pouch) = Start();
        using var owner = host;
        host.Step();
        // The first frame has already written level 1. Changing only the tree in memory makes the
        // file tell whether the notification saved: 6 if it did, 1 if not.
        pouch.GetPouch().CurrentLevel = 6;

        switch (what)
        {
            case "pause":
                host.World.NotifyApplicationPause(true);
                break;
            case "resume":
                host.World.NotifyApplicationPause(false);
                break;
            default:
                host.World.NotifyApplicationQuit();
                break;
        }

        var saved = SaveSerializer.Deserialize(new XORCipher().Decrypt(Key, File.ReadAllText(SavePath(host))))!;
        Assert.Equal(saves ? 6 : 1, saved.CurrentLevel);
    }

    [Fact]
    public void Level_to_load_survives_scene_loads_and_the_pouch_is_created_once()
    {
        var (host, pouch) = Start();
        using var owner = host;
        host.Step();
        pouch.SetLevelToLoad(3);

        host.World.Scenes.LoadScene(0);
        host.Step();

        // A scene load that built a second pouch would fail here, and one that replaced the pouch
        // would lose the 3 checked next.
        Assert.Single(host.World.FindObjectsOfType<Pouch>());
        Assert.Equal(3, host.World.FindObjectOfType<Pouch>()!.LevelToLoad);
    }

    /// <summary>The game started in a fresh data folder, holding a save file with the text given, if any.</summary>
    private static (HeadlessHost Host, Pouch Pouch) Start(string? savedText = null)
    {
        // The file must be in place before the first frame, which is when it is read. No frame has
        // run when this returns, and the caller has to dispose the host.
        var host = HeadlessHost.Create();
        if (savedText is not null)
        {
            File.WriteAllText(SavePath(host), savedText);
        }

        GameComposition.Start(host.World, GameSettings.Load(GameComposition.SettingsPath));
        return (host, host.World.FindObjectOfType<Pouch>()!);
    }

    private static string SavePath(HeadlessHost host) => Path.Combine(host.World.Application.PersistentDataPath, "PlayerData.json");
}
