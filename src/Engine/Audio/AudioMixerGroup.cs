namespace Engine.Audio;

/// <summary>
/// One bus of an <see cref="AudioMixer"/>. Its gain is that of its volume parameter (1 without one)
/// times its parent's, so turning the master down turns every group down with it.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string? volumeParameter, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
        Parent = parent;
    }

    /// <summary>The mixer that owns this group, where its parameters are set.</summary>
    public AudioMixer Mixer { get; }

    public string Name { get; }

    public string? VolumeParameter { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Linear amplitude factor applied to what is routed here, read fresh from the mixer each time.</summary>
    public float Gain
    {
        get
        {
            var own = VolumeParameter is not null && Mixer.TryGetFloat(VolumeParameter, out var decibels)
                ? AudioMixer.DecibelsToGain(decibels)
                : 1f;
            return own * (Parent?.Gain ?? 1f);
        }
    }

    public override string ToString() => Name;
}
