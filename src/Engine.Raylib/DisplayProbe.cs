using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Tells whether an X display can be opened and can give the window an OpenGL context. The window
/// library crashes the whole process when it cannot open one, or when the display lacks the GLX
/// extension its context needs, so the host asks here first and exits with a message instead.
/// </summary>
public static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    public static bool CanOpenDisplay() => CanOpenDisplay(out _);

    /// <param name="problem">Why no usable display could be opened; empty when one could.</param>
    public static bool CanOpenDisplay(out string problem)
    {
        problem = "";
        // Only the Linux and BSD builds of the window library talk to X; elsewhere the desktop is always there.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "DISPLAY is not set (run the game inside a desktop session, or under xvfb-run)";
            return false;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                problem = $"no X server answers at DISPLAY={name}";
                return false;
            }

            var hasGlx = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(display);
            if (!hasGlx)
            {
                problem = $"the X server at DISPLAY={name} has no OpenGL (GLX) support";
            }

            return hasGlx;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"{X11} could not be loaded (install the libx11-6 package)";
            return false;
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
