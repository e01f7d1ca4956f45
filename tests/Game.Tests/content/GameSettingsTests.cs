/*
 * Checks that GameSettings.Load either returns the settings or throws a GameSettingsException that
 * names the file, fits on one line and does not give away the key. LoadText writes a text to the
 * test's own folder and loads it. The first tests use small hand-written files; the later ones
 * damage the shipped file, by fixed edits in DamagedFiles and by random ones in the last test.
 * Both work on Shipped, which is read once for the class, and never change the file itself.
 */
using CsCheck;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// A constant, because attribute arguments can only be built from constants. Its text is
    /// unusual enough that finding it in an error message can only mean the message quoted the
    /// file.
    /// </summary>
    private const string Key = "Qz8!secret#Key42";

    /// <summary>
    /// xUnit creates a new instance for each test case, each row of a theory included, so no two
    /// cases share this folder. Dispose removes it with whatever was written.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("game-settings-tests-").FullName;
    private readonly string _path;

    /// <summary>
    /// Only the path is made here; the file does not exist until a test writes it.
    /// </summary>
    public GameSettingsTests()
    {
        _path = Path.Combine(_folder, "settings.json");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Replaces any earlier text at the same path, so the outcome depends only on the text given.
    /// </summary>
    private GameSettings LoadText(string json)
    {
        File.WriteAllText(_path, json);
        return GameSettings.Load(_path);
    }

    [Fact]
    public void The_shipped_settings_load_with_a_sixteen_character_key()
    {
        GameSettings settings = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, "content", "settings.json"));

        Assert.Equal("PlayerData", settings.SaveFileName);
        Assert.Equal(16, settings.XorCipherKey.Length);
        // A null here is a valid result: the font path is optional, while an empty one is refused
        // in a later test.
        Assert.Null(settings.FontPath);
        Assert.Equal("keyboard", settings.DesktopInput);
    }

    [Fact]
    public void Every_field_is_read_and_unknown_fields_are_ignored()
    {
        // The ads object may be empty, as here, or absent, as in the keys tested next; neither
        // stops the load.
        GameSettings settings = LoadText(
            $"{{\"saveFileName\":\"Save\",\"xorCipherKey\":\"{Key}\",\"fontPath\":\"/fonts/a.ttf\",\"ads\":{{}}}}");

        Assert.Equal("Save", settings.SaveFileName);
        Assert.Equal(Key, settings.XorCipherKey);
        Assert.Equal("/fonts/a.ttf", settings.FontPath);
    }

    /// <summary>
    /// The first key looks like a date, which a JSON reader that recognises dates could convert and
    /// write back differently. The second holds a space and a tilde, the first and last printable
    /// ASCII characters, so it also shows that the key is not trimmed.
    /// </summary>
    [Theory]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"2024-01-01T00:00:00\"}", "2024-01-01T00:00:00")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\" ~a\"}", " ~a")]
    public void Any_printable_ASCII_key_is_kept_as_written(string json, string key)
    {
        Assert.Equal(key, LoadText(json).XorCipherKey);
    }

    /// <summary>
    /// Each row breaks one field: missing, empty, null, of the wrong type, or holding a value that
    /// is not allowed, such as a file name with a path in it. The doubled backslashes put JSON
    /// escapes into the file, so the key is judged after unescaping: a letter beyond ASCII, a tab,
    /// the delete character just above the tilde, and half of a surrogate pair. The rest of the key
    /// is intact in those rows, which makes a leak visible.
    /// </summary>
    [Theory]
    [InlineData("{\"xorCipherKey\":\"" + Key + "\"}", "saveFileName")]
    [InlineData("{\"saveFileName\":\"\",\"xorCipherKey\":\"" + Key + "\"}", "saveFileName")]
    [InlineData("{\"saveFileName\":null,\"xorCipherKey\":\"" + Key + "\"}", "saveFileName")]
    [InlineData("{\"saveFileName\":7,\"xorCipherKey\":\"" + Key + "\"}", "saveFileName")]
    [InlineData("{\"saveFileName\":\"../Save\",\"xorCipherKey\":\"" + Key + "\"}", "saveFileName")]
    [InlineData("{\"saveFileName\":\"..\",\"xorCipherKey\":\"" + Key + "\"}", "saveFileName")]
    [InlineData("{\"saveFileName\":\"Save\"}", "xorCipherKey")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"\"}", "xorCipherKey")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":[\"" + Key + "\"]}", "xorCipherKey")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\\u00e9\"}", "xorCipherKey")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\\t\"}", "xorCipherKey")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\\u007f\"}", "xorCipherKey")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\\ud800\"}", "xorCipherKey")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\",\"fontPath\":\"\"}", "fontPath")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\",\"fontPath\":false}", "fontPath")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\",\"desktopInput\":\"mouse\"}", "desktopInput")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\",\"desktopInput\":1}", "desktopInput")]
    public void A_missing_or_invalid_field_is_named_with_the_file_and_the_key_is_never_shown(string json, string field)
    {
        var error = Assert.Throws<GameSettingsException>(() => LoadText(json));

        Assert.Contains(_path, error.Message);
        Assert.Contains($"\"{field}\"", error.Message);
        Assert.DoesNotContain(Key, error.Message);
    }

    /// <summary>
    /// The rows cover no content, plain text, a list at the top, a key without quotes, a missing
    /// closing brace, a second object after the first, and a member given twice. The last is
    /// refused even though both values are equal.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[\"" + Key + "\"]")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":" + Key + "}")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\"")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\"} {}")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"" + Key + "\",\"xorCipherKey\":\"" + Key + "\"}")]
    public void A_file_that_is_not_one_JSON_object_is_refused_without_quoting_it(string json)
    {
        var error = Assert.Throws<GameSettingsException>(() => LoadText(json));

        Assert.Contains(_path, error.Message);
        Assert.DoesNotContain(Key, error.Message);
        // Parsers often quote the few characters where they stopped, so the start of the key is
        // searched for as well as the whole.
        Assert.DoesNotContain("Qz8", error.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        // The folder is missing as well as the file. .NET reports that with a different exception
        // from a missing file alone, and the message must still be the plain one.
        string missing = Path.Combine(_folder, "nowhere", "settings.json");

        var error = Assert.Throws<GameSettingsException>(() => GameSettings.Load(missing));

        Assert.Equal($"Settings file {missing} was not found.", error.Message);
    }
    /// <summary>
    /// Read when the class is first used. If the file cannot be read, the type fails to initialise
    /// and every test here fails with it.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "settings.json"));

    /// <summary>
    /// The check matters because Replace returns the text unchanged when it finds nothing: after an
    /// edit to the shipped file, a row could otherwise test an undamaged text.
    /// </summary>
    private static string Damage(string from, string to)
    {
        Assert.Contains(from, Shipped);
        return Shipped.Replace(from, to);
    }

    /// <summary>
    /// Where an object is replaced, its old content moves under an unused name, so the braces still
    /// match and only the type is wrong. The two cut texts name the last member reached: cutting
    /// just before fillRate blames loadFailureRate, and cutting three letters into the keyword
    /// blames bannerKeyword.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // What was done to the shipped file, the damaged text, and the member the message must name.
        { "number too large for any integer", Damage("\"fillRate\": 1", "\"fillRate\": 99999999999999999999999"), "\"ads.service.fillRate\"" },
        { "number too large for a double", Damage("\"expirySeconds\": 3600", "\"expirySeconds\": 1e999"), "\"ads.service.expirySeconds\"" },
        { "negative seconds", Damage("\"loadLatencySeconds\": 0.5", "\"loadLatencySeconds\": -0.5"), "\"ads.service.loadLatencySeconds\"" },
        { "number as text", Damage("\"rewardedSeconds\": 5", "\"rewardedSeconds\": \"5\""), "\"ads.service.rewardedSeconds\"" },
        { "boolean for a number", Damage("\"showFailureRate\": 0", "\"showFailureRate\": true"), "\"ads.service.showFailureRate\"" },
        { "number for a text", Damage("\"bannerId\": \"offline-banner-menu\"", "\"bannerId\": 5"), "\"ads.bannerId\"" },
        { "number for an object", Damage("\"ads\": {", "\"ads\": 7, \"unused\": {"), "\"ads\"" },
        { "list for an object", Damage("\"service\": {", "\"service\": [], \"unused\": {"), "\"ads.service\"" },
        { "missing member", Damage("\"saveFileName\": \"PlayerData\",", string.Empty), "\"saveFileName\"" },
        { "truncated", Shipped[..Shipped.IndexOf("\"fillRate\"", StringComparison.Ordinal)], "\"ads.service.loadFailureRate\"" },
        { "cut inside a value", Shipped[..(Shipped.IndexOf("puzzle", StringComparison.Ordinal) + 3)], "\"ads.bannerKeyword\"" },
    };

    /// <summary>A number too large for its type escaped as an unhandled cast error and ended the game with a stack trace.</summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damage_to_the_shipped_file_is_one_line_naming_the_file_and_the_member(string damage, string json, string member)
    {
        var error = Assert.Throws<GameSettingsException>(() => LoadText(json));

        Assert.StartsWith($"Settings file {_path}", error.Message);
        Assert.Contains(member, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.DoesNotContain("k7#Vq2", error.Message);
        // The limit includes the file's path. The damage label is only the failure message, so a
        // failing row can be recognised.
        Assert.True(error.Message.Length < 200, damage);
    }

    /// <summary>
    /// Blank text counts as empty too, and the message then names no member or position.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    public void An_empty_file_is_called_empty(string json)
    {
        var error = Assert.Throws<GameSettingsException>(() => LoadText(json));

        Assert.Equal($"Settings file {_path} is empty.", error.Message);
    }

    /// <summary>Whatever happens to the file, the loader answers with its settings or with its own error, never another exception.</summary>
    [Fact]
    public void No_damage_to_the_file_escapes_as_any_other_exception()
    {
        // Five kinds of damage: cut the text at any length, replace one character, insert up to
        // eight, remove up to twenty, or swap one member's value. Cuts and insertions may fall at
        // the very end, so their range includes the length; replacing and removing need a
        // character to act on and stop one earlier. A removal near the end is shortened to what is
        // left.
        var edits = Gen.OneOf(
            Gen.Int[0, Shipped.Length].Select(cut => Shipped[..cut]),
            Gen.Select(Gen.Int[0, Shipped.Length - 1], Gen.Char, (at, c) => Shipped.Remove(at, 1).Insert(at, c.ToString())),
            Gen.Select(Gen.Int[0, Shipped.Length], Gen.String[0, 8], (at, text) => Shipped.Insert(at, text)),
            Gen.Select(Gen.Int[0, Shipped.Length - 1], Gen.Int[1, 20], (at, length) => Shipped.Remove(at, Math.Min(length, Shipped.Length - at))),
            Gen.Select(Gen.Int[0, 13], Gen.OneOf("99999999999999999999999", "-1e999", "\"x\"", "null", "[]", "{}", "true", "-0", "1.5", "0"), ReplaceValue));

        // One thread only, because every sample writes and reads the same path.
        edits.Sample(
            json =>
            {
                File.WriteAllText(_path, json);
                try
                {
                    // A normal return passes, since some edits leave a valid file. Exceptions of
                    // other types are not caught and fail the sample.
                    GameSettings.Load(_path);
                }
                catch (GameSettingsException e)
                {
                    Assert.StartsWith($"Settings file {_path}", e.Message);
                    Assert.DoesNotContain('\n', e.Message);
                }
            },
            iter: 3000,
            threads: 1);
    }

    // Replaces the value of the n-th member of the shipped file (counted over every "name": pair).
    private static string ReplaceValue(int n, string value)
    {
        // Only members whose value is a text or a number match, so objects, lists, booleans and
        // null are not counted. Group 1 is the value without its name, quotes included: putting
        // null in place of the 5 in "rewardedSeconds": 5 leaves "rewardedSeconds": null.
        var members = System.Text.RegularExpressions.Regex.Matches(Shipped, "\"[A-Za-z]+\": (\"[^\"]*\"|[-0-9.]+)");
        // The remainder wraps n round when it exceeds the number of matches, so the index is
        // always valid as long as there is one match.
        var member = members[n % members.Count].Groups[1];
        return Shipped.Remove(member.Index, member.Length).Insert(member.Index, value);
    }
}
