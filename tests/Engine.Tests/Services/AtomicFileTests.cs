/*
 * Checks that a file is replaced whole or not at all, using real files in a temporary folder made
 * for each test and deleted in Dispose. A write goes to a uniquely named temporary file beside the
 * target, which then takes the target's place. The tests therefore look at two things after a
 * write: what the target holds, and whether it is the only file left in the folder.
 */
using System.Text;
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Writes_utf8_without_byte_order_mark_creating_missing_folders()
    {
        var path = Path.Combine(_folder.Path, "a", "b", "save.json");

        AtomicFile.WriteAllText(path, "Привіт");

        // Bytes are compared because File.ReadAllText drops a byte order mark and would hide one.
        Assert.Equal(Encoding.UTF8.GetBytes("Привіт"), File.ReadAllBytes(path));
    }

    [Fact]
    public void Replaces_an_existing_file_and_leaves_no_temporary_file()
    {
        var path = _folder.File("save.json");
        File.WriteAllText(path, "old, and longer than the new text");

        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Write_failing_midway_keeps_the_old_file_and_removes_the_temporary_one()
    {
        var path = _folder.File("save.json");
        File.WriteAllText(path, "old");

        // The callback throws after flushing part of the text, so there is a half-written file to
        // clean up. The same exception must reach the caller.
        var error = Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half of the n"u8);
            stream.Flush();
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", error.Message);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder.Path));
    }
    /// <summary>
    /// Two copies of the game on one data folder: when both wrote through the same temporary
    /// name, one moved the other's half-written file into place and most saves failed.
    /// </summary>
    [Fact]
    public async Task Concurrent_writers_all_succeed_and_readers_only_ever_see_whole_files()
    {
        var path = _folder.File("save.json");
        // Each writer's text is 20,000 copies of one letter, 'a' to 'd', so a cut or mixed file
        // equals none of them.
        var texts = Enumerable.Range(0, 4).Select(w => new string((char)('a' + w), 20_000)).ToArray();
        // The file must exist before the reader starts, or its first read would throw
        // FileNotFoundException, which is an IOException and would count as a failure.
        AtomicFile.WriteAllText(path, texts[0]);
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var done = new CancellationTokenSource();

        var reader = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
            {
                try
                {
                    var seen = File.ReadAllText(path);
                    if (!texts.Contains(seen))
                    {
                        failures.Enqueue($"a reader saw {seen.Length} characters of a half file");
                    }
                }
                catch (IOException e)
                {
                    failures.Enqueue("a read failed: " + e.Message);
                }
            }
        });
        var writers = texts.Select(text => Task.Run(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                try
                {
                    AtomicFile.WriteAllText(path, text);
                }
                catch (IOException e)
                {
                    failures.Enqueue("a write failed: " + e.Message);
                }
            }
        })).ToArray();
        await Task.WhenAll(writers);
        // The reader is stopped only once the writers are through, so it competes with them during
        // their 4 × 300 replacements.
        done.Cancel();
        await reader;

        Assert.Empty(failures);
        Assert.Contains(File.ReadAllText(path), texts);
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Every_write_takes_a_temporary_name_of_its_own_beside_the_target()
    {
        var target = _folder.File("save.json");

        var first = AtomicFile.TemporaryName(target);
        var second = AtomicFile.TemporaryName(target);

        Assert.NotEqual(first, second);
        Assert.Equal(_folder.Path, Path.GetDirectoryName(first));
        Assert.StartsWith(target + ".", first);
    }
}
