using Engine.Raylib;

namespace Smoke;

public sealed class DesktopUrlOpenerTests
{
    /// <summary>The window build wired no opener, so no address was ever opened.</summary>
    [Fact]
    public void The_address_goes_to_the_desktop_handler_as_one_argument_without_a_shell()
    {
        var start = DesktopUrlOpener.StartInfo("https://example.org/a b;c&d");

        Assert.Equal("xdg-open", start.FileName);
        Assert.Equal(new[] { "https://example.org/a b;c&d" }, start.ArgumentList);
        Assert.False(start.UseShellExecute);
    }
}
