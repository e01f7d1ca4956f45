/*
 * Checks that the shipped string table is complete, that the game's sources hold no Cyrillic text,
 * and that the loader fills in good input and refuses damaged input. The shipped table is read
 * from its own path, while the other loader tests write a small strings.json into a temporary
 * folder and load that. xUnit makes a new instance for each test case, so the constructor and
 * Dispose give each case its own folder.
 */
using System.Text.RegularExpressions;

/// <summary>The string table as shipped, and the one-line messages of a missing or damaged one.</summary>
public sealed class StringTableTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "strings-" + Guid.NewGuid().ToString("N"));

    public StringTableTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_text_of_the_shipped_table_is_written_in_all_three_languages_with_the_same_placeholders()
    {
        var table = StringTable.Load(Strings.TablePath);

        Assert.NotEmpty(table.Texts);
        foreach (var (id, phrase) in table.Texts)
        {
            var texts = StringTable.Languages.Select(phrase.Get).ToList();
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), $"\"{id}\" has an empty text"));
            // Sorting lets a translation reorder its placeholders: "{0} of {1}" and "{1} of {0}"
            // both become "{0},{1}". Repeats are kept, so using {0} twice in only one language
            // leaves two distinct values and fails.
            var placeholders = texts.Select(t => string.Join(",", Regex.Matches(t, @"\{\d+}").Select(m => m.Value).Order())).Distinct();
            Assert.Single(placeholders);
        }
    }

    /// <summary>No translated text is left in the game's code: every Ukrainian and Russian word lives in the table.</summary>
    [Fact]
    public void No_source_file_of_the_game_holds_a_cyrillic_letter()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the folder holding the solution; at the drive's root
        // Parent is null, so the search ends with an exception instead of looping.
        while (!File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
        {
            dir = dir.Parent ?? throw new DirectoryNotFoundException("no Game.slnx above the tests");
        }

        // Whole files are searched, so a Cyrillic letter in a comment counts as well as one in a
        // string; build output under obj is skipped.
        var offenders = Directory.EnumerateFiles(Path.Combine(dir.FullName, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar) && Regex.IsMatch(File.ReadAllText(f), @"\p{IsCyrillic}"))
            .ToList();

        Assert.Empty(offenders);
    }

    [Fact]
    public void A_text_is_filled_in_every_language_and_an_unknown_id_is_named()
    {
        var table = Write("{\"levels\": {\"English\": \"{0} of {1}\", \"Ukrainian\": \"{0} з {1}\", \"Russian\": \"{0} из {1}\"}}");

        var phrase = table.Format("levels", 3, 8);

        Assert.Equal(("3 of 8", "3 з 8", "3 из 8"), (phrase.English, phrase.Ukrainian, phrase.Russian));
        // Formatting must leave the stored phrase alone, so its placeholders are still there for
        // the next caller.
        Assert.Equal("{0} of {1}", table.Phrase("levels").English);
        var e = Assert.Throws<KeyNotFoundException>(() => table.Phrase("menu.play"));
        Assert.Contains("\"menu.play\"", e.Message);
    }

    [Theory]
    [InlineData(null, "was not found")]
    [InlineData("", "is empty")]
    [InlineData("{\"a\": {\"English\": \"A\",", "is not valid JSON")]
    [InlineData("[]", "must hold exactly one JSON object")]
    [InlineData("{} {}", "is not valid JSON")]
    [InlineData("{\"menu.play\": \"Play\"}", "\"menu.play\" must be an object of the three languages")]
    [InlineData("{\"menu.play\": {\"English\": \"Play\", \"Ukrainian\": \"Грати\"}}", "\"menu.play\" has no Russian text")]
    [InlineData("{\"menu.play\": {\"English\": 1, \"Ukrainian\": \"Грати\", \"Russian\": \"Играть\"}}", "\"menu.play\" has no English text")]
    [InlineData("{\"a\": {\"English\": \"A\", \"Ukrainian\": \"A\", \"Russian\": \"A\"}, \"a\": {}}", "is not valid JSON")]
    public void A_missing_or_damaged_table_is_refused_with_one_line_naming_the_file_and_the_fault(string? content, string fault)
    {
        var path = Path.Combine(_folder, "strings.json");
        // For the null case no file is written, and since the folder is new, Load meets a path
        // that does not exist.
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        var e = Assert.Throws<StringTableException>(() => StringTable.Load(path));

        Assert.StartsWith($"String table {path}", e.Message);
        Assert.Contains(fault, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    private StringTable Write(string content)
    {
        var path = Path.Combine(_folder, "strings.json");
        File.WriteAllText(path, content);
        return StringTable.Load(path);
    }
}
