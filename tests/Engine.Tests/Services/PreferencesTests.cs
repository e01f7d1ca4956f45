/*
 * Checks a key and value store that keeps its entries in a JSON file and reports trouble to a log
 * instead of throwing. Setters write to the file by themselves, so a test imitates a restart by
 * building a second Preferences on the same path. The instances in a test share one log, which
 * lets an assertion on its entries cover the writing and the reading together. Each test has its
 * own temporary folder.
 */
using Engine.Services;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Services;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly string _path;

    public PreferencesTests()
    {
        _path = _folder.File("preferences.json");
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.1f)]
    [InlineData(1f / 3)]
    [InlineData(-0f)]
    [InlineData(1f)]
    [InlineData(7.038531E-26f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Float_reads_back_bit_for_bit_from_the_file(float value)
    {
        new Preferences(_path, _log).SetFloat("MusicVolume", value);

        // The default matches none of the rows, so a value that was lost or refused cannot pass
        // for one that was read.
        var read = new Preferences(_path, _log).GetFloat("MusicVolume", 12345f);

        // Comparing bits tells -0 from 0, which == treats as equal, and gives NaN a plain
        // comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Every_kind_survives_a_restart()
    {
        var first = new Preferences(_path, _log);
        first.SetString("Language", "Українська \"quoted\"\n");
        first.SetInt("FPSLock", int.MinValue);
        first.SetFloat("SoundVolume", 0.25f);
        first.SetInt("Gone", 1);
        first.DeleteKey("Gone");

        var second = new Preferences(_path, _log);

        Assert.Equal("Українська \"quoted\"\n", second.GetString("Language"));
        Assert.Equal(int.MinValue, second.GetInt("FPSLock"));
        Assert.Equal(0.25f, second.GetFloat("SoundVolume"));
        Assert.False(second.HasKey("Gone"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void File_holds_one_typed_entry_per_key()
    {
        var preferences = new Preferences(_path, _log);
        preferences.SetFloat("MusicVolume", 0.8f);
        preferences.SetInt("InputType", 1);
        preferences.SetString("Language", "English");

        var expected = JObject.Parse(
            """{ "InputType": { "int": 1 }, "Language": { "string": "English" }, "MusicVolume": { "float": 0.8 } }""");
        // DeepEquals ignores the order of the keys. It does notice digits: 0.8 must be written as
        // 0.8, not as the float widened to a double, 0.800000011920929.
        Assert.True(JToken.DeepEquals(expected, JObject.Parse(File.ReadAllText(_path))), File.ReadAllText(_path));
    }

    [Fact]
    public void Value_read_as_another_kind_gives_the_default()
    {
        var preferences = new Preferences(_path, _log);
        preferences.SetInt("FPSLock", 30);
        preferences.SetFloat("Volume", 1f);

        Assert.True(preferences.HasKey("FPSLock"));
        // Kinds are not converted into each other: the key exists, yet the stored 30 read as a
        // float gives the default -1.
        Assert.Equal(-1f, preferences.GetFloat("FPSLock", -1f));
        Assert.Equal("none", preferences.GetString("FPSLock", "none"));
        Assert.Equal(7, preferences.GetInt("Volume", 7));
        Assert.Equal(0, preferences.GetInt("Missing"));
        Assert.Equal("", preferences.GetString("Missing"));
    }

    [Fact]
    public void Setting_another_kind_replaces_the_value()
    {
        var preferences = new Preferences(_path, _log);
        preferences.SetInt("Key", 3);
        preferences.SetString("Key", "three");

        Assert.Equal("three", new Preferences(_path, _log).GetString("Key"));
        // The earlier 3 is gone from memory too, so the int getter falls back to 0.
        Assert.Equal(0, preferences.GetInt("Key"));
    }

    [Fact]
    public void Missing_file_is_an_empty_store_and_is_not_created_by_reading()
    {
        var preferences = new Preferences(_path, _log);

        Assert.False(preferences.HasKey("IsPlayed"));
        Assert.False(File.Exists(_path));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// The rows break the format in different ways: no JSON object at the top, an entry that is not
    /// an object, a value that does not fit its kind, two kinds in one entry, an unknown kind, a
    /// repeated key, and text after the end. 99999999999 is refused because an int ends at
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("""{ "a": 3 }""")]
    [InlineData("""{ "a": { "int": "3" } }""")]
    [InlineData("""{ "a": { "int": 1.5 } }""")]
    [InlineData("""{ "a": { "int": 99999999999 } }""")]
    [InlineData("""{ "a": { "float": "many" } }""")]
    [InlineData("""{ "a": { "int": 1, "float": 2 } }""")]
    [InlineData("""{ "a": { "bool": true } }""")]
    [InlineData("""{ "a": { "int": 1 }, "a": { "int": 2 } }""")]
    [InlineData("""{ "a": { "int": 1 } } trailing""")]
    public void Unreadable_file_is_logged_once_ignored_and_kept_aside_before_the_first_write(string content)
    {
        File.WriteAllText(_path, content);

        var preferences = new Preferences(_path, _log);

        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Contains(_path, entry.Message);
        Assert.False(preferences.HasKey("a"));
        // Loading must leave the bad file untouched; it is set aside only when a write is about to
        // replace it.
        Assert.Equal(content, File.ReadAllText(_path));

        preferences.SetInt("b", 2);

        Assert.Equal(content, File.ReadAllText(_path + ".unreadable"));
        Assert.Equal(2, new Preferences(_path, _log).GetInt("b"));
        // Still one entry: neither setting the file aside nor reading the new one adds to the log.
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void Write_failure_is_logged_not_thrown_and_the_value_is_kept_in_memory()
    {
        // A file standing where the folder should be makes every write fail.
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "preferences.json");
        var preferences = new Preferences(path, _log);

        preferences.SetInt("FPSLock", 30);

        // A single entry for both steps means that loading from this impossible path is not
        // reported as an error of its own.
        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Contains(path, entry.Message);
        Assert.Equal(30, preferences.GetInt("FPSLock"));
    }
}
