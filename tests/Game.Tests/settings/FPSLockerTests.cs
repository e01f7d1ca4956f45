/*
 * Checks how FPSLocker chooses the frame rate from the stored preference and the screen's refresh
 * rate, and how the power-saving toggle mirrors and changes it. Tests set the refresh rate and
 * preference first, because the locker reads them when it starts. They then compare three results:
 * the application's target rate, the toggle and the value stored afterwards.
 */
using Engine.Core;

namespace Game.Tests.Settings;

[Collection(PhrasesCollection.Name)]
public class FPSLockerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every data row gets its own rig
    /// and Dispose ends it.
    /// </summary>
    private readonly SettingsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A stored rate of 30 or more wins over the screen: 144 on a 60 hertz screen stays 144. A
    /// missing rate, or one below 30 such as 29, gives way to the refresh rate, which is then
    /// stored. The toggle follows the rate found in storage, so a first run at 30 hertz shows it
    /// off.
    /// </summary>
    [Theory]
    [InlineData(null, 60, 60, false, 60)]
    [InlineData(30, 60, 30, true, 30)]
    [InlineData(60, 90, 60, false, 60)]
    [InlineData(null, 30, 30, false, 30)]
    [InlineData(144, 60, 144, false, 144)]
    [InlineData(0, 60, 60, false, 60)]
    [InlineData(-5, 60, 60, false, 60)]
    [InlineData(1, 75, 75, false, 75)]
    [InlineData(29, 60, 60, false, 60)]
    public void Start_applies_the_stored_rate_or_on_first_run_the_screen_rate_and_shows_on_only_for_30(
        int? stored, int refreshRate, int target, bool toggleOn, int storedAfter)
    {
        _rig.RefreshRate = refreshRate;
        // Null stands for a first run: the key is left unwritten, which is not the same as storing
        // 0.
        if (stored is { } rate)
        {
            _rig.Preferences.SetInt(FPSLocker.FpsLockKey, rate);
        }

        _rig.Start();

        Assert.Equal(target, _rig.World.Application.TargetFrameRate);
        Assert.Equal(toggleOn, _rig.PowerSaving.IsOn);
        Assert.Equal(storedAfter, _rig.Preferences.GetInt(FPSLocker.FpsLockKey));
    }

    /// <summary>A rate the switch never stores is named in one error line; a rate it stores logs nothing.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(30, 0)]
    [InlineData(60, 0)]
    public void A_stored_rate_below_30_is_logged_once(int stored, int errors)
    {
        _rig.RefreshRate = 60;
        _rig.Preferences.SetInt(FPSLocker.FpsLockKey, stored);

        _rig.Start();

        // Counts only error lines that name the preference key, so unrelated log output cannot
        // change the result.
        Assert.Equal(errors, _rig.Host.Log.Entries.Count(e => e.Level == Engine.Services.LogLevel.Error && e.Message.Contains(FPSLocker.FpsLockKey)));
    }

    [Fact]
    public void On_a_30_hertz_screen_the_switch_shows_on_from_the_second_start_although_never_chosen()
    {
        _rig.RefreshRate = 30;
        _rig.Start();
        Assert.False(_rig.PowerSaving.IsOn);

        // The first start stored the screen's 30, and this one reads it back as if it were the
        // power-saving choice.
        _rig.Start();

        Assert.True(_rig.PowerSaving.IsOn);
        Assert.Equal(30, _rig.World.Application.TargetFrameRate);
    }

    [Fact]
    public void Switching_power_saving_on_caps_at_30_and_off_follows_the_screen_as_it_is_now()
    {
        // The screen rate differs from the stored 60 so that switching off can be seen to yield
        // 90, the current refresh rate, and not the rate held before.
        _rig.RefreshRate = 90;
        _rig.Preferences.SetInt(FPSLocker.FpsLockKey, 60);
        _rig.Start();

        _rig.Tap(_rig.PowerSaving.GameObject);
        Assert.True(_rig.PowerSaving.IsOn);
        Assert.Equal(30, _rig.World.Application.TargetFrameRate);
        Assert.Equal(30, _rig.Preferences.GetInt(FPSLocker.FpsLockKey));

        _rig.Tap(_rig.PowerSaving.GameObject);
        Assert.False(_rig.PowerSaving.IsOn);
        Assert.Equal(90, _rig.World.Application.TargetFrameRate);
        Assert.Equal(90, _rig.Preferences.GetInt(FPSLocker.FpsLockKey));
    }

    [Theory]
    [InlineData(null, 75)]
    [InlineData(30, 30)]
    public void Without_a_toggle_the_rate_is_still_applied_and_stored(int? stored, int expected)
    {
        _rig.RefreshRate = 75;
        if (stored is { } rate)
        {
            _rig.Preferences.SetInt(FPSLocker.FpsLockKey, rate);
        }

        // The component is added to an object already in the world and checked without stepping a
        // frame, so the rate must be applied during the add.
        _rig.World.Spawn(new GameObject("Locker")).AddComponent<FPSLocker>();

        Assert.Equal(expected, _rig.World.Application.TargetFrameRate);
        Assert.Equal(expected, _rig.Preferences.GetInt(FPSLocker.FpsLockKey));
    }
}
