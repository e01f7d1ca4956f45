using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Smoke;

/// <summary>However a run ends normally, it ends the way a closed window ends it: with its save.</summary>
public sealed class QuitTests
{
    // Printed during the first frame, once the save has been read.
    private const string Running = "Loading the rewarded ad.";

    /// <summary>A terminal's Ctrl+C and a termination request ended the game without saving.</summary>
    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void A_quit_signal_ends_the_run_normally_with_its_save(PosixSignal signal)
    {
        using var progress = new SavedProgress();
        using var game = RunningGame.Start(new[] { "--data-dir", progress.DataDir }, progress.Folder);
        game.WaitForLine(Running);

        game.Signal(signal);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains($"{signal} received: the game quits", run.Output);
        Assert.True(progress.WasSavedAgain(), "no save on quit\n" + run.Describe());
    }

    /// <summary>When the display went away the X library ended the process before the save.</summary>
    [Fact]
    public void A_lost_display_connection_still_saves_before_the_game_ends()
    {
        using var progress = new SavedProgress();
        using var display = new OwnDisplay();
        using var game = RunningGame.Start(new[] { "--data-dir", progress.DataDir }, progress.Folder, display.Name);
        game.WaitForLine(Running);

        display.Kill();
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 1, run.Describe());
        Assert.Contains("error: the connection to the display was lost: the game quits", run.Output);
        Assert.True(progress.WasSavedAgain(), "no save after the display was lost\n" + run.Describe());
    }

    /// <summary>A screenshot that could not be written ended the run with an exception and no save.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("/proc/monochrome-flip/shot.png")]
    public void A_screenshot_that_cannot_be_written_is_one_line_and_the_run_ends_with_its_save(string path)
    {
        using var progress = new SavedProgress();

        var run = GameProcess.Run(new[] { "--data-dir", progress.DataDir, "--frames", "5", "--screenshot", path }, progress.Folder);

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Single(run.Output.Split('\n'), line => line.StartsWith($"error: the screenshot could not be written to '{path}': ", StringComparison.Ordinal));
        Assert.True(progress.WasSavedAgain(), "no save on quit\n" + run.Describe());
    }

    /// <summary>A data folder that could not be made ended in an unhandled exception.</summary>
    [Theory]
    [InlineData("file")]
    [InlineData("file/data")]
    public void A_data_folder_that_cannot_be_made_is_one_line_and_exit_code_2(string under)
    {
        var folder = Directory.CreateTempSubdirectory("monochrome-flip-datadir-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "file"), "");
            var dataDir = Path.Combine(folder, under);

            var run = GameProcess.Run(new[] { "--data-dir", dataDir, "--frames", "1" }, folder);

            Assert.True(run.ExitCode == 2, run.Describe());
            Assert.StartsWith($"cannot keep the game's files in {dataDir}: ", run.Errors);
            Assert.Single(run.Errors.TrimEnd().Split('\n'));
            Assert.Equal("", run.Output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
