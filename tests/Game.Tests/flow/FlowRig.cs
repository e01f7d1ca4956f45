/*
 * Hosts a small world for tests of scene flow and stored state, without the full game scenes. The
 * constructor spawns the persistent object, registers the scenes, then loads the menu and runs a
 * frame, so a test starts with the menu up.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;

/// <summary>A world with the persistent state holder and two scenes: a menu at 0 and a game scene at 1.</summary>
internal sealed class FlowRig : IDisposable
{
    public FlowRig(Action<SceneBuilder>? gameScene = null, IRandom? random = null)
    {
        Host = HeadlessHost.Create(frameTime: 0.02f, random: random);
        var settings = GameSettings.Load(GameComposition.SettingsPath);
        World.SpawnPersistent(PersistentObjectBuilder.Build(settings));
        World.Scenes.Register(new SceneDefinition("Menu", s =>
        {
            var go = s.Add("Scenes Manager");
            LoadingScreen = go.AddComponent<Animator>();
            Manager = go.AddComponent<ScenesManager>(m => m.loadingScreen = LoadingScreen);
        }));
        // Scenes take their index from the order of registration, so a new one belongs after
        // these. Without a builder the game scene is empty.
        World.Scenes.Register(new SceneDefinition("Game", gameScene ?? (_ => { })));
        World.Scenes.Register(new SceneDefinition("Third", _ => { }));
        World.Scenes.LoadScene(0);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>
    /// Filled while the menu scene is being built, and replaced if that scene is built again.
    /// </summary>
    public ScenesManager Manager { get; private set; } = null!;

    public Animator LoadingScreen { get; private set; } = null!;

    public Pouch Pouch => World.FindObjectOfType<Pouch>()!;

    /// <summary>
    /// Null tells a key that was never stored from one stored as empty text.
    /// </summary>
    public string? Preference(string key) => World.Preferences.HasKey(key) ? World.Preferences.GetString(key) : null;

    public void Dispose() => Host.Dispose();
}
