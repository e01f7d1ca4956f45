using Engine.Audio;

/// <summary>The mechanisms' sound effects, made once at start-up and handed to the level builders.</summary>
internal sealed class GameSounds
{
    private GameSounds(AudioClip doorSlide, AudioClip switchClick, AudioClip secretChime)
    {
        DoorSlide = doorSlide;
        SwitchClick = switchClick;
        SecretChime = secretChime;
    }

    /// <summary>A one-second rumble that loops seamlessly while a door moves: its tone fits a whole number of cycles.</summary>
    public AudioClip DoorSlide { get; }

    /// <summary>The short tick of a plate or lever changing state.</summary>
    public AudioClip SwitchClick { get; }

    /// <summary>A rising arpeggio for a found secret.</summary>
    public AudioClip SecretChime { get; }

    public static GameSounds Synthesise() => new(DoorSlideClip(), SwitchClickClip(), SecretChimeClip());

    private static AudioClip DoorSlideClip()
    {
        var samples = Synth.Buffer(1f);
        for (var i = 0; i < samples.Length; i++)
        {
            // Integer arithmetic keeps the phase exact over the whole second.
            var phase = (float)(55 * i % Synth.SampleRate) / Synth.SampleRate;
            samples[i] = 0.3f * (4f * MathF.Abs(phase - 0.5f) - 1f);
        }

        Synth.AddNoise(samples, 0f, 1f, 0.06f, fadeOut: false);
        return new AudioClip("Door Slide", Synth.SampleRate, samples);
    }

    private static AudioClip SwitchClickClip()
    {
        var samples = Synth.Buffer(0.06f);
        Synth.AddTone(samples, 0f, 0.04f, 1760f, Waveform.Square, 0.25f);
        Synth.AddNoise(samples, 0f, 0.06f, 0.2f, fadeOut: true);
        return new AudioClip("Switch Click", Synth.SampleRate, samples);
    }

    private static AudioClip SecretChimeClip()
    {
        int[] keys = [84, 88, 91, 96];
        var samples = Synth.Buffer(1.1f);
        for (var i = 0; i < keys.Length; i++)
        {
            Synth.AddTone(samples, i * 0.12f, 1.1f - i * 0.12f, new Note(keys[i], 1f).Frequency, Waveform.Triangle, 0.2f);
        }

        return new AudioClip("Secret Chime", Synth.SampleRate, samples);
    }
}
