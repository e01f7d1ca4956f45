using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Flow;

public class URLOpenerTests
{
    [Fact]
    public void Opens_each_address_the_control_supplies_in_order()
    {
        using var host = HeadlessHost.Create();
        var go = new GameObject("Link");
        var opener = go.AddComponent<URLOpener>();
        host.World.Spawn(go);

        opener.OpenURL("https://example.org/privacy");
        opener.OpenURL("mailto:team@example.org");

        Assert.Equal(new[] { "https://example.org/privacy", "mailto:team@example.org" }, host.World.Application.OpenedUrls);
    }
}
