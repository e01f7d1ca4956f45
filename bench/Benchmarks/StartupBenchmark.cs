using System.Diagnostics;
using Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Start-up of the game's executable against a bare program of the window library, each started as a new
/// process that draws one frame, writes it to a file and says so (the game through <c>--frames 1
/// --screenshot</c>): wall time from the start of the process to that line, the median of <see cref="Runs"/>
/// runs. Both write the picture the same way, in a format that is quick to write. Needs a display.
/// </summary>
internal static class StartupBenchmark
{
    private const int Runs = 7;

    /// <param name="game">The game's executable; the one built beside this benchmark unless given.</param>
    public static void Run(string? game)
    {
        game ??= Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Game", "bin", "Release", "net10.0", "Game");
        var dataDir = Directory.CreateTempSubdirectory("startup-bench-").FullName;
        var picture = Path.Combine(dataDir, "first.bmp");
        Console.WriteLine("| program | median s to its first frame, drawn and written | runs |");
        Console.WriteLine("|---|---|---|");
        // The bare program runs with the runtime's defaults, not with this benchmark's settled JIT.
        Report("bare window program", () => Time(Environment.ProcessPath!, $"{Path.Combine(AppContext.BaseDirectory, "Benchmarks.dll")} bare-window {picture}", ("DOTNET_TieredCompilation", "1")));
        Report("the game, --frames 1", () => Time(Path.GetFullPath(game), $"--frames 1 --screenshot {picture} --data-dir {dataDir}"));
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>What the bare program does: open the window, draw one frame, write it to <paramref name="picture"/>, close.</summary>
    public static void BareWindow(string picture)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(1280, 720, "Bare");
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        RL.DrawRectangle(100, 100, 200, 100, Color.White);
        ScreenshotWriter.Save(picture);
        Console.WriteLine("screenshot written to " + picture);
        RL.EndDrawing();
        RL.CloseWindow();
    }

    private static void Report(string name, Func<double> run)
    {
        run();
        var times = Enumerable.Range(0, Runs).Select(_ => run()).OrderBy(t => t).ToList();
        Console.WriteLine($"| {name} | {times[Runs / 2]:F3} | {Runs} |");
    }

    /// <summary>Seconds from starting the process to its line that the picture is written.</summary>
    private static double Time(string file, string arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        var stopwatch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var seconds = double.NaN;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (double.IsNaN(seconds) && line.Contains("screenshot written to", StringComparison.Ordinal))
            {
                seconds = stopwatch.Elapsed.TotalSeconds;
            }
        }

        process.WaitForExit();
        return seconds;
    }
}
