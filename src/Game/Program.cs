using Engine.Core;
using Engine.Raylib;
using Engine.Services;

internal static class Program
{
    private static int Main(string[] args)
    {
        CommandLineOptions options;
        GameSettings settings;
        string dataDir;
        try
        {
            options = CommandLineOptions.Parse(args);
            settings = GameSettings.Load(GameComposition.SettingsPath);
            _ = Strings.Current;
            dataDir = ApplicationServices.CreateDataFolder(GameComposition.DataFolderName, options.DataDir);
        }
        catch (Exception e) when (e is FormatException or GameSettingsException or StringTableException or DataFolderException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        // Synthesising the sounds and melodies touches nothing else and always gives the same clips, so it
        // runs on a worker thread while the window opens; the game only gets them once they are done.
        var audio = Task.Run(() => new GameAudio());
        // Reflection over the component types, which bringing the first objects to life would otherwise wait for.
        _ = Task.Run(() =>
        {
            ComponentTypes.Prepare(typeof(Component).Assembly);
            ComponentTypes.Prepare(typeof(Program).Assembly);
        });
        var log = new Log(Console.Out);
        var hostOptions = new HostOptions(GameComposition.Title, options.Frames, options.ScreenshotPath, settings.FontPath);
        return new RaylibHost(log).Run(() => CreateWorld(options, settings, dataDir, log), hostOptions, world => GameComposition.Start(world, settings, audio.Result));
    }

    /// <summary>The preferences, with the input source the command line or the settings name, and the world around them.</summary>
    private static World CreateWorld(CommandLineOptions options, GameSettings settings, string dataDir, ILog log)
    {
        var app = new ApplicationServices(dataDir, AppContext.BaseDirectory, Environment.OSVersion.Platform.ToString(), new DesktopUrlOpener(log).Open);
        var preferences = new Preferences(Path.Combine(dataDir, "preferences.json"), log);
        PlayerControlTypeChanger.ApplyAtStart(options.Input, settings.DesktopInput, preferences, log);
        return new World(new WorldServices(log, new SystemRandom(), preferences, app));
    }
}
