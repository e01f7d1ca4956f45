namespace Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved samples in −1..1. One audio frame is one sample per channel,
/// so a stereo clip of 44 100 frames holds 88 200 samples and lasts one second at 44 100 Hz.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int frequency, float[] samples, int channels = 1)
    {
        if (frequency <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"clip '{name}' needs a positive frequency");
        }

        if (channels <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"clip '{name}' needs at least one channel");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames", nameof(samples));
        }

        Name = name;
        Frequency = frequency;
        Samples = samples;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Audio frames per second.</summary>
    public int Frequency { get; }

    public int Channels { get; }

    public float[] Samples { get; }

    /// <summary>Length in audio frames.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / Frequency;

    public override string ToString() => Name;
}
