using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Smoke;

/// <summary>The game started as a separate process that the test watches and ends from outside.</summary>
public sealed class RunningGame : IDisposable
{
    // Process timeouts only, so that a hung game fails the test instead of blocking the run.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly Task<string> _errors;

    private RunningGame(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                _output.Enqueue(text);
            }
        };
        _process.BeginOutputReadLine();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public string Output => string.Join('\n', _output);

    /// <param name="display">The X display to run on; the test's own when null.</param>
    public static RunningGame Start(IEnumerable<string> arguments, string workingDirectory, string? display = null)
    {
        var start = GameProcess.StartInfo(arguments, workingDirectory);
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        return new RunningGame(Process.Start(start)!);
    }

    /// <summary>Waits until the game has printed a line containing <paramref name="text"/>.</summary>
    public void WaitForLine(string text)
    {
        var clock = Stopwatch.StartNew();
        while (!_output.Any(line => line.Contains(text, StringComparison.Ordinal)))
        {
            Assert.False(_process.HasExited, $"the game ended before printing '{text}'\n{Describe()}");
            Assert.True(clock.Elapsed < Timeout, $"the game did not print '{text}' within {Timeout.TotalSeconds} s\n{Describe()}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Sends <paramref name="signal"/> the way the shell's kill command sends it.</summary>
    public void Signal(PosixSignal signal)
    {
        var name = signal.ToString()["SIG".Length..];
        using var kill = Process.Start("kill", $"-{name} {_process.Id}");
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits for the end of the run; its exit code and everything it printed.</summary>
    public GameRun WaitForExit()
    {
        if (!_process.WaitForExit(Timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {Timeout.TotalSeconds} s\n{Describe()}");
        }

        _process.WaitForExit();
        return new GameRun(_process.ExitCode, Output, _errors.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private string Describe() => $"--- stdout ---\n{Output}";
}
