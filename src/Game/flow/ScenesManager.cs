using Engine.Animation;
using Engine.Core;
using Engine.DI;

/// <summary>
/// Changes scenes behind the loading screen and starts levels: a level start stores whether the intro
/// plays, tells the state holder which level to create, covers the screen, waits 1.1 s of game time and
/// loads the game scene. Every task runs to its end; none is cancelled.
/// </summary>
public sealed class ScenesManager : Component
{
    public const int GameSceneIndex = 1;
    public const float LoadingScreenSeconds = 1.1f;
    public const string LoadCutsceneKey = "LoadCutscene";

    internal Animator? loadingScreen;
    internal bool enableCloseAnimAtStart;

    [Inject(Optional = true)]
    private Pouch? pouch = null;

    public Task LoadLevel(int level, bool loadCutscene)
    {
        var holder = FindPouch();
        BoolPreference.Write(World.Preferences, LoadCutsceneKey, loadCutscene);
        holder.SetLevelToLoad(level);
        return CoverThenLoadGameScene();
    }

    public Task LoadCurrentLevel()
    {
        var holder = FindPouch();
        BoolPreference.Write(World.Preferences, LoadCutsceneKey, true);
        holder.SetCurrentLevel();
        return CoverThenLoadGameScene();
    }

    public async Task LoadScene(int index, bool useLoadingScreen)
    {
        var world = World;
        if (useLoadingScreen)
        {
            await Cover(world);
        }

        world.Scenes.LoadScene(index);
    }

    public async Task LoadScene(string name, bool useLoadingScreen)
    {
        var world = World;
        if (useLoadingScreen)
        {
            await Cover(world);
        }

        world.Scenes.LoadScene(name);
    }

    public async Task ReloadCurrentScene()
    {
        var world = World;
        BoolPreference.Write(world.Preferences, LoadCutsceneKey, false);
        var index = world.Scenes.ActiveSceneIndex;
        if (enableCloseAnimAtStart)
        {
            await Cover(world);
        }

        world.Scenes.LoadScene(index);
    }

    public void StartLoadCurrentLevel() => World.Tasks.Run(LoadCurrentLevel);

    public void StartReLoadCurrentScene() => World.Tasks.Run(ReloadCurrentScene);

    public void StartLoadScene(int index) => World.Tasks.Run(() => LoadScene(index, true));

    public void StartLoadScene(string name) => World.Tasks.Run(() => LoadScene(name, true));

    protected override void OnFirstFrame()
    {
        if (loadingScreen is not null && enableCloseAnimAtStart)
        {
            loadingScreen.SetTrigger("Close");
        }
    }

    private async Task CoverThenLoadGameScene()
    {
        var world = World;
        await Cover(world);
        world.Tasks.Forget(LoadScene(GameSceneIndex, false));
    }

    /// <summary>
    /// Fires "Open" and waits behind the screen. The wait belongs to the world, not to this component: a
    /// load started here still happens after its scene is gone, and touches nothing of that scene.
    /// </summary>
    private Task Cover(World world)
    {
        (loadingScreen ?? throw new InvalidOperationException($"{nameof(ScenesManager)} on '{GameObject.Name}' has no loading screen to cover the load."))
            .SetTrigger("Open");
        return WaitBehindScreen(world);
    }

    private static async Task WaitBehindScreen(World world) => await world.Tasks.Delay(LoadingScreenSeconds);

    private Pouch FindPouch() => pouch ??= World.FindObjectOfType<Pouch>()
        ?? throw new InvalidOperationException("No state holder exists to start a level.");
}
