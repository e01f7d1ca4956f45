using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Quillmoor.CustomInput;

/// <summary>
/// A tiny game scene in a headless world: the control registry, a pause menu, a lose panel, the blocks
/// a test asks for, and the character built as the game builds it. Disposing it destroys the scene so
/// that the character's handlers leave the static events.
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

    public Vector3 Position => Player.Transform.Position;

    public bool FacingLeft => Player.Transform.IsMirrored;

    /// <summary>
    /// Loads the stage and runs its first frame. <paramref name="inputType"/> is stored under "InputType"
    /// before the character starts (null leaves the key missing); <paramref name="level"/> adds blocks
    /// under the level root; <paramref name="hud"/> adds interface objects under a canvas. With
    /// <paramref name="passableWalls"/> walls hold neither side, so the character can stand inside one.
    /// </summary>
    public static CharacterStage Start(
        Vector3 start,
        int? inputType = 1,
        Action<Transform>? level = null,
        Action<Transform>? hud = null,
        bool passableWalls = false)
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

        world.Scenes.Register(new SceneDefinition("Stage", scene =>
        {
            var input = scene.Add("Custom Input");
            stage.Registry = input.AddComponent<CustomInput>();
            input.AddComponent<CustomInputInstaller>(i => i.customInput = stage.Registry);

            var menuObject = scene.Add("Menu");
            var panel = new GameObject("Menu Panel", menuObject.Transform);
            panel.SetActive(false);
            stage.Menu = menuObject.AddComponent<MenuPanel>(m => m.menuPanel = panel);
            stage.Lose = scene.Add("Lose Panel").AddComponent<LosePanel>();

            var root = scene.Add("Level");
            (level ?? StandardGround)(root.Transform);

            var canvas = scene.Add("HUD");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>(r => r.Stretch());
            hud?.Invoke(canvas.Transform);

            stage.Player = scene.Add(CharacterBuilder.Build(start));
        }));
        world.Scenes.LoadScene(0);
        stage.Host.Step();
        return stage;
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

    public void Dispose()
    {
        foreach (var root in World.Objects.Where(o => o.Transform.Parent is null).ToList())
        {
            World.Destroy(root);
        }

        Host.Step();
    }
}
