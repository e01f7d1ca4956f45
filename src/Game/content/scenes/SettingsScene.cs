using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The settings screen (build index 3): the control-layout editor; in its side panel a control that opens
/// the language, power-saving and overlay switches beside it; the localisation holder; the loading screen
/// and the way back.
/// </summary>
internal static class SettingsScene
{
    public const string Name = "Settings";
    public const string GeneralPanelName = "General Panel";

    private static readonly Phrase GeneralCaption = Strings.Phrase("settings.general");

    /// <summary>Top-aligned with the choice panels, below the hearts bar's default place.</summary>
    private static readonly Vector2 GeneralPanelPosition = new(410f, -275f);
    private static readonly Vector2 GeneralPanelSize = new(440f, 320f);

    public static SceneDefinition Definition(GameAudio audio) => new(Name, scene => Build(scene, audio));

    private static void Build(SceneBuilder scene, GameAudio audio)
    {
        var loadingScreen = LoadingScreenBuilder.Build(scene, GameComposition.Title);
        var manager = scene.Add("Scenes Manager").AddComponent<ScenesManager>(m =>
        {
            m.loadingScreen = loadingScreen;
            m.enableCloseAnimAtStart = true;
        });
        scene.Add("Localisation").AddComponent<Phrases>();
        var (container, choicePanels, sidePanel) = SettingsSceneBuilder.Build(scene, audio, () => manager.StartLoadScene(GameComposition.MenuSceneIndex));

        // The switches stand beside the side panel, on the editor's free left side, in place of the choice panel.
        var canvas = container.Transform.Root;
        var panel = UiFactory.Rect(canvas, GeneralPanelName, new Vector2(0f, 1f), GeneralPanelPosition, GeneralPanelSize);
        panel.AddComponent<Image>(i => i.Color = UiFactory.PanelColor);
        GeneralSettingsBuilder.Build(panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        panel.SetActive(false);
        var freeSide = canvas.GameObject.AddComponent<FreeSidePanel>(f => (f.panel, f.choicePanels, f.sidePanel) = (panel, choicePanels.ToList(), sidePanel));
        foreach (var row in canvas.GameObject.SelfAndDescendants().Where(o => o.GetComponent<CategorySettingPanel>() is not null))
        {
            row.AddComponent<CategoryClick>(c => c.clicked = freeSide.Close);
        }

        UiFactory.Button(container.Transform, "General Button", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(360f, 56f), GeneralCaption, freeSide.Toggle);
    }
}
