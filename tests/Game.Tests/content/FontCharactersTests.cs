using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Game.Mechanisms;

/// <summary>
/// The window font is loaded with a fixed set of characters and draws a "?" for any other: every text of
/// the string table, and every text of every screen and level in each interface language (hidden panels
/// and the signs' texts included), uses only characters of that set.
/// </summary>
[Collection(CharacterCollection.Name)]
public class FontCharactersTests
{
    [Fact]
    public void Every_text_of_the_table_is_drawn_by_the_window_font_in_every_language()
    {
        var misses = Strings.Current.Texts
            .SelectMany(entry => StringTable.Languages.Select(language => (Where: $"{entry.Key} ({language})", Text: entry.Value.Get(language))))
            .Where(t => Undrawn(t.Text).Any())
            .Select(t => $"{t.Where}: {string.Join(" ", Undrawn(t.Text))}")
            .ToList();

        Assert.Empty(misses);
    }

    [Theory]
    [MemberData(nameof(ShownTextsTests.Languages), MemberType = typeof(ShownTextsTests))]
    public void Every_screen_and_level_shows_only_characters_the_window_font_draws(string language)
    {
        var misses = new HashSet<string>();
        void Check(string where, GameObject go, string shown)
        {
            foreach (var missing in Undrawn(shown))
            {
                misses.Add($"{where} {go.Name}: {missing} in \"{shown}\"");
            }
        }

        ContentTour.Take(language, (host, where) =>
        {
            foreach (var go in host.World.Objects)
            {
                foreach (var text in go.GetComponents<Text>())
                {
                    Check(where, go, text.Value);
                }

                foreach (var text in go.GetComponents<WorldText>())
                {
                    Check(where, go, text.Value);
                }

                foreach (var sign in go.GetComponents<Sign>())
                {
                    Check(where, go, sign.signContent.Get(language));
                }
            }
        });

        Assert.Empty(misses);
    }

    private static IEnumerable<string> Undrawn(string text) =>
        text.EnumerateRunes().Where(r => r.Value != '\n' && !FontLoader.Characters.Contains(r.Value)).Select(r => $"U+{r.Value:X4} '{r}'").Distinct();
}
