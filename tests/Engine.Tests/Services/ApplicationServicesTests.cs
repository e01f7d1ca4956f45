/*
 * Checks how the game's data folder is chosen, how it is made on disk, and how opened addresses
 * are passed on and recorded. The choosing tests hand the option, the XDG value and the home
 * folder to a static method as arguments, so their results don't depend on the machine's own
 * environment. The creating tests work on the real disk in a temporary folder that goes away with
 * the test.
 */
using Engine.Services;

namespace Engine.Tests.Services;

public class ApplicationServicesTests
{
    /// <summary>
    /// The game name is appended to the XDG folder and to the home default, but not to a folder
    /// given by option. An empty option counts as none, and an empty or relative XDG value is
    /// passed over as a missing one is.
    /// </summary>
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
        // The opener is the list's own Add, so no browser starts and the order of the calls can be
        // compared.
        var application = new ApplicationServices("/data", "/content", "Linux", opened.Add);

        application.OpenUrl("https://example.org/a");
        application.OpenUrl("https://example.org/b");

        Assert.Equal(new[] { "https://example.org/a", "https://example.org/b" }, opened);
        Assert.Equal(opened, application.OpenedUrls);
    }
    /// <summary>A data folder that could not be made ended the game with an unhandled exception and a stack trace.</summary>
    [Theory]
    [InlineData("a file", "it is a file")]
    [InlineData("a folder under a file", "cannot be created")]
    [InlineData("a folder where none can be made", "cannot be created")]
    [InlineData("a name with a null character", "cannot be created")]
    public void A_data_folder_that_cannot_be_made_is_one_line_naming_it(string what, string problem)
    {
        using var temp = new TempFolder();
        var file = temp.File("save-here");
        File.WriteAllText(file, "");
        // The /proc row relies on Linux, whose process file system refuses new folders; the last
        // row relies on a null character being invalid in a path.
        var folder = what switch
        {
            "a file" => file,
            "a folder under a file" => Path.Combine(file, "data"),
            "a folder where none can be made" => "/proc/monochrome-flip-data",
            _ => temp.File("da\0ta"),
        };

        var error = Assert.Throws<DataFolderException>(() => ApplicationServices.CreateDataFolder("Game", folder));

        Assert.StartsWith("cannot keep the game's files in ", error.Message);
        Assert.Contains(problem, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void A_missing_data_folder_is_created_with_its_parents()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.Path, "a", "b");

        Assert.Equal(folder, ApplicationServices.CreateDataFolder("Game", folder));
        Assert.True(Directory.Exists(folder));
    }
}
