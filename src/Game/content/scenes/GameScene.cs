using Engine.Core;
using Engine.Rendering;
using Quillmoor.CustomInput;

/// <summary>
/// The play scene (build index 1): the input registry, the level loader, the character, a following camera,
/// the loading screen and the intro. The character is the intro's "level": it appears when the intro ends.
/// </summary>
internal static class GameScene
{
    public static readonly SceneDefinition Definition = new("Game", Build);

    private static void Build(SceneBuilder scene)
    {
        var input = scene.Add("Custom Input");
        var customInput = input.AddComponent<CustomInput>();
        input.AddComponent<CustomInputInstaller>(i => i.customInput = customInput);

        scene.Add("Level Loader").AddComponent<LevelLoader>(l => l.levelsList = LevelCatalog.Pairs());
        var player = scene.Add(CharacterBuilder.Build(LevelCatalog.Start));
        player.SetActive(false);

        var camera = scene.Add("Main Camera");
        camera.AddComponent<Camera>(c =>
        {
            c.Background = LevelGeometry.Sky;
            c.OrthographicSize = 6f;
        });
        camera.AddComponent<CameraFollow>(f =>
        {
            f.Target = player.Transform;
            f.Offset = new System.Numerics.Vector2(0f, 1.5f);
            f.Sharpness = 6f;
        });

        var loadingScreen = LoadingScreenBuilder.Build(scene, GameComposition.Title);
        scene.Add("Scenes Manager").AddComponent<ScenesManager>(m => m.loadingScreen = loadingScreen);
        IntroBuilder.Build(scene, player, loadingScreen);
    }
}
