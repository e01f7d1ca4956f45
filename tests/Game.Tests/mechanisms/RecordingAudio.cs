using Engine.Audio;

namespace Game.Tests.Mechanisms;

/// <summary>Stands in for the sound device and lists what the sources asked of it.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public List<string> Calls { get; } = new();

    public static AudioClip Clip(string name) => new(name, 100, new float[10]);

    public void Play(AudioSource source) => Calls.Add($"play {source.Clip}");

    public void Stop(AudioSource source) => Calls.Add($"stop {source.Clip}");

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Calls.Add($"one-shot {clip}");
}
