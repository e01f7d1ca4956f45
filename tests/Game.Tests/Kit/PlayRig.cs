using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Services;

/// <summary>
/// The whole game in a headless world, started in the play scene on a chosen level with the intro skipped,
/// steered with the keyboard (or the on-screen controls), one frame a sixtieth of a second.
/// </summary>
internal sealed class PlayRig : IDisposable
{
    private static readonly Dictionary<Key, (string Control, int Pointer)> TouchControls = new()
    {
        [Key.D] = ("RightButton", 1),
        [Key.A] = ("LeftButton", 2),
        [Key.Space] = ("JumpButton", 3),
    };

    private readonly bool _keyboard;
    private readonly HashSet<Key> _touched = new();

    /// <param name="keyboard">False: steer through the on-screen buttons, one finger per button.</param>
    /// <param name="desktopStart">
    /// Store no choice of controls and start as the desktop executable does without options, which
    /// stores the shipped settings' default; steer with the keyboard.
    /// </param>
    public PlayRig(int level = 1, bool keyboard = true, IRandom? random = null, bool desktopStart = false)
    {
        _keyboard = keyboard || desktopStart;
        Host = HeadlessHost.Create(random: random);
        var settings = GameSettings.Load(GameComposition.SettingsPath);
        if (desktopStart)
        {
            PlayerControlTypeChanger.ApplyAtStart(null, settings.DesktopInput, World.Preferences, World.Log);
        }
        else
        {
            World.Preferences.SetInt("InputType", keyboard ? 1 : 0);
        }

        World.Preferences.SetString(ScenesManager.LoadCutsceneKey, "False");
        GameComposition.Start(World, settings);
        Host.Step();
        Pouch.SetLevelToLoad(level);
        World.Scenes.LoadScene(GameComposition.GameSceneIndex);
        Host.StepUntil(() => World.Scenes.ActiveSceneIndex == GameComposition.GameSceneIndex && World.Objects.Any(o => o.Name == "Player" && o.ActiveInHierarchy), 120);

        // The loading screen fades out over the first half second and holds the pointer until it has.
        Host.StepSeconds(LoadingScreenBuilder.FadeSeconds + 0.1f);
        Ready?.Invoke(this);
    }

