namespace Smoke;

/// <summary>
/// One short run of the game in a fresh data folder, shared by the tests that inspect what it
/// left behind. It starts on first use, after the test has checked that a display exists.
/// </summary>
public sealed class BootRun : IDisposable
{
    private const int Frames = 30;

    private readonly Lazy<GameRun> _run;

    public BootRun()
    {
        Folder = Directory.CreateTempSubdirectory("monochrome-flip-smoke-").FullName;
        _run = new Lazy<GameRun>(() => GameProcess.Run(
            new[] { "--data-dir", DataDir, "--frames", Frames.ToString(), "--screenshot", ScreenshotPath },
            Folder));
    }

    public string Folder { get; }

    public string DataDir => Path.Combine(Folder, "data");

    public string ScreenshotPath => Path.Combine(Folder, "shot.png");

    /// <summary>The finished run; fails the calling test when there is no display to run in.</summary>
    public GameRun Result
    {
        get
        {
            Assert.False(
                string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
                "DISPLAY is not set: the smoke tests open a real window; run them through scripts/test, which starts them under xvfb-run");
            return _run.Value;
        }
    }

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
    }
}
