using System.Text;
using Engine.Services;
using Newtonsoft.Json;

/// <summary>
/// The save file: the tree's JSON text scrambled with the key, as UTF-8 without a byte-order mark.
/// Failures are logged, never thrown, so play goes on with the tree in memory.
/// </summary>
public sealed class SaveFile
{
    private readonly string _path;
    private readonly string _key;
    private readonly ILog _log;
    private readonly XORCipher _xor = new();
    private bool _keepBeforeOverwrite;

    public SaveFile(string path, string key, ILog log)
    {
        _path = path;
        _key = key;
        _log = log;
    }

    public bool Exists => File.Exists(_path);

    /// <summary>
    /// True with the tree read, which is null when the file holds none (empty, blank or null);
    /// false, logged, when the file cannot be read or parsed.
    /// </summary>
    public bool TryLoad(out PlayerData? tree)
    {
        tree = null;
        try
        {
            // A byte-order mark, should another tool have added one, is recognised and dropped.
            string scrambled = File.ReadAllText(_path, Encoding.UTF8);
            tree = SaveSerializer.Deserialize(_xor.Decrypt(_key, scrambled));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or SaveFormatException)
        {
            _log.Error($"Save file {_path} could not be read: {e.Message}");
            _keepBeforeOverwrite = true;
            return false;
        }
    }

    /// <summary>Writes the tree; false, logged, when the write failed (the old file is then intact).</summary>
    public bool Save(PlayerData tree)
    {
        if (_keepBeforeOverwrite)
        {
            _keepBeforeOverwrite = false;
            KeepUnreadableFile();
        }

        try
        {
            // Written beside the file and swapped in, so a crash mid-write keeps the previous save.
            AtomicFile.WriteAllText(_path, _xor.Encrypt(_key, SaveSerializer.Serialize(tree)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Save file {_path} could not be written: {e.Message}");
            return false;
        }
    }

    // The player's old progress may still be recoverable by hand, so it is not simply overwritten.
    // A failed copy does not stop the save: the game must be able to save again.
    private void KeepUnreadableFile()
    {
        string copy = _path + ".unreadable";
        if (!File.Exists(_path))
        {
            return;
        }

        try
        {
            File.Copy(_path, copy, overwrite: true);
            _log.Error($"Unreadable save file kept as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Unreadable save file could not be kept as {copy}: {e.Message}");
        }
    }
}
