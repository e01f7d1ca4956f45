namespace Smoke;

public sealed class NoDisplayTests
{
    /// <summary>The window library crashes the process when it opens a window without a display.</summary>
    [Fact]
    public void Without_a_display_the_game_exits_with_an_error_naming_the_display()
    {
        var folder = Directory.CreateTempSubdirectory("monochrome-flip-nodisplay-").FullName;
        try
        {
            var run = GameProcess.Run(
                new[] { "--data-dir", Path.Combine(folder, "data"), "--frames", "1" },
                folder,
                "DISPLAY",
                "WAYLAND_DISPLAY");

            Assert.True(run.ExitCode != 0, run.Describe());
            Assert.Contains("display", run.Errors, StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
