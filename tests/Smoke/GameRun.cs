namespace Smoke;

/// <summary>How one run of the game ended and what it printed.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors)
{
    /// <summary>The run's exit code and output, for failure messages.</summary>
    public string Describe() =>
        $"exit code {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Errors}";
}
