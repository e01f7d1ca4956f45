using Newtonsoft.Json.Linq;

/// <summary>
/// Deployment values read once at start-up from content/settings.json. Each field is read and checked
/// on its own line in <see cref="Load"/>, so a new field is one more line there. Not a record on purpose:
/// a generated ToString would print the scrambling key.
/// </summary>
public sealed class GameSettings
{
    private GameSettings(string saveFileName, string xorCipherKey, string? fontPath, AdSettings ads, string? desktopInput)
    {
        SaveFileName = saveFileName;
        XorCipherKey = xorCipherKey;
        FontPath = fontPath;
        Ads = ads;
        DesktopInput = desktopInput;
    }

    /// <summary>The save file's name without its ".json" extension.</summary>
    public string SaveFileName { get; }

    /// <summary>The save file's scrambling key: printable ASCII only. Never log it.</summary>
    public string XorCipherKey { get; }

    /// <summary>A font file to use in place of the standard one; null for the standard one.</summary>
    public string? FontPath { get; }

    /// <summary>Advertisement unit ids, the banner's keyword and the offline advertisement service's behaviour.</summary>
    public AdSettings Ads { get; }

    /// <summary>
    /// The controls the desktop build reads while no choice is stored: "keyboard" or "touch"; null stores
    /// nothing, and the game then reads the on-screen controls.
    /// </summary>
    public string? DesktopInput { get; }

    /// <exception cref="GameSettingsException">The file is missing, is not a JSON object, or a field is missing or invalid.</exception>
    public static GameSettings Load(string path)
    {
        JObject root = JsonObjectFile.Read(path, "Settings file", m => new GameSettingsException(m));
        var file = new GameSettingsFile(path, root);
        string saveFileName = file.RequiredString("saveFileName");
        string xorCipherKey = file.RequiredString("xorCipherKey");
        string? fontPath = file.OptionalString("fontPath");
        AdSettings ads = AdSettings.Read(path, root["ads"]);
        string? desktopInput = file.OptionalString("desktopInput");

        if (saveFileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || saveFileName is "." or "..")
        {
            throw file.Invalid("saveFileName", "must be a plain file name, without folders");
        }

        // Beyond printable ASCII a scrambled save may not survive its UTF-8 file (a lone surrogate becomes U+FFFD).
        if (xorCipherKey.Any(c => c is < ' ' or > '~'))
        {
            throw file.Invalid("xorCipherKey", "must contain only printable ASCII characters (0x20 to 0x7E)");
        }

        if (desktopInput is not null and not ("keyboard" or "touch"))
        {
            throw file.Invalid("desktopInput", "must be \"keyboard\" or \"touch\"");
        }

        return new GameSettings(saveFileName, xorCipherKey, fontPath, ads, desktopInput);
    }
}
