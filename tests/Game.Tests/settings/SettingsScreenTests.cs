using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Settings;

/// <summary>The whole settings screen as the game loads it, tapped as a player taps it.</summary>
[Collection(PhrasesCollection.Name)]
public class SettingsScreenTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public SettingsScreenTests()
    {
        Phrases.isSpawned = false;
        GameComposition.Start(World, GameSettings.Load(GameComposition.SettingsPath));
        _host.Step();
        World.Scenes.LoadScene(GameComposition.SettingsSceneIndex);
        _host.StepUntil(() => World.Scenes.ActiveSceneName == SettingsScene.Name, 120);
        _host.StepSeconds(LoadingScreenBuilder.FadeSeconds + 0.2f);
    }

    private World World => _host.World;

    /// <summary>
    /// Controls chosen → their choice panel shows → "Language and display" puts it away and shows the
    /// switches in its place → closing them brings the choice back → opened again, choosing Health closes
    /// them and shows only the health choice.
    /// </summary>
    [Fact]
    public void Language_switches_and_a_choice_panel_never_show_together()
    {
        Tap(PresetsListBuilder.PresetName(TogglesPanelsBuilder.ControlsCategory));
        Assert.True(Shown("Controls Toggles"));

        Tap("General Button");
        Assert.True(Shown(SettingsScene.GeneralPanelName));
        Assert.False(Shown("Controls Toggles"));

        Tap("General Button");
        Assert.False(Shown(SettingsScene.GeneralPanelName));
        Assert.True(Shown("Controls Toggles"));

        Tap("General Button");
        Tap(PresetsListBuilder.PresetName(TogglesPanelsBuilder.HealthCategory));
        Assert.False(Shown(SettingsScene.GeneralPanelName));
        Assert.True(Shown("Health Toggles"));
        Assert.False(Shown("Controls Toggles"));
    }

    public void Dispose() => WorldTeardown.DestroyAll(_host);

    private bool Shown(string name) => World.Objects.First(o => o.Name == name).ActiveInHierarchy;

    private void Tap(string name)
    {
        var at = ScreenPoint.CentreOf(World.Objects.First(o => o.Name == name && o.ActiveInHierarchy));
        _host.Input.PointerDown(at);
        _host.Step();
        _host.Input.PointerUp(at);
        _host.Step();
    }
}
