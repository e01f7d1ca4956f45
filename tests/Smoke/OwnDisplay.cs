using System.Diagnostics;

namespace Smoke;

/// <summary>
/// A virtual X server of the test's own, which the test may take away. The server picks a free display
/// itself and prints its number once it takes connections, so neither another test's server nor a slow
/// start can leave the game without its display.
/// </summary>
public sealed class OwnDisplay : IDisposable
{
    private readonly Process _server;

    /// <param name="options">Further Xvfb options, such as "-extension GLX" to leave one out.</param>
    public OwnDisplay(string options = "")
    {
        _server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 1280x720x24 -nolisten tcp {options}")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _server.BeginErrorReadLine();
        Name = ":" + _server.StandardOutput.ReadLine();
    }

    /// <summary>The DISPLAY value that reaches this server.</summary>
    public string Name { get; }

    /// <summary>Ends the server, as a lost session or a crashed server would.</summary>
    public void Kill()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
        }

        _server.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _server.Dispose();
    }
}
