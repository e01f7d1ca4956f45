using System.ComponentModel;
using System.Diagnostics;
using Engine.Services;

namespace Engine.Raylib;

/// <summary>
/// Opens an address with the desktop's handler for it: <c>xdg-open</c>, given the address as its one
/// argument and started directly, never through a shell, so nothing in the address is read as a
/// command. The game does not wait for the browser.
/// </summary>
public sealed class DesktopUrlOpener
{
    private readonly ILog _log;

    public DesktopUrlOpener(ILog log)
    {
        _log = log;
    }

    public static ProcessStartInfo StartInfo(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    public void Open(string url)
    {
        try
        {
            using var process = Process.Start(StartInfo(url));
        }
        catch (Win32Exception e)
        {
            _log.Error($"could not open {url}: xdg-open could not be started ({e.Message}); install the xdg-utils package");
        }
    }
}
