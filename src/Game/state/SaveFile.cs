using System.Text;
using Engine.Services;
using Newtonsoft.Json;

/// <summary>
/// The save file: the tree's JSON text scrambled with the key, as UTF-8 without a byte-order mark.
/// Failures are logged, never thrown, so play goes on with the tree in memory.
/// </summary>
/// <remarks>
/// A file that exists but cannot be opened or read (held by another program, no permission, a disk
/// error) may hold the player's whole progress, which this run never saw: it is not written over.
/// Each later save first tries to read it again. While it still cannot be read, or once it reads as a
/// tree after all, the save is skipped for the rest of the run, because the tree in memory started
/// from the defaults and would replace that progress. Only when the retry finds the file gone, empty,
/// or read and unreadable does saving go on, as for any file in that state.
/// </remarks>
public sealed class SaveFile
{
    private readonly string _path;
    private readonly string _key;
    private readonly XORCipher _xor;
    private readonly ILog _log;
    private SaveFileState _state = SaveFileState.Writable;

    /// <param name="xor">The scrambler the file is written and read through.</param>
    public SaveFile(string path, string key, XORCipher xor, ILog log)
    {
        _path = path;
        _key = key;
        _xor = xor;
        _log = log;
    }

    public bool Exists => File.Exists(_path);

    /// <summary>
    /// True with the tree read, which is null when the file holds none (empty, blank or null);
    /// false, logged, when the file cannot be read or parsed.
    /// </summary>
    public bool TryLoad(out PlayerData? tree)
    {
        var read = Read(out tree, out string problem);
        _state = read switch
        {
            ReadResult.Unopened => SaveFileState.Protected,
            ReadResult.Unreadable => SaveFileState.KeepAside,
            _ => SaveFileState.Writable,
        };
        if (read is ReadResult.Unopened)
        {
            _log.Error($"Save file {_path} could not be opened: {problem}. It is left as it is, and the progress of this run is not saved over it.");
        }
        else if (read is not ReadResult.Tree)
        {
            _log.Error($"Save file {_path} could not be read: {problem}");
        }

        return read is ReadResult.Tree;
    }

    /// <summary>Writes the tree; false when the write failed (logged; the old file is then intact) or was held back.</summary>
    public bool Save(PlayerData tree)
    {
        if (_state == SaveFileState.Protected)
        {
            _state = ReadProtectedFileAgain();
        }

        if (_state is SaveFileState.Protected or SaveFileState.Held)
        {
            return false;
        }

        if (_state == SaveFileState.KeepAside)
        {
            _state = SaveFileState.Writable;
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

    // The file that could not be opened is read again; what is found decides, silently, since the
    // first failure already said why the run's progress is not saved.
    private SaveFileState ReadProtectedFileAgain() => Read(out PlayerData? tree, out _) switch
    {
        ReadResult.Unopened => SaveFileState.Protected,
        ReadResult.Tree when tree is not null => SaveFileState.Held,
        ReadResult.Unreadable => SaveFileState.KeepAside,
        _ => SaveFileState.Writable,
    };

    private ReadResult Read(out PlayerData? tree, out string problem)
    {
        tree = null;
        problem = string.Empty;
        string scrambled;
        try
        {
            // A byte-order mark, should another tool have added one, is recognised and dropped.
            scrambled = File.ReadAllText(_path, Encoding.UTF8);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = e.Message;
            return ReadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return ReadResult.Unopened;
        }

        try
        {
            tree = SaveSerializer.Deserialize(_xor.Decrypt(_key, scrambled));
            return ReadResult.Tree;
        }
        catch (Exception e) when (e is JsonException or SaveFormatException)
        {
            problem = e.Message;
            return ReadResult.Unreadable;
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

    private enum ReadResult
    {
        /// <summary>The text was read and parsed; the tree may be null (the file holds none).</summary>
        Tree,
        Missing,
        Unopened,
        Unreadable,
    }
}
