namespace Engine.Services;

/// <summary>
/// What the game asks of the application it runs in: where its files live, which platform this is,
/// the frame-rate settings, and opening an address in the user's browser.
/// </summary>
public sealed class ApplicationServices
{
    private readonly Action<string>? _urlOpener;
    private readonly List<string> _openedUrls = new();

    /// <param name="persistentDataPath">The folder for saves and preferences; see <see cref="DataFolder"/>.</param>
    /// <param name="contentPath">The folder of the content that ships with the game.</param>
    /// <param name="platform">The platform's name as the host reports it.</param>
    /// <param name="urlOpener">Opens an address; the windowed host passes one, a headless run leaves it out.</param>
    public ApplicationServices(string persistentDataPath, string contentPath, string platform, Action<string>? urlOpener = null)
    {
        PersistentDataPath = persistentDataPath;
        ContentPath = contentPath;
        Platform = platform;
        _urlOpener = urlOpener;
    }

    public string PersistentDataPath { get; }

    public string ContentPath { get; }

    public string Platform { get; }

    /// <summary>Always false: the game never runs inside an editing tool.</summary>
    public bool IsEditor => false;

    /// <summary>Frames per second the host aims for; -1 lets it follow the screen.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The screen's refresh rate in hertz, as the host last measured it.</summary>
    public int RefreshRate { get; internal set; } = 60;

    /// <summary>Every address passed to <see cref="OpenUrl"/>, oldest first.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public void OpenUrl(string url)
    {
        _openedUrls.Add(url);
        _urlOpener?.Invoke(url);
    }

    /// <summary>
    /// The folder for the game's own files: <paramref name="dataDirOverride"/> when given (the
    /// <c>--data-dir</c> option), else <c>$XDG_DATA_HOME/&lt;game&gt;</c>, else
    /// <c>~/.local/share/&lt;game&gt;</c>.
    /// </summary>
    public static string DataFolder(string gameFolderName, string? dataDirOverride = null) =>
        DataFolder(
            gameFolderName,
            dataDirOverride,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder of <see cref="DataFolder(string, string?)"/>, created when missing.</summary>
    /// <exception cref="DataFolderException">The folder cannot be named, is a file, or cannot be created.</exception>
    public static string CreateDataFolder(string gameFolderName, string? dataDirOverride = null)
    {
        string folder = dataDirOverride ?? gameFolderName;
        try
        {
            folder = DataFolder(gameFolderName, dataDirOverride);
            if (File.Exists(folder))
            {
                throw new DataFolderException($"cannot keep the game's files in {folder}: it is a file, not a folder");
            }

            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"cannot keep the game's files in {folder}: the folder cannot be created ({e.Message})");
        }
    }

    internal static string DataFolder(string gameFolderName, string? dataDirOverride, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrEmpty(dataDirOverride))
        {
            return Path.GetFullPath(dataDirOverride);
        }

        // Relative values are to be ignored: they would move with the working folder.
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, gameFolderName);
    }
}
