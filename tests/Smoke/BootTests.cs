namespace Smoke;

public sealed class BootTests : IClassFixture<BootRun>
{
    private static readonly Rgb Background = new(24, 24, 28);

    private readonly BootRun _boot;

    public BootTests(BootRun boot)
    {
        _boot = boot;
    }

    [Fact]
    public void Boot_screen_shows_bright_status_text_on_the_dark_background()
    {
        var run = _boot.Result;
        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.True(File.Exists(_boot.ScreenshotPath), "no screenshot written\n" + run.Describe());

        var image = PngImage.Read(_boot.ScreenshotPath);
        var pixels = image.Pixels().ToList();
        var background = pixels.Count(p => p.IsNear(Background, tolerance: 2));
        var bright = pixels.Count(p => p.AllAbove(200));
        Assert.True(
            background > pixels.Count / 2,
            $"background {Background} covers {background} of {pixels.Count} pixels of the {image.Width}x{image.Height} screenshot");
        Assert.True(bright >= 20, $"only {bright} bright text pixels in the screenshot");
    }

    [Fact]
    public void First_run_writes_the_save_file_into_the_data_folder()
    {
        var run = _boot.Result;
        Assert.True(run.ExitCode == 0, run.Describe());
        var save = Path.Combine(_boot.DataDir, "PlayerData.json");
        Assert.True(File.Exists(save), $"no save file at {save}\n" + run.Describe());
    }
}
