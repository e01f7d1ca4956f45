using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Services;
using Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Smoke;

/// <summary>
/// One real window for the whole test class, in which whole games are played frame by frame with scripted
/// input, exactly as the headless tests play them, but drawn, so that a test can keep what a player sees.
/// </summary>
public sealed class WindowStage : IDisposable
{
    private readonly RaylibWindow _window = new();
    private readonly List<HeadlessHost> _hosts = new();
    private RaylibRenderer? _renderer;

    public WindowStage()
    {
        Folder = Path.Combine(GameProcess.RepositoryRoot(new DirectoryInfo(AppContext.BaseDirectory)), "TestResults", "screens");
        Directory.CreateDirectory(Folder);
    }

    /// <summary>Where the pictures are kept, for a developer to look at: TestResults/screens in the checkout.</summary>
    public string Folder { get; }

    /// <summary>Closes the window and removes the data folders of the games it played.</summary>
    public void Dispose()
    {
        _window.Close();
        foreach (var host in _hosts)
        {
            host.Dispose();
        }
    }

    /// <summary>A fresh game in a fresh data folder, drawn into the window.</summary>
    public WindowGame Start(IRandom? random = null, Action<World>? beforeStart = null)
    {
        Assert.False(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests open a real window; run them through scripts/test, which starts them under xvfb-run");
        if (_renderer is null)
        {
            Assert.True(_window.Open("Monochrome Flip (tests)", targetFps: 0), "the window did not open");
            _renderer = new RaylibRenderer(new FontLoader(new Log()).Load(64));
        }

        var host = HeadlessHost.Create(random: random);
        _hosts.Add(host);
        beforeStart?.Invoke(host.World);
        GameComposition.Start(host.World, GameSettings.Load(GameComposition.SettingsPath));
        return new WindowGame(host, this);
    }

    /// <summary>Gives the window another size until the returned handle is disposed, when it gets its own back.</summary>
    public IDisposable Resize(int width, int height)
    {
        var (oldWidth, oldHeight) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        SetSize(width, height);
        return new Restore(() => SetSize(oldWidth, oldHeight));
    }

    /// <summary>The display server takes a few frames to give the window its new size: wait for it.</summary>
    private static void SetSize(int width, int height)
    {
        RL.SetWindowSize(width, height);
        for (var i = 0; i < 120 && (RL.GetRenderWidth() != width || RL.GetRenderHeight() != height); i++)
        {
            RL.BeginDrawing();
            RL.EndDrawing();
        }

        Assert.Equal((width, height), (RL.GetRenderWidth(), RL.GetRenderHeight()));
    }

    /// <summary>How many calls into the window library the latest frame's drawing took.</summary>
    internal int LastFrameCalls => _renderer!.Tally.Calls;

    /// <summary>Runs one frame of the game and draws it; with a path, the drawn frame is saved there.</summary>
    internal void Frame(HeadlessHost host, string? screenshot)
    {
        host.World.Ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        host.Step();
        RL.BeginDrawing();
        _renderer!.Draw(host.World);
        if (screenshot is not null)
        {
            ScreenshotWriter.Save(screenshot);
        }

        RL.EndDrawing();
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
