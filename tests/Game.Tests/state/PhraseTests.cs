/// <summary>
/// Pins the choice of translation: Get matches the language name exactly, with case and spaces
/// counting, and falls back to English for any other name.
/// </summary>
public class PhraseTests
{
    private static readonly Phrase Door = new() { English = "Door", Ukrainian = "Двері", Russian = "Дверь" };

    [Theory]
    [InlineData("Ukrainian", "Двері")]
    [InlineData("Russian", "Дверь")]
    [InlineData("English", "Door")]
    [InlineData("russian", "Door")]
    [InlineData("Russian ", "Door")]
    [InlineData("German", "Door")]
    [InlineData("", "Door")]
    public void Language_is_chosen_by_its_exact_name_and_anything_else_is_English(string language, string expected)
    {
        Assert.Equal(expected, Door.Get(language));
    }

    [Fact]
    public void An_empty_translation_stays_empty()
    {
        // The fallback depends on the language name alone: an unset Ukrainian text comes back
        // empty, not as "Hearts".
        var phrase = new Phrase { English = "Hearts" };

        Assert.Equal(string.Empty, phrase.Get("Ukrainian"));
    }
}
