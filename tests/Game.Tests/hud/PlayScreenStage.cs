using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Quillmoor.CustomInput;

namespace Game.Tests.Hud;

/// <summary>
/// A game scene in a headless world with the state holder, the control registry, the result panels the
/// character needs, the character and a camera, and the play-screen interface built as the game builds
/// it. The saved layout is set before the scene loads; the scene's first frame has run when
/// <see cref="Load"/> returns. One physics step runs per frame. Disposing it destroys everything, so the
/// character and the HUD leave the static events.
/// </summary>
internal sealed class PlayScreenStage : IDisposable
{
    private PlayScreenStage()
    {
    }

    public HeadlessHost Host { get; } = HeadlessHost.Create(frameTime: 0.02f);

    public World World => Host.World;

    public PlayScreenHud Hud { get; private set; } = null!;

    public CustomInput Registry { get; private set; } = null!;

    public Player Player { get; private set; } = null!;

    public int Restarts { get; private set; }

    public int MenuLoads { get; private set; }

    public AllElements Layout => World.FindObjectOfType<Pouch>()!.GetPouch().AllElements!;

    public IReadOnlyDictionary<Elements, ElementSetting> Settings => Layout.elementsSettings!;

    /// <param name="layout">Changes the saved layout before the game scene starts.</param>
    /// <param name="maxHealth">The character's full health, which it has when the scene starts.</param>
    public static PlayScreenStage Load(Action<AllElements>? layout = null, int maxHealth = CharacterBuilder.MaxHealth)
    {
        var stage = new PlayScreenStage();
        var world = stage.World;
        GameLayers.Configure(world.Physics);
        world.SpawnPersistent(PersistentObjectBuilder.Build(GameSettings.Load(GameComposition.SettingsPath)));
        stage.Host.Step();
        layout?.Invoke(stage.Layout);

        world.Scenes.Register(new SceneDefinition("Game", scene =>
        {
            var services = scene.Add("Scene Services");
            stage.Registry = services.AddComponent<CustomInput>();
            services.AddComponent<CustomInputInstaller>(i => i.customInput = stage.Registry);
            var lose = services.AddComponent<LosePanel>(p => p.finalPanel = new GameObject("Lose Screen", services.Transform));
            services.AddComponent<LosePanelInstaller>(i => i.losePanel = lose);
            var win = services.AddComponent<WinPanel>(p => (p.finalPanel, p.continueButton) =
                (new GameObject("Win Screen", services.Transform), new GameObject("Continue", services.Transform)));
            services.AddComponent<WinPanelInstaller>(i => i.winPanel = win);

            var character = scene.Add(CharacterBuilder.Build(new Vector3(0f, 0.6f, 0f)));
            character.GetComponent<PlayerHealth>()!.maxHealthCount = maxHealth;
            stage.Player = character.GetComponent<Player>()!;
            var camera = scene.Add("Main Camera").AddComponent<Camera>();
            stage.Hud = HudBuilder.Build(scene, character, camera, () => stage.Restarts++, () => stage.MenuLoads++);
        }));
        world.Scenes.LoadScene("Game");
        stage.Host.Step();
        stage.AssertNoErrors();
        return stage;
    }

    /// <summary>A finger goes down on the rectangle's centre and is lifted there on the next frame.</summary>
    public void Tap(RectTransform rect, int pointerId = 0)
    {
        var at = ScreenPoint.CentreOf(rect);
        Host.Input.PointerDown(at, pointerId);
        Host.Step();
        Host.Input.PointerUp(at, pointerId);
        Host.Step();
    }

    /// <summary>A failing callback is only logged by the engine; a test that saw one must not pass.</summary>
    public void AssertNoErrors() =>
        Assert.Empty(Host.Log.Entries.Where(e => e.Level == Engine.Services.LogLevel.Error).Select(e => e.Message));

    public void Dispose() => WorldTeardown.End(Host);
}
