using Engine.Services;

namespace Smoke;

/// <summary>
/// A save file with some progress, dated long ago, in a data folder of its own: a run that saves on
/// quit leaves it dated now and holding the same progress.
/// </summary>
public sealed class SavedProgress : IDisposable
{
    private const int CurrentLevel = 5;
    private static readonly DateTime LongAgo = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public SavedProgress()
    {
        Folder = Directory.CreateTempSubdirectory("monochrome-flip-quit-").FullName;
        Directory.CreateDirectory(DataDir);
        Assert.True(File().Save(new PlayerData(null, CurrentLevel, null)));
        System.IO.File.SetLastWriteTimeUtc(SavePath, LongAgo);
    }

    public string Folder { get; }

    public string DataDir => Path.Combine(Folder, "data");

    private static GameSettings Settings =>
        GameSettings.Load(Path.Combine(Path.GetDirectoryName(GameProcess.LocateGame())!, "content", "settings.json"));

    private string SavePath => Path.Combine(DataDir, Settings.SaveFileName + ".json");

    /// <summary>True when the file was written again after it was made, with the progress it held.</summary>
    public bool WasSavedAgain()
    {
        if (System.IO.File.GetLastWriteTimeUtc(SavePath) <= LongAgo)
        {
            return false;
        }

        Assert.True(File().TryLoad(out PlayerData? tree));
        Assert.Equal(CurrentLevel, tree!.CurrentLevel);
        return true;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private SaveFile File() => new(SavePath, Settings.XorCipherKey, new XORCipher(), new Log());
}
