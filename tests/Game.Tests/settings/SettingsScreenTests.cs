using System.Numerics;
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
        Open(_host);
    }

    private World World => _host.World;

    /// <summary>
    /// Controls chosen → their choice panel shows → "Language and display" puts it away and shows the
    /// switches in its place → closing them brings the choice back → opened again, choosing Health closes
    /// them and shows only the health choice → opened again, choosing Health, the category already chosen,
    /// closes them too and brings its choice back.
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

        Tap("General Button");
        Tap(PresetsListBuilder.PresetName(TogglesPanelsBuilder.HealthCategory));
        Assert.False(Shown(SettingsScene.GeneralPanelName));
        Assert.True(Shown("Health Toggles"));
    }

    /// <summary>
    /// Controls chosen → Ukrainian tapped: the info panel explains the category in Ukrainian at once → the
    /// left button released → Russian tapped: the element's title and name turn Russian at once, and its
    /// alpha slider is called what it sets, the opacity.
    /// </summary>
    [Fact]
    public void A_language_switch_reaches_the_info_panel_and_the_selected_element()
    {
        Tap(PresetsListBuilder.PresetName(TogglesPanelsBuilder.ControlsCategory));
        Tap("General Button");

        Tap("Ukrainian Row");
        Assert.Equal(Strings.Phrase("editor.controls.info").Get("Ukrainian"), Label("Info Text"));

        var left = World.FindObjectsOfType<ControlSettingsElement>().Single(e => e.ElementID == Elements.LeftButton);
        Drag(left.GameObject, new Vector2(10f, 0f));
        Tap("Russian Row");
        var editor = World.FindObjectOfType<ElementSettings>()!;
        Assert.Equal(left.Title.Get("Russian"), editor.titleText.Value);
        Assert.Equal(left.Name.Get("Russian"), editor.elementNameText.Value);
        Assert.Equal("Непрозрачность", Label("Transparency Caption"));
    }

    /// <summary>The jump button released at the right: the side panel moves to the left edge, and the switches with it to the right.</summary>
    [Fact]
    public void The_switches_move_to_the_side_the_side_panel_leaves_free()
    {
        Tap("General Button");
        Tap("Open Close Button");
        _host.StepSeconds(SettingsSceneBuilder.SlideTime);

        Drag(World.Objects.First(o => o.Name == nameof(Elements.JumpButton)), new Vector2(-10f, 0f));
        _host.StepSeconds(SettingsSceneBuilder.SlideTime);

        var side = ScreenPoint.RectOf(World.FindObjectOfType<ControlSettingsPanel>()!.GameObject);
        var switches = ScreenPoint.RectOf(World.Objects.First(o => o.Name == SettingsScene.GeneralPanelName));
        Assert.True(switches.X >= side.X + side.Width, $"the switches at {switches} lie under the side panel at {side}");
    }

    public void Dispose() => WorldTeardown.End(_host);

    internal static void Open(HeadlessHost host)
    {
        GameComposition.Start(host.World, GameSettings.Load(GameComposition.SettingsPath));
        host.Step();
        host.World.Scenes.LoadScene(GameComposition.SettingsSceneIndex);
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == SettingsScene.Name, 120);
        host.StepSeconds(LoadingScreenBuilder.FadeSeconds + 0.2f);
    }

    private bool Shown(string name) => World.Objects.First(o => o.Name == name).ActiveInHierarchy;

    private string Label(string name) => World.Objects.First(o => o.Name == name).GetComponent<Text>()!.Value;

    private void Drag(GameObject element, Vector2 by) => Drag(_host, element, by);

    private void Tap(string name) => Tap(_host, name);

    internal static void Drag(HeadlessHost host, GameObject element, Vector2 by)
    {
        var at = ScreenPoint.CentreOf(element);
        host.Input.PointerDown(at);
        host.Step();
        host.Input.PointerMove(at + by);
        host.Step();
        host.Input.PointerUp(at + by);
        host.Step();
    }

    internal static void Tap(HeadlessHost host, string name)
    {
        var at = ScreenPoint.CentreOf(host.World.Objects.First(o => o.Name == name && o.ActiveInHierarchy));
        host.Input.PointerDown(at);
        host.Step();
        host.Input.PointerUp(at);
        host.Step();
    }
}
