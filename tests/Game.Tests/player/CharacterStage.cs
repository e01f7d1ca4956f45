using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Quillmoor.CustomInput;

/// <summary>
/// A tiny game scene in a headless world: the state holder on a persistent object, the control
/// registry, a pause menu, the win and lose panels (which never show an advertisement), the hearts bar
/// at full health, the blocks a test asks for, and the character built as the game builds it. Disposing
/// it destroys the scene so that the character's handlers leave the static events.
/// </summary>
internal sealed class CharacterStage : IDisposable
{
    /// <summary>Top of the standard ground; the character's centre stands 0.6 above it.</summary>
    public const float GroundTop = 0f;

    private CharacterStage(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameObject Player { get; private set; } = null!;

    public PlayerMovement Movement => Player.GetComponent<PlayerMovement>()!;

    public Rigidbody2D Body => Player.GetComponent<Rigidbody2D>()!;

    public SpriteRenderer View => Player.GetComponentInChildren<SpriteRenderer>()!;

    public Animator Animator => Player.GetComponentInChildren<Animator>()!;

    public CustomInput Registry { get; private set; } = null!;

    public MenuPanel Menu { get; private set; } = null!;

    public LosePanel Lose { get; private set; } = null!;

    /// <summary>The lose panel's picture, switched on half a second after an activation.</summary>
    public GameObject LoseShown { get; private set; } = null!;

    public GameObject WinShown { get; private set; } = null!;

    public HealthIndicators Indicators { get; private set; } = null!;

    public int FullHearts => Indicators.hearts.Count(h => h!.Sprite == HudArt.Heart);

    public PlayerHealth Health => Player.GetComponent<PlayerHealth>()!;

    /// <summary>How often the lose panel was activated: each activation draws its advertisement chance.</summary>
    public int LoseActivations => Host.Log.Entries.Count(e => e.Message.StartsWith("chance:"));

    /// <summary>How often the win panel acted: only its first activation records progress.</summary>
    public int WinsRecorded => Host.Log.Entries.Count(e => e.Message.StartsWith("currentLevel:"));

    public Vector3 Position => Player.Transform.Position;

    public bool FacingLeft => Player.Transform.IsMirrored;

    /// <summary>
    /// Loads the stage and runs its first frame. <paramref name="inputType"/> is stored under "InputType"
    /// before the character starts (null leaves the key missing); <paramref name="level"/> adds blocks
    /// under the level root; <paramref name="hud"/> adds interface objects under a canvas. With
    /// <paramref name="passableWalls"/> walls hold neither side, so the character can stand inside one.
    /// <paramref name="character"/> changes the built character before it comes to life;
    /// <paramref name="scene"/> adds further objects at the top of the scene.
    /// </summary>
    public static CharacterStage Start(
        Vector3 start,
        int? inputType = 1,
        Action<Transform>? level = null,
        Action<Transform>? hud = null,
        bool passableWalls = false,
        Action<GameObject>? character = null,
        Action<SceneBuilder>? scene = null)
    {
        var stage = new CharacterStage(HeadlessHost.Create(frameTime: 1f / 60f));
        var world = stage.World;
        GameLayers.Configure(world.Physics);
        if (passableWalls)
        {
            world.Physics.Layers.SetCollision(GameLayers.PlayerRight, GameLayers.Wall, false);
            world.Physics.Layers.SetCollision(GameLayers.PlayerLeft, GameLayers.Wall, false);
        }

        if (inputType is { } value)
        {
            world.Preferences.SetInt("InputType", value);
        }

        world.SpawnPersistent(StateHolder());
        world.Scenes.Register(new SceneDefinition("Stage", builder =>
        {
            var input = builder.Add("Custom Input");
            stage.Registry = input.AddComponent<CustomInput>();
            input.AddComponent<CustomInputInstaller>(i => i.customInput = stage.Registry);

            var menuObject = builder.Add("Menu");
            var panel = new GameObject("Menu Panel", menuObject.Transform);
            panel.SetActive(false);
            var pauseButton = new GameObject("Pause Button", menuObject.Transform);
            stage.Menu = menuObject.AddComponent<MenuPanel>(m => (m.menuPanel, m.menuButtonRect, m.menuButtonImage) =
                (panel, pauseButton.AddComponent<RectTransform>(), pauseButton.AddComponent<Image>()));
            stage.AddPanels(builder);

            var root = builder.Add("Level");
            (level ?? StandardGround)(root.Transform);

            var canvas = builder.Add("HUD");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>(r => r.Stretch());
            stage.Indicators = HealthIndicatorBuilder.Build(canvas.Transform, CharacterBuilder.MaxHealth);
            hud?.Invoke(canvas.Transform);
            scene?.Invoke(builder);

            stage.Player = builder.Add(CharacterBuilder.Build(start));
            character?.Invoke(stage.Player);
        }));
        world.Scenes.LoadScene(0);
        stage.Host.Step();
        // As the game's start-up does, before anything can hurt the character.
        stage.Indicators.Initialize(HealthIndicatorType.Hearts, new ElementSetting(new Vector2(210f, -60f), 1f, 1f), stage.Health.CurrentHealth);
        return stage;
    }

    /// <summary>A static trigger with the tag given, centred at the point.</summary>
    public static GameObject Trigger(Transform parent, string tag, Vector2 centre, Vector2 size)
    {
        var go = new GameObject($"Trigger {tag}", parent) { Tag = tag };
        go.Transform.LocalPosition = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = true;
        });
        return go;
    }

    /// <summary>Black ground (top 0), white ground 3 below it and a neutral floor at −6, from x −20 to 20.</summary>
    public static void StandardGround(Transform level)
    {
        Block(level, GameLayers.BlackGround, -20f, 20f, -0.5f, GroundTop);
        Block(level, GameLayers.WhiteGround, -20f, 20f, -3.5f, -3f);
        Block(level, GameLayers.Wall, -20f, 20f, -6.5f, -6f);
    }

    public static GameObject Block(Transform level, int layer, float left, float right, float bottom, float top, string tag = "Untagged")
    {
        var go = new GameObject($"Block {layer}", level) { Layer = layer, Tag = tag };
        go.Transform.LocalPosition = new Vector3((left + right) / 2f, (bottom + top) / 2f, 0f);
        go.AddComponent<BoxCollider>(b => b.Size = new Vector2(right - left, top - bottom));
        return go;
    }

    /// <summary>Steps until the character has stood still on ground for a few physics steps.</summary>
    public void Settle()
    {
        var still = 0;
        Host.StepUntil(() =>
        {
            var standing = Movement.IsGrounded && MathF.Abs(Body.Velocity.Y) < 0.01f && MathF.Abs(Body.Velocity.X) < 0.01f;
            still = standing ? still + 1 : 0;
            return still > 10;
        }, 600);
    }

    /// <summary>Holds a key until the condition holds, then releases it.</summary>
    public void Hold(Engine.Input.Key key, Func<bool> until, int maxFrames = 120)
    {
        Host.Input.Press(key);
        Host.StepUntil(until, maxFrames);
        Host.Input.Release(key);
    }

    // The panels' advertisements are never due here, so the holder's stand-ins stay inactive and load none.
    private static GameObject StateHolder()
    {
        var root = new GameObject("Persistent");
        var ads = new GameObject("Unused Advertisements", root.Transform);
        ads.SetActive(false);
        var pouch = root.AddComponent<Pouch>(p =>
        {
            (p.levelsIntAd, p.settingsIntAd, p.winIntAd) =
                (ads.AddComponent<InterstitialAds>(), ads.AddComponent<InterstitialAds>(), ads.AddComponent<InterstitialAds>());
            (p.loseAutomaticRewardedAd, p.loseRespawnRewardedAd) = (ads.AddComponent<RewardedAds>(), ads.AddComponent<RewardedAds>());
            p.buttonDefaultSettings = DefaultLayoutAssets.Buttons();
            p.zoneDefaultSettings = DefaultLayoutAssets.Zones();
            p.healthBarDefaultSettings = DefaultLayoutAssets.HealthBar();
            p.pauseDefaultSettings = DefaultLayoutAssets.PauseButton();
            p.minimapDefaultSettings = DefaultLayoutAssets.Minimap();
            p.DefaultLevelsData = DefaultLayoutAssets.Levels();
        });
        root.AddComponent<DataSaver>(d => (d.fileName, d.xorCipherKey) = ("PlayerData", "stage"));
        root.AddComponent<PouchInstaller>(i => i.pouch = pouch);
        return root;
    }

    // Negative chances never show an advertisement, so the panels only show themselves.
    private void AddPanels(SceneBuilder builder)
    {
        var win = builder.Add("Win Panel");
        WinShown = new GameObject("Shown", win.Transform);
        WinShown.SetActive(false);
        var continueButton = new GameObject("Continue", win.Transform);
        var winPanel = win.AddComponent<WinPanel>(p => (p.finalPanel, p.continueButton, p.adChance) = (WinShown, continueButton, -1));
        win.AddComponent<WinPanelInstaller>(i => i.winPanel = winPanel);

        var lose = builder.Add("Lose Panel");
        LoseShown = new GameObject("Shown", lose.Transform);
        LoseShown.SetActive(false);
        Lose = lose.AddComponent<LosePanel>(p => (p.finalPanel, p.chance) = (LoseShown, -1));
        lose.AddComponent<LosePanelInstaller>(i => i.losePanel = Lose);
    }

    public void Dispose() => WorldTeardown.End(Host);
}
