using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Turns the terminal's interrupt (Ctrl+C) and a polite termination request into a quit request
/// that the frame loop takes at the end of a frame, so the game ends the way a closed window ends
/// it, with its save. The signal arrives on another thread; it only sets the request.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _received;

    public QuitSignals()
    {
        _registrations = new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }
            .Select(signal => PosixSignalRegistration.Create(signal, OnSignal))
            .ToArray();
    }

    /// <summary>The name of the first signal that asked the game to quit; null while none has.</summary>
    public string? Received => _received;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The process is not ended by the signal itself: the frame loop ends it.
        context.Cancel = true;
        _received ??= context.Signal.ToString();
    }
}
