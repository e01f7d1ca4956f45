using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

/// <summary>
/// The game as a player meets it, from the boot screen: the menu, the loading screen, the intro, a level won
/// and saved, back to the menu; and a death, the lose panel and a respawn. Controls are pressed with the pointer
/// at their place on the 1280×720 screen.
/// </summary>
[Collection(CharacterCollection.Name)]
public class GameFlowEndToEndTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create(random: new ScriptedRandom(99));

    private World World => _host.World;

    public void Dispose() => WorldTeardown.End(_host);

    [Fact]
    public void Boot_menu_continue_intro_win_saved_and_back_to_the_menu()
    {
        World.Preferences.SetInt("InputType", 1);
        GameComposition.Start(World, GameSettings.Load(GameComposition.SettingsPath));
        _host.StepUntil(() => World.Scenes.ActiveSceneName == MenuScene.Name, 200);
        _host.StepSeconds(LoadingScreenBuilder.FadeSeconds + 0.1f);

        Click("Play Button");
        _host.Step();
        Assert.Equal("True", World.Preferences.GetString(ScenesManager.LoadCutsceneKey));
        _host.StepUntil(() => World.Scenes.ActiveSceneIndex == GameComposition.GameSceneIndex, 120);
        var loader = World.FindObjectOfType<LevelLoader>()!;
        _host.Step();
        Assert.Equal("Test Level", loader.CreatedLevel!.Name);
        Assert.Equal("True", World.Preferences.GetString(LevelLoader.IsPlayedKey));

        // The intro plays; its skip control cuts it short and the character appears.
        var character = World.Objects.First(o => o.Name == "Player");
        Assert.False(character.ActiveInHierarchy);
        _host.StepSeconds(0.6f);
        Click("Skip Button");
        _host.StepUntil(() => character.ActiveInHierarchy, 60);

        // Win by stepping into the goal pool, moved there directly.
        var pool = World.Objects.First(o => o.Name == "Pool").Transform.Position;
        character.Transform.Position = pool + new Vector3(0f, 0.3f, 0f);
        _host.StepUntil(() => Find("Win Screen").ActiveSelf, 60);
        var saved = ReadSave();
        Assert.Equal(2, saved.CurrentLevel);
        Assert.True(saved.AllLevels!.Levels![0].IsPassed);

        Click("Win Screen/Menu Button");
        _host.StepUntil(() => World.Scenes.ActiveSceneName == MenuScene.Name, 120);
    }

    [Fact]
    public void Death_on_the_spikes_opens_the_lose_panel_and_respawn_brings_the_character_back_healed()
    {
        using var rig = new PlayRig();
        var health = rig.Character.GetComponent<PlayerHealth>()!;
        var platform = rig.Find<MovingPlatform>("Moving Platform").Transform;

        // From the ledge before the platform pit, walk into the pit while the platform is away: its floor is spikes.
        rig.Character.Transform.Position = new Vector3(TestLevel.HatchRight + 1f, 0.7f, 0f);
        rig.Host.StepUntil(() => rig.Movement.IsGrounded, 60);
        rig.Host.StepUntil(() => platform.Position.X >= TestLevel.PlatformStartX + TestLevel.PlatformTravel - 0.1f, 400);
        rig.WalkTo(TestLevel.PitLeft + 1f, 120);
        rig.Host.StepUntil(() => health.CurrentHealth < health.maxHealthCount, 120);

        // Each spike costs three of the six hearts: walking on, the next one after the blinking is the end.
        rig.Host.StepUntil(() => rig.World.Objects.First(o => o.Name == "Lose Screen").ActiveSelf, 240);
        Assert.True(health.IsDied);
        rig.Stop();

        rig.World.Objects.First(o => o.Name == "Respawn Button").GetComponent<Button>()!.Click();
        rig.Host.StepSeconds(0.5f);

        Assert.Equal(health.maxHealthCount, health.CurrentHealth);
        Assert.False(rig.World.Objects.First(o => o.Name == "Lose Screen").ActiveSelf);
        Assert.InRange(rig.Position.X, TestLevel.HatchRight, TestLevel.PitLeft + 0.3f);
        Assert.InRange(rig.Position.Y, 0.5f, 0.8f);
        Assert.True(rig.Movement.IsGrounded);
    }

    private GameObject Find(string path)
    {
        var names = path.Split('/');
        var go = World.Objects.First(o => o.Name == names[0] && o.ActiveInHierarchy || o.Name == names[0]);
        foreach (var name in names.Skip(1))
        {
            go = go.Transform.Find(name)!.GameObject;
        }

        return go;
    }

    /// <summary>Presses and lifts the pointer at the centre of the control, as a player's tap.</summary>
    private void Click(string path)
    {
        var centre = ScreenPoint.CentreOf(Find(path));
        _host.Input.PointerDown(centre);
        _host.Step();
        _host.Input.PointerUp(centre);
        _host.Step();
    }

    private PlayerData ReadSave() => SaveSerializer.Deserialize(new XORCipher().Decrypt(
        GameSettings.Load(GameComposition.SettingsPath).XorCipherKey,
        File.ReadAllText(Path.Combine(World.Application.PersistentDataPath, "PlayerData.json"))))!;
}
