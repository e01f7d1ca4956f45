using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Start-up of the game's executable against a bare program of the window library, each started as a new
/// process that draws one frame and quits (the game through <c>--frames 1</c>): wall time from the start of
/// the process to its end, the median of <see cref="Runs"/> runs. Needs a display.
/// </summary>
internal static class StartupBenchmark
{
    private const int Runs = 7;

    public static void Run()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Game", "bin", "Release", "net10.0", "Game");
        var dataDir = Directory.CreateTempSubdirectory("startup-bench-").FullName;
        Console.WriteLine("| program | median s to the end of its first frame's run | runs |");
        Console.WriteLine("|---|---|---|");
        Report("bare window program", () => Time(Environment.ProcessPath!, Path.Combine(AppContext.BaseDirectory, "Benchmarks.dll") + " bare-window"));
        Report("the game, --frames 1", () => Time(Path.GetFullPath(game), $"--frames 1 --data-dir {dataDir}"));
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>What the bare program does: open the window, draw one frame, close.</summary>
    public static void BareWindow()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(1280, 720, "Bare");
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        RL.DrawRectangle(100, 100, 200, 100, Color.White);
        RL.EndDrawing();
        RL.CloseWindow();
    }

    private static void Report(string name, Func<double> run)
    {
        run();
        var times = Enumerable.Range(0, Runs).Select(_ => run()).OrderBy(t => t).ToList();
        Console.WriteLine($"| {name} | {times[Runs / 2]:F3} | {Runs} |");
    }

    private static double Time(string file, string arguments)
    {
        var stopwatch = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return stopwatch.Elapsed.TotalSeconds;
    }
}
