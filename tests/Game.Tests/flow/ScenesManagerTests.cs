/// <summary>
/// Drives the scene manager through a rig and checks what a load request stores, when the active
/// scene changes and whether the loading screen opens. A start writes its preference and level
/// before the wait, so those are checked before any step, while the scene index is checked after
/// stepping the host. Step counts on both sides of the wait pin down its length.
/// </summary>
public class ScenesManagerTests
{
    /// <summary>
    /// Level -1 is stored as 0, while level 3 is stored as given.
    /// </summary>
    [Theory]
    [InlineData(-1, true, 0, "True")]
    [InlineData(3, false, 3, "False")]
    public void Level_start_stores_its_choices_at_once_and_loads_the_game_scene_after_the_wait(int level, bool cutscene, int expectedLevel, string expectedPreference)
    {
        using var rig = new FlowRig();

        // The task runs up to its wait inside this call, which is why the three checks below need
        // no step.
        rig.World.Tasks.Run(() => rig.Manager.LoadLevel(level, cutscene));

        Assert.Equal(expectedPreference, rig.Preference("LoadCutscene"));
        Assert.Equal(expectedLevel, rig.Pouch.LevelToLoad);
        Assert.True(rig.LoadingScreen.IsTriggerSet("Open"));
        // 54 steps are still inside the wait and 56 are past it, so the load falls on step 55 or
        // 56.
        rig.Host.Step(54);
        Assert.Equal(0, rig.World.Scenes.ActiveSceneIndex);
        rig.Host.Step(2);
        Assert.Equal(1, rig.World.Scenes.ActiveSceneIndex);
    }

    /// <summary>Two starts in one frame asked for the game scene in one frame, and the engine kept only one request.</summary>
    [Fact]
    public void Two_level_starts_in_one_frame_each_load_the_game_scene()
    {
        var gameLoads = 0;
        // The scene index reads 1 after one load or two, so the loads are counted here instead.
        using var rig = new FlowRig(_ => gameLoads++);

        rig.World.Tasks.Run(() => rig.Manager.LoadLevel(2, false));
        rig.World.Tasks.Run(() => rig.Manager.LoadLevel(3, false));
        rig.Host.StepSeconds(1.2f);

        Assert.Equal(2, gameLoads);
        Assert.Equal(1, rig.World.Scenes.ActiveSceneIndex);
        // Both starts write the same field, so the later one, level 3, wins.
        Assert.Equal(3, rig.Pouch.LevelToLoad);
    }

    [Fact]
    public void Continue_takes_the_saved_current_level_and_plays_the_intro()
    {
        using var rig = new FlowRig();
        rig.Pouch.GetPouch().CurrentLevel = 4;

        rig.Manager.StartLoadCurrentLevel();

        Assert.Equal("True", rig.Preference("LoadCutscene"));
        Assert.Equal(4, rig.Pouch.LevelToLoad);
    }

    [Fact]
    public void Load_scene_with_the_screen_waits_and_without_it_loads_at_once()
    {
        using var rig = new FlowRig();

        rig.Manager.StartLoadScene(2);
        rig.Host.Step(54);
        Assert.Equal(0, rig.World.Scenes.ActiveSceneIndex);
        rig.Host.Step(2);
        Assert.Equal(2, rig.World.Scenes.ActiveSceneIndex);

        // The first rig already stands in scene 2, so a fresh one is needed to see the change from
        // scene 0.
        using var again = new FlowRig();
        again.World.Tasks.Run(() => again.Manager.LoadScene(2, false));
        Assert.False(again.LoadingScreen.IsTriggerSet("Open"));
        again.Host.Step();
        Assert.Equal(2, again.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void Reload_without_close_animation_reloads_at_once_and_skips_the_intro_next_time()
    {
        using var rig = new FlowRig();
        // Taken before the reload, which destroys this manager. The scene index is 0 before and
        // after, so the destroyed manager is the proof that a reload happened.
        var before = rig.Manager;
        var screen = rig.LoadingScreen;

        rig.Manager.StartReLoadCurrentScene();
        rig.Host.Step();

        Assert.Equal("False", rig.Preference("LoadCutscene"));
        Assert.False(screen.IsTriggerSet("Open"));
        Assert.True(before.IsDestroyed);
        Assert.Equal(0, rig.World.Scenes.ActiveSceneIndex);
    }
}
