namespace Engine.Audio;

/// <summary>
/// Makes the sound of audio sources audible. A source without one keeps its playing state all the
/// same, which is how the game runs headless; a backend reads the source's clip, volume and loop flag
/// when told to play.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The source's clip starts from its beginning, replacing what the source played before.</summary>
    void Play(AudioSource source);

    /// <summary>The source falls silent, its one-shots included.</summary>
    void Stop(AudioSource source);

    /// <summary>A clip plays once over whatever the source plays, at the given volume.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);
}
