using Engine.Core;
using Engine.Services;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs a world in the desktop window: polls the window's input, ticks the world with the measured frame
/// time and draws it, until the window is closed or the frame limit is reached.
/// </summary>
public sealed class RaylibHost
{
    /// <summary>The longest frame the world is told about, so a stall does not throw the game forward.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private const int FontAtlasSize = 64;

    private readonly ILog _log;
    private int _appliedFrameRate = int.MinValue;

    public RaylibHost(ILog log)
    {
        _log = log;
    }

    /// <summary>Returns the process exit code: 0 on a normal end, 1 when no window could be opened.</summary>
    /// <param name="createWorld">
    /// Makes the world and what it is made of. It touches no window, so it runs on a worker thread while
    /// the window opens; the window waits for it before anything else.
    /// </param>
    /// <param name="start">
    /// Puts the game into the world. It runs once the window is open and the screen measured, so that
    /// what the game does when it is created already sees the screen's refresh rate.
    /// </param>
    public int Run(Func<World> createWorld, HostOptions options, Action<World> start)
    {
        var creation = Task.Run(createWorld);
        // The font's glyphs are rasterised while the window opens.
        var fonts = new FontLoader(_log);
        var pendingFont = fonts.Prepare(FontAtlasSize, options.FontPath);
        var window = new RaylibWindow();
        var opened = window.Open(options.Title);
        var world = creation.GetAwaiter().GetResult();
        if (!opened)
        {
            return 1;
        }

        var audio = new RaylibAudio(_log);
        audio.Open();
        var audioBackend = new RaylibAudioBackend(audio);
        world.AudioBackend = audioBackend;
        var font = fonts.Finish(pendingFont);
        var renderer = new RaylibRenderer(font);
        world.Input.Backend = new RaylibInput();
        world.Application.RefreshRate = RL.GetMonitorRefreshRate(RL.GetCurrentMonitor()) is > 0 and var hz ? hz : 60;
        start(world);
        var frames = 0;
        var minimized = false;

        // The one way a run ends, whether the window was closed, a signal asked, or the display went
        // away. A world that never ran a frame has not read its save yet, so it is not told to quit:
        // its save on quit would write the defaults over the player's progress.
        void EndRun()
        {
            if (frames > 0)
            {
                world.NotifyApplicationQuit();
            }

            audioBackend.Dispose();
            audio.Close();
        }

        using var signals = new QuitSignals();
        using var displayLoss = DisplayLoss.Watch(() =>
        {
            _log.Error("the connection to the display was lost: the game quits");
            EndRun();
        });
        while (!window.ShouldClose)
        {
            ApplyFrameRate(world);
            var isMinimized = RL.IsWindowMinimized();
            if (isMinimized != minimized)
            {
                minimized = isMinimized;
                world.NotifyApplicationPause(minimized);
            }

            var dt = frames == 0 ? 1f / 60f : Math.Clamp(RL.GetFrameTime(), 0f, MaxFrameSeconds);
            world.Ui.ScreenSize = new System.Numerics.Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
            world.Tick(dt);
            audioBackend.Update();
            frames++;
            RL.BeginDrawing();
            renderer.Draw(world);
            var last = options.Frames is { } limit && frames >= limit;
            if (last && options.ScreenshotPath is { } shot)
            {
                SaveScreenshot(shot);
            }

            RL.EndDrawing();
            if (last)
            {
                break;
            }

            if (signals.Received is { } signal)
            {
                _log.Info($"{signal} received: the game quits");
                break;
            }
        }

        displayLoss.Dispose();
        EndRun();
        window.Close();
        return 0;
    }

    private void ApplyFrameRate(World world)
    {
        var target = world.Application.TargetFrameRate;
        if (target == _appliedFrameRate)
        {
            return;
        }

        _appliedFrameRate = target;
        RL.SetTargetFPS(target > 0 ? target : 60);
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            ScreenshotWriter.Save(path);
            _log.Info("screenshot written to " + Path.GetFullPath(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A picture is not worth losing the run's end for: the game still quits with its save.
            _log.Error($"the screenshot could not be written to '{path}': {e.Message}");
        }
    }
}
