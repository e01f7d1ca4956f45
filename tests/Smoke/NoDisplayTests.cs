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

    /// <summary>
    /// A display without OpenGL support let the window library fail to make its window and then crash
    /// the process reading that window's position.
    /// </summary>
    [Fact]
    public void On_a_display_without_OpenGL_the_game_exits_with_an_error_naming_it()
    {
        var folder = Directory.CreateTempSubdirectory("monochrome-flip-noglx-").FullName;
        using var display = new OwnDisplay("-extension GLX");
        try
        {
            var start = GameProcess.StartInfo(new[] { "--data-dir", Path.Combine(folder, "data"), "--frames", "1" }, folder);
            start.Environment["DISPLAY"] = display.Name;
            var run = GameProcess.Run(start);

            Assert.True(run.ExitCode == 1, run.Describe());
            Assert.Contains("no OpenGL (GLX) support", run.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
