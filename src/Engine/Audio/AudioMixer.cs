namespace Engine.Audio;

/// <summary>
/// Mixes the game's sources through a tree of groups. Settings reach it as exposed float parameters in
/// decibels, set by name; a group whose volume follows a parameter scales every source routed to it and
/// to its child groups. A parameter must be exposed before it can be set, so a misspelt name changes nothing.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The level treated as silence: this many decibels or fewer give a gain of 0.</summary>
    public const float SilenceDecibels = -80f;

    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null, null);
    }

    public string Name { get; }

    /// <summary>The root group; groups added without a parent go under it.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Makes a parameter settable by name, starting at the given level.</summary>
    public void Expose(string name, float decibels = 0f)
    {
        if (!_parameters.TryAdd(name, decibels))
        {
            throw new ArgumentException($"mixer '{Name}' already exposes a parameter '{name}'", nameof(name));
        }
    }

    /// <summary>Adds a group whose gain follows <paramref name="volumeParameter"/> (an exposed parameter) when given.</summary>
    public AudioMixerGroup AddGroup(string name, string? volumeParameter = null, AudioMixerGroup? parent = null)
    {
        if (volumeParameter is not null && !_parameters.ContainsKey(volumeParameter))
        {
            throw new ArgumentException($"mixer '{Name}' has no exposed parameter '{volumeParameter}' for group '{name}'", nameof(volumeParameter));
        }

        if (parent is not null && parent.Mixer != this)
        {
            throw new ArgumentException($"group '{parent.Name}' belongs to mixer '{parent.Mixer.Name}', not '{Name}'", nameof(parent));
        }

        return new AudioMixerGroup(this, name, volumeParameter, parent ?? Master);
    }

    /// <summary>Sets an exposed parameter; false, and nothing changes, when no parameter of that name is exposed.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_parameters.ContainsKey(name))
        {
            return false;
        }

        _parameters[name] = decibels;
        return true;
    }

    /// <summary>Reads an exposed parameter; false when no parameter of that name is exposed.</summary>
    public bool TryGetFloat(string name, out float decibels) => _parameters.TryGetValue(name, out decibels);

    /// <summary>The amplitude factor of a level: 1 at 0 dB, 0.1 at −20 dB, 0 at <see cref="SilenceDecibels"/> or below.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
}
