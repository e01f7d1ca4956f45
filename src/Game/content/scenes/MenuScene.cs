using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>The menu: the title, one control that continues with the current level, the volumes and the music.</summary>
internal static class MenuScene
{
    public const string Name = "Menu";

    public static SceneDefinition Definition(GameAudio audio) => new(Name, scene => Build(scene, audio));

    private static readonly Phrase PlayCaption = UiFactory.Phrase("Play", "Грати", "Играть");

    private static void Build(SceneBuilder scene, GameAudio audio)
    {
        scene.Add("Main Camera").AddComponent<Camera>(c => c.Background = LevelGeometry.Sky);
        var loadingScreen = LoadingScreenBuilder.Build(scene, GameComposition.Title);
        var manager = scene.Add("Scenes Manager").AddComponent<ScenesManager>(m =>
        {
            m.loadingScreen = loadingScreen;
            m.enableCloseAnimAtStart = true;
        });

        var canvas = UiFactory.Canvas(scene, "Menu Canvas");
        var halves = UiFactory.Rect(canvas.Transform, "Black Half", new Vector2(0f, 0.5f), new Vector2(320f, 0f), new Vector2(640f, 720f));
        halves.AddComponent<Engine.UI.Image>(i => (i.Color, i.RaycastTarget) = (LevelGeometry.BlackGround, false));
        UiFactory.Label(canvas.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 140f), new Vector2(1000f, 120f), 84f, UiFactory.Accent)
            .Value = GameComposition.Title;
        UiFactory.Button(canvas.Transform, "Play Button", new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(360f, 96f), PlayCaption, manager.StartLoadCurrentLevel);
        var volumes = VolumePanelBuilder.Build(canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 160f), audio.Mixer.Master);
        canvas.AddComponent<MenuBootstrapper>(b => b.volumePanel = volumes);
        MusicBuilder.Build(scene, audio.Melodies, audio.Mixer.Music);
    }
}
