using Engine.Core;
using Engine.Rendering;
using Quillmoor.CustomInput;

/// <summary>
/// The play scene (build index 1): the input registry, the secrets counter, the level loader, the character,
/// a following camera, the sign panel, the play-screen HUD, the result panels, the loading screen and the intro. The character is
/// the intro's "level": it appears when the intro ends.
/// </summary>
internal static class GameScene
{
    public const string Name = "Game";

    /// <summary>
    /// The camera stands this far below the character, so that the character stands in the upper half and
    /// the ground it walks on and the pools beneath it stay above the on-screen controls and the banner.
    /// </summary>
    public static readonly System.Numerics.Vector2 CameraOffset = new(0f, -1.5f);

    /// <summary>How far the view leads the character towards the side it faces.</summary>
    public const float CameraLookAhead = 2f;

    public static SceneDefinition Definition(GameAudio audio) => new(Name, scene => Build(scene, audio));

    private static void Build(SceneBuilder scene, GameAudio audio)
    {
        var services = scene.Add("Scene Services");
        var customInput = services.AddComponent<CustomInput>();
        services.AddComponent<CustomInputInstaller>(i => i.customInput = customInput);
        var secrets = services.AddComponent<SecretsManager>();
        services.AddComponent<SecretsManagerInstaller>(i => i.secretsManager = secrets);
        services.AddComponent<LevelLoader>(l => l.levelsList = LevelCatalog.Pairs(audio));

        // The character and its HUD come to life together when the intro ends, so the HUD starts from the
        // character's full health.
        var gameplay = scene.Add("Gameplay");
        gameplay.SetActive(false);
        var player = CharacterBuilder.Build(LevelCatalog.Start);
        player.Transform.SetParent(gameplay.Transform);

        var camera = scene.Add("Main Camera");
        var view = camera.AddComponent<Camera>(c =>
        {
            c.Background = LevelGeometry.Sky;
            c.OrthographicSize = 6f;
        });
        camera.AddComponent<CameraFollow>(f =>
        {
            f.Target = player.Transform;
            f.Offset = CameraOffset;
            f.LookAhead = CameraLookAhead;
            f.Sharpness = 6f;
        });

        var signCanvas = UiFactory.Canvas(scene, "Sign Canvas", sortingOrder: 20);
        SignPanelBuilder.Build(signCanvas.Transform);

        var loadingScreen = LoadingScreenBuilder.Build(scene, GameComposition.Title);
        var scenes = scene.Add("Scenes Manager").AddComponent<ScenesManager>(m => m.loadingScreen = loadingScreen);
        var hud = HudBuilder.Build(scene, player, view, scenes.StartReLoadCurrentScene, () => scenes.StartLoadScene(GameComposition.MenuSceneIndex));
        hud.Bootstrapper.volumePanel = VolumePanelBuilder.Build(hud.Menu.menuPanel.Transform, new System.Numerics.Vector2(0.5f, 0.5f), PauseMenuBuilder.VolumePanelPosition, audio.Mixer.Master);
        hud.Canvas.Transform.SetParent(gameplay.Transform);
        ResultPanelsBuilder.Build(scene, scenes);
        IntroBuilder.Build(scene, gameplay, loadingScreen);
        MusicBuilder.Build(scene, audio.Melodies, audio.Mixer.Music);
    }
}
