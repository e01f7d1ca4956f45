using Engine.Core;
using Engine.Services;

/// <summary>
/// The developer switch of the input source: it writes the "InputType" preference that the character
/// reads when it starts. The executable's <c>--input touch|keyboard</c> goes through <see cref="Apply"/>.
/// </summary>
public sealed class PlayerControlTypeChanger : Component
{
    internal const string InputTypeKey = "InputType";

    public void SetAndroidInputType() => SetAndroid(World.Preferences, World.Log);

    public void SetStandaloneInputType() => SetStandalone(World.Preferences, World.Log);

    /// <summary>
    /// At start-up: the source named on the command line is stored as it stands; without one, the desktop
    /// build's own default is stored, but only while no choice is stored yet, so that a missing "InputType"
    /// still means the on-screen controls to the character and a choice made once stays made.
    /// </summary>
    public static void ApplyAtStart(string? commandLine, string? desktopDefault, Preferences preferences, ILog log)
    {
        if (commandLine is not null)
        {
            Apply(commandLine, preferences, log);
        }
        else if (desktopDefault is not null && !preferences.HasKey(InputTypeKey))
        {
            Apply(desktopDefault, preferences, log);
        }
    }

    /// <summary>Stores the source named on the command line: "touch" or "keyboard".</summary>
    public static void Apply(string kind, Preferences preferences, ILog log)
    {
        switch (kind)
        {
            case "touch":
                SetAndroid(preferences, log);
                break;
            case "keyboard":
                SetStandalone(preferences, log);
                break;
            default:
                throw new ArgumentException($"The input source is touch or keyboard, not '{kind}'.", nameof(kind));
        }
    }

    private static void SetAndroid(Preferences preferences, ILog log)
    {
        preferences.SetInt(InputTypeKey, (int)InputType.Android);
        log.Info("Input type setted to Android!");
    }

    private static void SetStandalone(Preferences preferences, ILog log)
    {
        preferences.SetInt(InputTypeKey, (int)InputType.Standalone);
        log.Info("Input type setted to standalone!");
    }
}
