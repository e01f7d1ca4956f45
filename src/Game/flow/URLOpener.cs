using Engine.Core;

/// <summary>Opens the web address that the calling control supplies, in whatever application handles it.</summary>
public sealed class URLOpener : Component
{
    public void OpenURL(string url) => World.Application.OpenUrl(url);
}
