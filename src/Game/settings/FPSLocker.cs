using Engine.Core;
using Engine.UI;

/// <summary>
/// The power-saving switch: caps the frame rate at 30, or lets it follow the screen's refresh rate. The
/// choice is stored as the rate itself, so the switch shows on whenever 30 is stored, whoever stored it.
/// </summary>
public sealed class FPSLocker : Component
{
    internal const string FpsLockKey = "FPSLock";
    internal const int PowerSavingFrameRate = 30;

    internal Toggle? toggle;

    protected override void OnCreate()
    {
        var preferences = World.Preferences;
        if (preferences.HasKey(FpsLockKey))
        {
            var rate = preferences.GetInt(FpsLockKey);
            World.Application.TargetFrameRate = rate;
            if (toggle is not null)
            {
                toggle.IsOn = rate == PowerSavingFrameRate;
            }

            return;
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
