/*
 * Passes texts to URLOpener on a headless host and checks both outcomes: an accepted address
 * appears in the application's opened list, and a refused one leaves that list empty and logs an
 * error. The scheme is matched without regard to case, but a leading space or a missing host is
 * enough for a refusal.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services;

namespace Game.Tests.Flow;

public class URLOpenerTests
{
    /// <summary>Whatever a control supplied went to the platform's opener, an option or a local file included.</summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c#d", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:team@example.org", false)]
    [InlineData("/usr/bin/game", false)]
    [InlineData("example.org/privacy", false)]
    [InlineData("--help", false)]
    [InlineData("-https://example.org", false)]
    [InlineData(" https://example.org", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void Only_absolute_http_and_https_addresses_reach_the_platform(string url, bool opens)
    {
        using var host = HeadlessHost.Create();
        var go = new GameObject("Link");
        var opener = go.AddComponent<URLOpener>();
        host.World.Spawn(go);

        opener.OpenURL(url);

        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), host.World.Application.OpenedUrls);
        Assert.Equal(opens ? 0 : 1, host.Log.Entries.Count(e => e.Level == LogLevel.Error));
        // Together with the count above, this shows that the single error is the one quoting the
        // refused text.
        Assert.Equal(opens ? 0 : 1, host.Log.Entries.Count(e => e.Message == $"Not a web address, not opened: '{url}'"));
    }
}
