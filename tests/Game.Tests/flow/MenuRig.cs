using Engine.Core;
using Engine.Hosting;
using Engine.Services;

namespace Game.Tests.Flow;

/// <summary>
/// A world with the persistent object of the real settings, a first scene built by the test (the real menu
/// unless given) and an empty game scene at build index 1. The first scene is loaded and one frame run.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    // Synthesising the music is slow; every rig can share one set.
    private static readonly Lazy<GameAudio> SharedAudio = new(() => new GameAudio());

    public MenuRig(Action<SceneBuilder>? firstScene = null, IRandom? random = null, Action<World>? beforeLoad = null, float frameTime = 0.02f, Action? openSettings = null)
    {
        Host = HeadlessHost.Create(frameTime: frameTime, random: random);
        World.SpawnPersistent(PersistentObjectBuilder.Build(GameSettings.Load(GameComposition.SettingsPath)));
        beforeLoad?.Invoke(World);
        World.Scenes.Register(firstScene is null ? MenuScene.Definition(SharedAudio.Value, openSettings) : new SceneDefinition("First", firstScene));
        World.Scenes.Register(new SceneDefinition("Game", _ => { }));
        World.Scenes.LoadScene(0);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Pouch Pouch => World.FindObjectOfType<Pouch>()!;

    /// <summary>Replaces the saved level progress with levels of the given ids, passed and secret flags.</summary>
    public void Progress(params (int Id, bool Passed, bool Secret)[] levels) =>
        Pouch.GetPouch().AllLevels = new AllLevels(levels.Select(l => new LevelData { Level = l.Id, IsPassed = l.Passed, IsSecretFinded = l.Secret }).ToList());

    public GameObject Find(string name) => World.Objects.First(o => o.Name == name);

    public string? Preference(string key) => World.Preferences.HasKey(key) ? World.Preferences.GetString(key) : null;

    /// <summary>Presses and lifts the pointer at the centre of an interface object, then runs a frame.</summary>
    public void Tap(GameObject target)
    {
        var point = ScreenPoint.CentreOf(target);
        Host.Input.PointerDown(point);
        Host.Input.PointerUp(point);
        Host.Step();
    }

    public List<string> LogLines() => Host.Log.Entries.Select(e => e.Message).ToList();

    public void Dispose() => Host.Dispose();
}
