using Engine.Core;

/// <summary>
/// Opens the web address that the calling control supplies, in whatever application handles it. Only
/// absolute http and https addresses are handed on: anything else (a file, a script, a mail address, a
/// bare path, an option for the opener) is refused with one log line and never reaches the platform.
/// </summary>
public sealed class URLOpener : Component
{
    public void OpenURL(string url)
    {
        if (IsWebAddress(url))
        {
            World.Application.OpenUrl(url);
        }
        else
        {
            World.Log.Error($"Not a web address, not opened: '{url}'");
        }
    }

    private static bool IsWebAddress(string url) =>
        url.Trim() == url
        && Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
        && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp)
        && address.Host.Length > 0;
}