    /// <summary>Called once a rig stands ready in its level; the benchmark records the playthroughs' input from here.</summary>
    internal static Action<PlayRig>? Ready { get; set; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Pouch Pouch => World.FindObjectOfType<Pouch>()!;

    public GameObject Character => World.Objects.First(o => o.Name == "Player");

    public PlayerMovement Movement => Character.GetComponent<PlayerMovement>()!;

    public Vector3 Position => Character.Transform.Position;

    public T Find<T>(string objectName)
        where T : class =>
        World.Objects.First(o => o.Name == objectName && !o.IsDestroyed).GetComponentInChildren<T>(true)!;

    public void Hold(Key key)
    {
        if (_keyboard)
        {
            Host.Input.Press(key);
        }
        else if (_touched.Add(key))
        {
            Host.Input.PointerDown(ControlCentre(key), TouchControls[key].Pointer);
        }
    }

    public void Release(Key key)
    {
        if (_keyboard)
        {
            Host.Input.Release(key);
        }
        else if (_touched.Remove(key))
        {
            Host.Input.PointerUp(ControlCentre(key), TouchControls[key].Pointer);
        }
    }

    /// <summary>The screen point at the middle of the on-screen control that stands for the key.</summary>
    public Vector2 ControlCentre(Key key) => ScreenPoint.CentreOf(World.Objects.First(o => o.Name == TouchControls[key].Control));

    /// <summary>Walks right (holding the key on) until the character's x reaches the mark, within a frame budget.</summary>
    public void WalkTo(float x, int maxFrames = 900)
    {
        Release(Key.A);
        Hold(Key.D);
        Host.StepUntil(() => Position.X >= x, maxFrames);
    }

    /// <summary>Walks left (turning into the white world) until the character's x reaches the mark.</summary>
    public void WalkLeftTo(float x, int maxFrames = 900)
    {
        Release(Key.D);
        Hold(Key.A);
        Host.StepUntil(() => Position.X <= x, maxFrames);
    }

    /// <summary>Taps jump for a few frames.</summary>
    public void Jump()
    {
        Hold(Key.Space);
        Host.Step(3);
        Release(Key.Space);
    }

    /// <summary>How far the character runs on after <see cref="Stop"/>: the keyboard's axis eases back to rest.</summary>
    public float StopDistance => _keyboard ? 0.3f : 0.05f;

    /// <summary>
    /// Waits on the rim for the named platform, steps on as it sets off, rides it and steps off onto the far
    /// rim as it comes in, as a player boards: nobody standing on a rim rides.
    /// </summary>
    public void Ride(string platformName, float pitLeft, float pitRight, float startX, float travel)
    {
        WalkTo(pitLeft - 0.45f - StopDistance);
        Stop();
        for (var tries = 0; tries < 30 && Position.X < pitLeft - 0.4f; tries++)
        {
            Hold(Key.D);
            Host.Step(2);
            Release(Key.D);
            Host.Step(10);
        }

        var platform = Find<MovingPlatform>(platformName).Transform;
        Assert.NotSame(platform, Character.Transform.Parent);
        // Setting off as the platform comes in to dock, the character meets it at the rim; chasing it,
        // the character stands on it before its body reaches the rider zone.
        Host.StepUntil(() => platform.Position.X > startX + 1f, 600);
        Host.StepUntil(() => platform.Position.X <= startX + 0.4f, 600);
        Hold(Key.D);
        Host.StepUntil(() => Position.X >= platform.Position.X + 0.3f, 180);
        Stop();
        Assert.True(platform == Character.Transform.Parent, $"character at {Position}, platform at {platform.Position}");
        // Off again while the platform still comes in: once it turns back it would carry the character away
        // from the far rim faster than a walk along it gains.
        Host.StepUntil(() => platform.Position.X >= startX + travel - 1.2f, 600);
        WalkTo(pitRight + 1f, 300);
        Assert.NotSame(platform, Character.Transform.Parent);
        Assert.True(Position.Y > -0.3f, $"fell off at {Position}");
    }

    public PlayerHealth Health => Character.GetComponent<PlayerHealth>()!;

    public bool LoseShown => World.Objects.First(o => o.Name == "Lose Screen").ActiveSelf;

    /// <summary>
    /// Lets go of every control, waits for the lose panel and takes "Try again"; an advertisement that
    /// the lose panel shows first is watched to its end and closed.
    /// </summary>
    public void TryAgain(int maxFrames = 600)
    {
        Release(Key.A);
        Release(Key.D);
        Release(Key.Space);
        Host.StepUntil(() => LoseShown && AdClose is null, maxFrames);
        World.Objects.First(o => o.Name == "Respawn Button").GetComponent<Engine.UI.Button>()!.Click();
        Host.Step();
    }

    /// <summary>The close control of a full-screen advertisement on show, once it can be pressed, which it then is.</summary>
    private Engine.UI.Button? AdClose
    {
        get
        {
            var close = World.Objects.FirstOrDefault(o => o.Name == "Close" && o.ActiveInHierarchy && o.Transform.Parent?.GameObject.Name == "Card")?.GetComponent<Engine.UI.Button>();
            if (close is { Interactable: true })
            {
                close.Click();
            }

            return close;
        }
    }

    /// <summary>The end of a playthrough: nothing went wrong on the way that only the log tells of.</summary>
    public void AssertNoErrorLogged() =>
        Assert.Empty(Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));

    public void Dispose() => WorldTeardown.End(Host);

    public void Stop()
    {
        Release(Key.A);
        Release(Key.D);
        Host.Step(30);
    }
}
