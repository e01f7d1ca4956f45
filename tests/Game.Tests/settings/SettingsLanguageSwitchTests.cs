using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Settings;

[Collection(PhrasesCollection.Name)]
public class SettingsLanguageSwitchTests
{
    /// <summary>
    /// With a category chosen, the switches open and an element released, a switch to Russian leaves every
    /// text on the screen as the same screen shows it when opened in Russian.
    /// </summary>
    [Fact]
    public void A_language_switch_reaches_every_text_on_the_screen()
    {
        var opened = Texts("Russian", _ => { });
        var switched = Texts("English", host => SettingsScreenTests.Tap(host, "Russian Row"));

        Assert.Equal(opened, switched);
    }

    private static List<string> Texts(string language, Action<HeadlessHost> then)
    {
        Phrases.isSpawned = false;
        var host = HeadlessHost.Create();
        host.World.Localization.CurrentLanguageName = language;
        SettingsScreenTests.Open(host);
        SettingsScreenTests.Tap(host, PresetsListBuilder.PresetName(TogglesPanelsBuilder.HealthCategory));
        SettingsScreenTests.Tap(host, "General Button");
        SettingsScreenTests.Drag(host, host.World.Objects.First(o => o.Name == nameof(Elements.HealthBar)), new Vector2(10f, -10f));
        then(host);
        var texts = host.World.Objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<Text>())
            .Select(t => $"{t.GameObject.Transform.Parent?.GameObject.Name}/{t.GameObject.Name}: {t.Value}").Order().ToList();
        WorldTeardown.End(host);
        return texts;
    }
}
