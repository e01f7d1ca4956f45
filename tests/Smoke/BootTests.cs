/*
 * Checks what one short run of the real game leaves behind: a screenshot and a save file. xUnit
 * creates one BootRun for the class and hands it to a new BootTests per test, so whichever test
 * reads Result first starts the game and the other reuses that run. Each test checks the exit code
 * before the files, so a crash is reported with the game's output.
 */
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
        // The background must cover more than half of the image, so a blank screen of another
        // colour fails; the bright-pixel count then catches a screen without text.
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

        // The file is the default tree's JSON scrambled with the key the game ships with.
        var settings = File.ReadAllText(Path.Combine(Path.GetDirectoryName(GameProcess.LocateGame())!, "content", "settings.json"));
        var key = System.Text.RegularExpressions.Regex.Match(settings, "\"xorCipherKey\"\\s*:\\s*\"([^\"]+)\"").Groups[1].Value;
        var scrambled = File.ReadAllText(save);
        // XOR is its own inverse, so applying the repeated key again restores the text. It is done
        // here without XORCipher, so a fault in that class cannot cancel itself out.
        var json = new string(scrambled.Select((c, i) => (char)(c ^ key[i % key.Length])).ToArray());
        // Only the start, one later element and the end are checked, so layout numbers can change
        // without breaking this test.
        Assert.StartsWith("{\"AllElements\":{\"HealthIndicatorType\":0,\"PlayerControlType\":0,\"PauseType\":0,\"elementsSettings\":{\"LeftButton\":", json);
        Assert.Contains("\"Minimap\":", json);
        Assert.EndsWith("\"CurrentLevel\":1}", json);
    }
}
