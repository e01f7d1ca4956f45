using System.Diagnostics;

namespace Smoke;

/// <summary>Finds the built game and runs it as a separate process, the way a player starts it.</summary>
public static class GameProcess
{
    // A process timeout only, so that a hung game fails the run instead of blocking it.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The built Game.dll: the one built with this test's configuration (scripts/test builds both
    /// in Release), else any other configuration found.
    /// </summary>
    public static string LocateGame()
    {
        var testBin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var ownConfiguration = testBin.Parent!.Name;
        var root = RepositoryRoot(testBin);
        var candidates = new[] { ownConfiguration, "Release", "Debug" }
            .Distinct()
            .Select(config => Path.Combine(root, "src", "Game", "bin", config, "net10.0", "Game.dll"))
            .ToList();
        return candidates.FirstOrDefault(File.Exists)
            ?? throw new FileNotFoundException(
                "the game is not built; run scripts/test. Looked for:\n" + string.Join("\n", candidates));
    }

    /// <summary>Runs the game to its end in <paramref name="workingDirectory"/>.</summary>
    /// <param name="withoutVariables">Environment variables the game must not inherit.</param>
    public static GameRun Run(IEnumerable<string> arguments, string workingDirectory, params string[] withoutVariables)
    {
        var start = StartInfo(arguments, workingDirectory);
        foreach (var name in withoutVariables)
        {
            start.Environment.Remove(name);
        }

        return Run(start);
    }

    /// <summary>Runs the game as <paramref name="start"/> says, to its end.</summary>
    public static GameRun Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException(
                $"the game did not exit within {Timeout.TotalSeconds} s\n--- stdout ---\n{output.Result}\n--- stderr ---\n{errors.Result}");
        }

        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>How to start the game with <paramref name="arguments"/>, its output captured.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> arguments, string workingDirectory)
    {
        // `dotnet test` names the host it runs on; the same one starts the game.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(LocateGame());
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    internal static string RepositoryRoot(DirectoryInfo start)
    {
        for (var dir = start; dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"no Game.slnx above {start.FullName}");
    }
}
