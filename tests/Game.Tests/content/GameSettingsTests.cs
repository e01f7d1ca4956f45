public sealed class GameSettingsTests : IDisposable
{
    private const string Key = "Qz8!secret#Key42";

    private readonly string _folder = Directory.CreateTempSubdirectory("game-settings-tests-").FullName;
    private readonly string _path;

    public GameSettingsTests()
    {
        _path = Path.Combine(_folder, "settings.json");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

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
        Assert.Null(settings.FontPath);
    }

    [Fact]
    public void Every_field_is_read_and_unknown_fields_are_ignored()
    {
        GameSettings settings = LoadText(
            $"{{\"saveFileName\":\"Save\",\"xorCipherKey\":\"{Key}\",\"fontPath\":\"/fonts/a.ttf\",\"ads\":{{}}}}");

        Assert.Equal("Save", settings.SaveFileName);
        Assert.Equal(Key, settings.XorCipherKey);
        Assert.Equal("/fonts/a.ttf", settings.FontPath);
    }

    [Theory]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\"2024-01-01T00:00:00\"}", "2024-01-01T00:00:00")]
    [InlineData("{\"saveFileName\":\"Save\",\"xorCipherKey\":\" ~a\"}", " ~a")]
    public void Any_printable_ASCII_key_is_kept_as_written(string json, string key)
    {
        Assert.Equal(key, LoadText(json).XorCipherKey);
    }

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
    public void A_missing_or_invalid_field_is_named_with_the_file_and_the_key_is_never_shown(string json, string field)
    {
        var error = Assert.Throws<GameSettingsException>(() => LoadText(json));

        Assert.Contains(_path, error.Message);
        Assert.Contains($"\"{field}\"", error.Message);
        Assert.DoesNotContain(Key, error.Message);
    }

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
        Assert.DoesNotContain("Qz8", error.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        string missing = Path.Combine(_folder, "nowhere", "settings.json");

        var error = Assert.Throws<GameSettingsException>(() => GameSettings.Load(missing));

        Assert.Equal($"Settings file {missing} was not found.", error.Message);
    }
}
