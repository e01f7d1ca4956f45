using System.Text;

namespace Engine.Services;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the text goes to a temporary
/// file in the same folder first, which then replaces the target in one rename. A crash or an
/// error mid-write keeps the old file as it was. Each write has a temporary file of its own, so
/// several writers on one folder (two copies of the game) never move each other's half-written
/// data into place, and a reader sees either the old file or a whole new one.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark, creating the folder if needed.</summary>
    /// <exception cref="IOException">The write failed; the old file is intact.</exception>
    public static void WriteAllText(string path, string text) =>
        Write(path, stream =>
        {
            using var writer = new StreamWriter(stream, Utf8NoBom, bufferSize: -1, leaveOpen: true);
            writer.Write(text);
        });

    /// <summary>Runs <paramref name="write"/> on the temporary file's stream, then swaps the file in.</summary>
    internal static void Write(string path, Action<Stream> write)
    {
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target) ?? throw new ArgumentException($"{path} names no file.", nameof(path));
        Directory.CreateDirectory(folder);
        var temporary = TemporaryName(target);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                // On disk before the rename, or a power loss could leave the new name on empty data.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }

        // The rename lives in the folder's own data: until the folder is on disk too, a power loss
        // can bring back the old name.
        FolderSync.Flush(folder);
    }

    /// <summary>A name beside the target that no other write uses: "save.json.3f2a….tmp".</summary>
    internal static string TemporaryName(string target) => $"{target}.{Guid.NewGuid():N}.tmp";

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The caller needs the write's own failure; a stale temporary file only takes room.
        }
    }
}
