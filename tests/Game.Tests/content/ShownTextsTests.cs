using System.Text.RegularExpressions;
using Engine.Core;
using Engine.UI;
using Game.Mechanisms;

/// <summary>
/// Every text the game shows comes from the string table: each screen and each level is visited in each
/// interface language, and every text on show, and every sign's text, is one of the table's texts in that
/// language, filled in where it has placeholders, or a table text followed by a number ("Level 3").
/// Texts without a letter (numbers, percentages, the countdown, the signs' marks), the game's name and the
/// stand-in advertisement network's own overlays are not the table's.
/// </summary>
[Collection(CharacterCollection.Name)]
public class ShownTextsTests
{
    public static TheoryData<string> Languages() => new(StringTable.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screen_and_level_shows_only_texts_of_the_table_in_the_language_chosen(string language)
    {
        var patterns = Strings.Current.Texts.Values.Select(p => Pattern(p.Get(language))).ToList();
        var misses = new List<string>();

        void Check(string where, string shown, GameObject go)
        {
            if (shown.Any(char.IsLetter) && shown != GameComposition.Title && !IsAdvertisement(go) && !patterns.Any(p => p.IsMatch(shown)))
            {
                misses.Add($"{where}: \"{shown}\"");
            }
        }

        ContentTour.Take(language, (host, where) =>
        {
            foreach (var text in host.World.Objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<Text>()))
            {
                Check(where + " " + text.GameObject.Name, text.Value, text.GameObject);
            }

            foreach (var sign in host.World.FindObjectsOfType<Sign>())
            {
                Check(where + " " + sign.GameObject.Name, sign.signContent.Get(language), sign.GameObject);
            }
        });

        Assert.Empty(misses);
    }

    private static bool IsAdvertisement(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Components.Any(c => c.GetType().Namespace == "Ads.Sdk"))
            {
                return true;
            }
        }

        return false;
    }

    private static Regex Pattern(string text) =>
        new("^" + Regex.Replace(Regex.Escape(text), @"\\\{\d+}", ".+") + "( \\d+)?$", RegexOptions.Singleline);
}
