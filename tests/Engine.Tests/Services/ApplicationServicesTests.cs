using Engine.Services;

namespace Engine.Tests.Services;

public class ApplicationServicesTests
{
    [Theory]
    [InlineData("/given/dir", "/xdg", "/home/u", "/given/dir")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/Game")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/Game")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/Game")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/Game")]
    [InlineData("", "/xdg", "/home/u", "/xdg/Game")]
    public void Data_folder_prefers_the_option_then_xdg_data_home_then_the_home_folder(
        string? dataDir, string? xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, ApplicationServices.DataFolder("Game", dataDir, xdgDataHome, home));
    }

    [Fact]
    public void Relative_data_dir_option_is_taken_from_the_working_folder()
    {
        var expected = Path.Combine(Directory.GetCurrentDirectory(), "saves");

        Assert.Equal(expected, ApplicationServices.DataFolder("Game", "saves", "/xdg", "/home/u"));
    }

    [Fact]
    public void OpenUrl_records_each_address_and_hands_it_to_the_opener()
    {
        var opened = new List<string>();
        var application = new ApplicationServices("/data", "/content", "Linux", opened.Add);

        application.OpenUrl("https://example.org/a");
        application.OpenUrl("https://example.org/b");

        Assert.Equal(new[] { "https://example.org/a", "https://example.org/b" }, opened);
        Assert.Equal(opened, application.OpenedUrls);
    }
}
