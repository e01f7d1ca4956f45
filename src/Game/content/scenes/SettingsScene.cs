using System.Numerics;
using Engine.Core;

/// <summary>
/// The settings screen (build index 3): the control-layout editor with, in its side panel, the language,
/// power-saving and overlay switches; the localisation holder; the loading screen and the way back.
/// </summary>
internal static class SettingsScene
{
    public const string Name = "Settings";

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
        var general = SettingsSceneBuilder.Build(scene, audio, () => manager.StartLoadScene(GameComposition.MenuSceneIndex));
        GeneralSettingsBuilder.Build(general.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 72f));
    }
}
