using Engine.Core;
using Engine.Hosting;
using Engine.Services;

namespace Game.Tests.Settings;

/// <summary>
/// The power-saving choice rules the frame rate from the start of every run, whichever scene is shown:
/// the only limiter sat on a hidden settings panel, so a restarted game ran at the screen's rate until
/// that panel was opened.
/// </summary>
[Collection(PhrasesCollection.Name)]
public sealed class PowerSavingFromStartTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    private World World => _host.World;

    public void Dispose() => WorldTeardown.End(_host);

    private void StartGame(int refreshRate)
    {
        Phrases.isSpawned = false;
        typeof(ApplicationServices).GetProperty(nameof(ApplicationServices.RefreshRate))!.SetValue(World.Application, refreshRate);
        GameComposition.Start(World, GameSettings.Load(GameComposition.SettingsPath));
    }

    [Fact]
    public void A_stored_choice_is_in_force_from_the_start_in_every_scene()
    {
        World.Preferences.SetInt(FPSLocker.FpsLockKey, FPSLocker.PowerSavingFrameRate);

        StartGame(refreshRate: 75);

        Assert.Equal(30, World.Application.TargetFrameRate);
        _host.StepUntil(() => World.Scenes.ActiveSceneName == MenuScene.Name, 200);
        Assert.Equal(30, World.Application.TargetFrameRate);
        World.Scenes.LoadScene(GameComposition.GameSceneIndex);
        _host.Step(2);
        Assert.Equal(GameComposition.GameSceneIndex, World.Scenes.ActiveSceneIndex);
        Assert.Equal(30, World.Application.TargetFrameRate);
        Assert.Equal(30, World.Preferences.GetInt(FPSLocker.FpsLockKey));
    }

    [Fact]
    public void A_first_run_stores_the_screen_rate_and_follows_it()
    {
        StartGame(refreshRate: 75);

        Assert.Equal(75, World.Application.TargetFrameRate);
        Assert.Equal(75, World.Preferences.GetInt(FPSLocker.FpsLockKey));
        _host.StepUntil(() => World.Scenes.ActiveSceneName == MenuScene.Name, 200);
        Assert.Equal(75, World.Application.TargetFrameRate);
    }
}
