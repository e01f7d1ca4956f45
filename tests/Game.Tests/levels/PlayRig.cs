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
    public PlayRig(int level = 1, bool keyboard = true, IRandom? random = null)
    {
        Host = HeadlessHost.Create(random: random);
        World.Preferences.SetInt("InputType", keyboard ? 1 : 0);
        World.Preferences.SetString(ScenesManager.LoadCutsceneKey, "False");
        GameComposition.Start(World, GameSettings.Load(GameComposition.SettingsPath));
        Host.Step();
        Pouch.SetLevelToLoad(level);
        World.Scenes.LoadScene(GameComposition.GameSceneIndex);
        Host.StepUntil(() => World.Scenes.ActiveSceneIndex == GameComposition.GameSceneIndex && World.Objects.Any(o => o.Name == "Player" && o.ActiveInHierarchy), 120);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Pouch Pouch => World.FindObjectOfType<Pouch>()!;

    public GameObject Character => World.Objects.First(o => o.Name == "Player");

    public PlayerMovement Movement => Character.GetComponent<PlayerMovement>()!;

    public Vector3 Position => Character.Transform.Position;

    public T Find<T>(string objectName)
        where T : class =>
        World.Objects.First(o => o.Name == objectName && !o.IsDestroyed).GetComponentInChildren<T>(true)!;

    public void Hold(Key key) => Host.Input.Press(key);

    public void Release(Key key) => Host.Input.Release(key);

    /// <summary>Walks right (holding the key on) until the character's x reaches the mark, within a frame budget.</summary>
    public void WalkTo(float x, int maxFrames = 900)
    {
        Host.Input.Release(Key.A);
        Host.Input.Press(Key.D);
        Host.StepUntil(() => Position.X >= x, maxFrames);
    }

    /// <summary>Walks left (turning into the white world) until the character's x reaches the mark.</summary>
    public void WalkLeftTo(float x, int maxFrames = 900)
    {
        Host.Input.Release(Key.D);
        Host.Input.Press(Key.A);
        Host.StepUntil(() => Position.X <= x, maxFrames);
    }

    /// <summary>Taps jump for a few frames.</summary>
    public void Jump()
    {
        Host.Input.Press(Key.Space);
        Host.Step(3);
        Host.Input.Release(Key.Space);
    }

    public void Dispose() => WorldTeardown.DestroyAll(Host);

    public void Stop()
    {
        Host.Input.Release(Key.A);
        Host.Input.Release(Key.D);
        Host.Step(30);
    }
}
