using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Hosting;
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
        using var host = HeadlessHost.Create();
        host.World.Localization.CurrentLanguageName = language;
        Phrases.isSpawned = false;
        GameComposition.Start(host.World, GameSettings.Load(GameComposition.SettingsPath));
        var misses = new List<string>();

        void Visit(string where)
        {
            foreach (var text in host.World.Objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<Text>()))
            {
                Check(where + " " + text.GameObject.Name, text.Value, text.GameObject);
            }

            foreach (var sign in host.World.FindObjectsOfType<Sign>())
            {
                Check(where + " " + sign.GameObject.Name, sign.signContent.Get(language), sign.GameObject);
            }
        }

        void Check(string where, string shown, GameObject go)
        {
            if (shown.Any(char.IsLetter) && shown != GameComposition.Title && !IsAdvertisement(go) && !patterns.Any(p => p.IsMatch(shown)))
            {
                misses.Add($"{where}: \"{shown}\"");
            }
        }

        host.Step(2);
        Visit("boot");
        LoadAndVisit(host, GameComposition.MenuSceneIndex, "menu", Visit);
        LoadAndVisit(host, GameComposition.SettingsSceneIndex, "settings", Visit);
        for (var id = 1; id <= LevelCatalog.Count; id++)
        {
            host.World.FindObjectOfType<Pouch>()!.SetLevelToLoad(id);
            LoadAndVisit(host, GameComposition.GameSceneIndex, "level " + id, Visit);
        }

        WorldTeardown.DestroyAll(host);
        Assert.Empty(misses);
    }

    private static void LoadAndVisit(HeadlessHost host, int scene, string name, Action<string> visit)
    {
        host.World.Scenes.LoadScene(scene);
        host.StepUntil(() => host.World.Scenes.ActiveSceneIndex == scene, 120);
        // Into the intro's title, then past it and the loading screen's fade.
        host.StepSeconds(0.6f);
        visit(name);
        host.StepSeconds(3f);
        visit(name);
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
