/*
 * Checks SaveFile against real files: what TryLoad reports, what Save writes, and when an existing
 * file may be overwritten. A SaveFile remembers how its load went, and its later saves depend on
 * that: an unreadable file is first copied to a ".unreadable" file, and one that couldn't be
 * opened is looked at again before anything is written. Tests therefore keep one instance for a
 * load and the saves after it, and use a new one to stand for another run. Each test has its own
 * folder and log, and the log is shared by all the instances that test creates.
 */
using System.Text;
using Engine.Services;

public sealed class SaveFileTests : IDisposable
{
    private const string Key = "S3cr3t-K3y_0f-16";

    /// <summary>
    /// xUnit creates the class anew for each test, so each gets an empty folder, which Dispose
    /// removes along with whatever was left in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("save-file-tests-").FullName;
    private readonly string _path;
    private readonly Log _log = new();

    public SaveFileTests()
    {
        _path = Path.Combine(_folder, "PlayerData.json");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the framework type is written
    /// out in full elsewhere. Each call gives an instance with no memory of earlier loads.
    /// </summary>
    private SaveFile File(string key = Key) => new(_path, key, new XORCipher(), _log);

    /// <summary>
    /// Builds a new tree on each call, so comparing with it can't succeed merely because both sides
    /// are one object.
    /// </summary>
    private static PlayerData DefaultTree() =>
        new PouchState(TestLayouts.Game(), DefaultLayoutAssets.Levels(), new Log(), () => { }).CreateDefaultTree();

    private void WriteScrambled(string json, string key = Key) =>
        System.IO.File.WriteAllText(_path, new XORCipher().Encrypt(key, json), new UTF8Encoding(false));

    /// <summary>
    /// Loads through a new instance, so the result comes from the disk and not from what an earlier
    /// SaveFile remembers.
    /// </summary>
    private PlayerData? LoadExpectingSuccess()
    {
        Assert.True(File().TryLoad(out PlayerData? tree));
        return tree;
    }

    [Fact]
    public void A_saved_tree_is_scrambled_UTF8_without_a_mark_and_loads_back_equal()
    {
        SaveFile file = File();
        Assert.False(file.Exists);

        Assert.True(file.Save(DefaultTree()));

        byte[] bytes = System.IO.File.ReadAllBytes(_path);
        string json = SaveSerializer.Serialize(DefaultTree());
        // GetBytes adds no byte order mark, so comparing whole files also proves that Save wrote
        // none.
        Assert.Equal(Encoding.UTF8.GetBytes(new XORCipher().Encrypt(Key, json)), bytes);
        Assert.True(file.Exists);
        TreeAssert.Equal(DefaultTree(), LoadExpectingSuccess());
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_byte_order_mark_before_the_text_is_dropped()
    {
        string scrambled = new XORCipher().Encrypt(Key, "{\"CurrentLevel\":6}");
        // UTF8Encoding(true) puts the mark in front. Left in, it would be taken for the first
        // character of the scrambled text.
        System.IO.File.WriteAllText(_path, scrambled, new UTF8Encoding(true));

        Assert.Equal(6, LoadExpectingSuccess()!.CurrentLevel);
    }

    [Theory]
    [InlineData("")]
    [InlineData(" \n ")]
    [InlineData("null")]
    public void A_file_that_yields_no_text_loads_as_no_tree_without_complaint(string json)
    {
        // TryLoad returns true with a null tree here: the file was read and holds nothing. False
        // is kept for files that couldn't be read.
        WriteScrambled(json);

        Assert.Null(LoadExpectingSuccess());
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// These fail at different stages: text that was never scrambled, text scrambled with another
    /// key, and bytes that aren't valid UTF-8, as 0xC0 never occurs in it.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "garbage", Encoding.UTF8.GetBytes("this is not a save") },
        { "plain JSON", Encoding.UTF8.GetBytes("{\"CurrentLevel\":3}") },
        { "wrong key", Encoding.UTF8.GetBytes(new XORCipher().Encrypt("another-key-0123", "{\"CurrentLevel\":3}")) },
        { "invalid UTF-8", new byte[] { 0xC0, 0x80, 0xFF } },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_logged_and_kept_aside_before_the_first_overwrite(string fault, byte[] content)
    {
        System.IO.File.WriteAllBytes(_path, content);
        SaveFile file = File();

        Assert.False(file.TryLoad(out PlayerData? tree), fault);
        Assert.Null(tree);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"Save file {_path} could not be read: ", StringComparison.Ordinal));

        // Saving twice matters: if the second save made a copy too, the default tree would replace
        // the player's only copy of the damaged file.
        Assert.True(file.Save(DefaultTree()));
        Assert.True(file.Save(DefaultTree()));

        string copy = _path + ".unreadable";
        Assert.Equal(content, System.IO.File.ReadAllBytes(copy));
        Assert.True(_log.Contains(LogLevel.Error, $"Unreadable save file kept as {copy}"));
        // One entry for the failed load and one for the copy; the second save adds nothing.
        Assert.Equal(2, _log.Entries.Count);
        TreeAssert.Equal(DefaultTree(), LoadExpectingSuccess());
        // The scrambling key must not show up in a logged message, including the part that
        // describes the error.
        Assert.DoesNotContain(_log.Entries, e => e.Message.Contains(Key, StringComparison.Ordinal));
    }

    /// <summary>
    /// An unreadable file found again, in a later run, replaces the copy kept from the earlier one; a copy
    /// that cannot be made (a folder stands in its place) is logged, and the save still goes ahead.
    /// </summary>
    [Theory]
    [InlineData("an earlier copy")]
    [InlineData("a folder")]
    public void The_unreadable_file_is_copied_over_what_stands_at_the_copy_or_the_failed_copy_is_logged(string inTheWay)
    {
        string copy = _path + ".unreadable";
        // A folder at the path of the copy makes the copy fail. In the other case a separate
        // instance plays the earlier run and leaves a copy of the first damaged file.
        if (inTheWay == "a folder")
        {
            Directory.CreateDirectory(copy);
        }
        else
        {
            System.IO.File.WriteAllText(_path, "the first damaged save");
            SaveFile earlier = File();
            earlier.TryLoad(out _);
            Assert.True(earlier.Save(DefaultTree()));
        }

        System.IO.File.WriteAllText(_path, "the second damaged save");
        SaveFile file = File();
        Assert.False(file.TryLoad(out _));

        // Save reports success in both cases: a failed copy is logged but doesn't stop the write.
        Assert.True(file.Save(DefaultTree()));

        if (inTheWay == "a folder")
        {
            Assert.True(Directory.Exists(copy));
            Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"Unreadable save file could not be kept as {copy}: ", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal("the second damaged save", System.IO.File.ReadAllText(copy));
            // Both runs write to the same log, so the message appears twice, once for each damaged
            // file.
            Assert.Equal(2, _log.Entries.Count(e => e.Level == LogLevel.Error && e.Message == $"Unreadable save file kept as {copy}"));
            Assert.DoesNotContain(_log.Entries, e => e.Message.StartsWith("Unreadable save file could not be kept", StringComparison.Ordinal));
        }

        TreeAssert.Equal(DefaultTree(), LoadExpectingSuccess());
    }

    [Fact]
    public void A_readable_file_is_overwritten_without_a_copy()
    {
        WriteScrambled("{\"CurrentLevel\":2}");
        SaveFile file = File();

        // A successful load clears the way for a plain overwrite, so healthy saves leave no extra
        // file behind.
        Assert.True(file.TryLoad(out _));
        Assert.True(file.Save(DefaultTree()));

        Assert.False(System.IO.File.Exists(_path + ".unreadable"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_reported()
    {
        // A file where the save folder should be makes every write fail.
        string blocked = Path.Combine(_folder, "blocked");
        System.IO.File.WriteAllText(blocked, "");
        var file = new SaveFile(Path.Combine(blocked, "PlayerData.json"), Key, new XORCipher(), _log);

        // Save turns the write error into false and one log entry instead of throwing, so the
        // caller has to look at the result.
        Assert.False(file.Save(DefaultTree()));

        LogEntry entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith($"Save file {Path.Combine(blocked, "PlayerData.json")} could not be written: ", entry.Message);
    }

    [Fact]
    public void A_file_gone_before_loading_is_logged_once_and_the_save_just_writes()
    {
        SaveFile file = File();

        // A missing file also makes TryLoad return false, but there is nothing to protect or copy,
        // so the save goes ahead and the log keeps its one entry from the load.
        Assert.False(file.TryLoad(out _));
        Assert.True(file.Save(DefaultTree()));

        Assert.Single(_log.Entries);
        Assert.False(System.IO.File.Exists(_path + ".unreadable"));
    }
    // Held open the way another program holds it: no one else may open it until it lets go.
    private FileStream HoldOpen() => new(_path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// A save that could not be opened was taken for a broken one: the copy aside failed for the same
    /// reason and the defaults were written over six passed levels.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_opened_is_never_written_over_while_it_stays_closed()
    {
        WriteScrambled("{\"CurrentLevel\":6}");
        // Taken before the file is locked, so the final comparison proves that not a single byte
        // changed.
        byte[] progress = System.IO.File.ReadAllBytes(_path);
        SaveFile file = File();

        using (HoldOpen())
        {
            Assert.False(file.TryLoad(out PlayerData? tree));
            Assert.Null(tree);
            // Both saves must be refused while the file is held, because it may contain progress
            // that nobody has been able to read.
            Assert.False(file.Save(DefaultTree()));
            Assert.False(file.Save(DefaultTree()));
        }

        Assert.Equal(progress, System.IO.File.ReadAllBytes(_path));
        Assert.False(System.IO.File.Exists(_path + ".unreadable"));
        // The load and both saves failed, yet only the load is logged; otherwise every refused
        // save would repeat the message.
        LogEntry entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith($"Save file {_path} could not be opened: ", entry.Message);
    }

    public static TheoryData<string, bool, bool> FilesFoundOnTheRetry => new()
    {
        // What the file holds once it opens again; whether a save then goes ahead; whether it is kept aside first.
        { "a tree", false, false },
        { "garbage", true, true },
        { "nothing", true, false },
        { "gone", true, false },
    };

    [Theory]
    [MemberData(nameof(FilesFoundOnTheRetry))]
    public void Once_the_file_opens_again_a_save_goes_ahead_only_if_no_progress_would_be_lost(string found, bool saves, bool keptAside)
    {
        WriteScrambled("{\"CurrentLevel\":6}");
        SaveFile file = File();
        // The failed open leaves the instance not knowing what the file holds. The lock is
        // released before the saves, so the first of them can find out.
        using (HoldOpen())
        {
            Assert.False(file.TryLoad(out _));
        }

        // "a tree" has no case: the file keeps its level 6 and must survive.
        switch (found)
        {
            case "garbage":
                System.IO.File.WriteAllText(_path, "no longer a save");
                break;
            case "nothing":
                WriteScrambled("");
                break;
            case "gone":
                System.IO.File.Delete(_path);
                break;
        }

        // Null when the file is gone; it is only compared when the save was refused, and then the
        // file exists.
        byte[]? before = System.IO.File.Exists(_path) ? System.IO.File.ReadAllBytes(_path) : null;

        // The answer has to hold on a second try: found progress stays protected, and once a save
        // has gone ahead the next one does too.
        Assert.Equal(saves, file.Save(DefaultTree()));
        Assert.Equal(saves, file.Save(DefaultTree()));

        if (saves)
        {
            TreeAssert.Equal(DefaultTree(), LoadExpectingSuccess());
        }
        else
        {
            Assert.Equal(before, System.IO.File.ReadAllBytes(_path));
        }

        Assert.Equal(keptAside, System.IO.File.Exists(_path + ".unreadable"));
        // The failed open accounts for one entry. Only garbage adds another; refusing to overwrite
        // a readable tree logs nothing more.
        Assert.Equal(keptAside ? 2 : 1, _log.Entries.Count);
    }
}
