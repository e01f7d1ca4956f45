using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// What happens when the connection to the X display breaks (the X server ends or the session is
/// lost). The X library then calls its fatal-error handler from inside whichever window call found
/// the break, and ends the process as soon as that handler returns: a handler cannot hand control
/// back to the frame loop. So the handler itself runs the host's quit steps (the game's quit
/// notification, which saves) and then ends the process with <see cref="ExitCode"/>. Everything the
/// game changes happens inside the world's tick, which makes no X calls, so the quit steps always
/// find the world between frames.
/// </summary>
public static unsafe partial class DisplayLoss
{
    public const int ExitCode = 1;

    private const string X11 = "libX11.so.6";

    private static Action? s_quit;

    /// <summary>
    /// Runs <paramref name="quit"/> if the display connection breaks while the returned handle is held;
    /// disposing it puts the library's own handler back.
    /// </summary>
    public static IDisposable Watch(Action quit)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new Restore(IntPtr.Zero, installed: false);
        }

        try
        {
            s_quit = quit;
            return new Restore(XSetIOErrorHandler(&OnConnectionLost), installed: true);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library means no X display to lose.
            s_quit = null;
            return new Restore(IntPtr.Zero, installed: false);
        }
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(IntPtr display)
    {
        var quit = Interlocked.Exchange(ref s_quit, null);
        try
        {
            quit?.Invoke();
        }
        catch (Exception e)
        {
            // Nothing may escape into the X library; the process ends next in any case.
            Console.Error.WriteLine("error: quitting after the display was lost failed: " + e.Message);
        }

        Environment.Exit(ExitCode);
        return 0;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);

    private sealed class Restore : IDisposable
    {
        private readonly IntPtr _previous;
        private bool _installed;

        public Restore(IntPtr previous, bool installed)
        {
            _previous = previous;
            _installed = installed;
        }

        public void Dispose()
        {
            if (!_installed)
            {
                return;
            }

            _installed = false;
            s_quit = null;
            XSetIOErrorHandler((delegate* unmanaged<IntPtr, int>)_previous);
        }
    }
}
