using Engine.Core;
using Engine.UI;

/// <summary>
/// The power-saving switch: caps the frame rate at 30, or lets it follow the screen's refresh rate. The
/// choice is stored as the rate itself, so the switch shows on whenever 30 is stored, whoever stored it.
/// A stored rate below 30, which the switch never stores (a damaged or hand-edited preferences file: 0 or
/// less would lift the cap altogether, 1 would play at one frame a second), is logged and replaced by the
/// screen's rate, as on a first run.
/// </summary>
public sealed class FPSLocker : Component
{
    internal const string FpsLockKey = "FPSLock";
    internal const int PowerSavingFrameRate = 30;

    internal Toggle? toggle;

    protected override void OnCreate()
    {
        var preferences = World.Preferences;
        var stored = preferences.HasKey(FpsLockKey);
        var rate = preferences.GetInt(FpsLockKey);
        if (stored && rate >= PowerSavingFrameRate)
        {
            World.Application.TargetFrameRate = rate;
            if (toggle is not null)
            {
                toggle.IsOn = rate == PowerSavingFrameRate;
            }

            return;
        }

        if (stored)
        {
            World.Log.Error($"The stored frame rate \"{FpsLockKey}\" {rate} is not one the game plays at; the screen's rate {World.Application.RefreshRate} is used and stored instead.");
        }

        World.Application.TargetFrameRate = World.Application.RefreshRate;
        if (toggle is not null)
        {
            toggle.IsOn = false;
        }

        preferences.SetInt(FpsLockKey, World.Application.RefreshRate);
    }

    public void TogglePowerSavingMode(bool value)
    {
        if (value)
        {
            World.Application.TargetFrameRate = PowerSavingFrameRate;
            World.Preferences.SetInt(FpsLockKey, PowerSavingFrameRate);
            return;
        }

        World.Application.TargetFrameRate = World.Application.RefreshRate;
        World.Preferences.SetInt(FpsLockKey, World.Application.RefreshRate);
    }
}
