using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays audio sources through the window's audio device. Each clip is uploaded once; each source and
/// each one-shot plays an alias of it, so several sources can sound the same clip at once. Raylib sounds
/// neither loop nor follow a source's volume by themselves, so <see cref="Update"/> must run once a
/// frame after the world's tick: it applies the source's volume times its mixer group's gain, restarts
/// looping clips and lets finished sounds go. Without a ready device every call does nothing.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly RaylibAudio _audio;
    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<AudioSource, Sound> _playing = new();
    private readonly List<(AudioSource Source, Sound Sound, float Volume)> _oneShots = new();

    public RaylibAudioBackend(RaylibAudio audio)
    {
        _audio = audio;
    }

    public void Play(AudioSource source)
    {
        if (!_audio.IsReady || source.Clip is null)
        {
            return;
        }

        Release(source);
        var sound = RL.LoadSoundAlias(Upload(source.Clip));
        RL.SetSoundVolume(sound, VolumeOf(source, source.Volume));
        RL.PlaySound(sound);
        _playing[source] = sound;
    }

    public void Stop(AudioSource source)
    {
        if (!_audio.IsReady)
        {
            return;
        }

        Release(source);
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Source == source)
            {
                Unload(_oneShots[i].Sound);
                _oneShots.RemoveAt(i);
            }
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!_audio.IsReady)
        {
            return;
        }

        var sound = RL.LoadSoundAlias(Upload(clip));
        RL.SetSoundVolume(sound, VolumeOf(source, volume));
        RL.PlaySound(sound);
        _oneShots.Add((source, sound, volume));
    }

    /// <summary>Brings the device in line with the sources: volumes, loops and finished sounds.</summary>
    public void Update()
    {
        if (!_audio.IsReady)
        {
            return;
        }

        foreach (var (source, sound) in _playing.ToArray())
        {
            if (source.IsDestroyed || (!RL.IsSoundPlaying(sound) && !source.Loop))
            {
                Release(source);
                continue;
            }

            RL.SetSoundVolume(sound, VolumeOf(source, source.Volume));
            if (!RL.IsSoundPlaying(sound))
            {
                RL.PlaySound(sound);
            }
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var (source, sound, volume) = _oneShots[i];
            if (source.IsDestroyed || !RL.IsSoundPlaying(sound))
            {
                Unload(sound);
                _oneShots.RemoveAt(i);
                continue;
            }

            RL.SetSoundVolume(sound, VolumeOf(source, volume));
        }
    }

    /// <summary>Frees every sound; call before the audio device closes.</summary>
    public void Dispose()
    {
        if (!_audio.IsReady)
        {
            return;
        }

        foreach (var source in _playing.Keys.ToArray())
        {
            Release(source);
        }

        foreach (var (_, sound, _) in _oneShots)
        {
            Unload(sound);
        }

        _oneShots.Clear();
        foreach (var sound in _clips.Values)
        {
            RL.UnloadSound(sound);
        }

        _clips.Clear();
    }

    private static float VolumeOf(AudioSource source, float volume) => volume * AudioOutput.GainOf(source);

    private static void Unload(Sound alias)
    {
        RL.StopSound(alias);
        RL.UnloadSoundAlias(alias);
    }

    private void Release(AudioSource source)
    {
        if (_playing.Remove(source, out var sound))
        {
            Unload(sound);
        }
    }

    private unsafe Sound Upload(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        // The device copies the samples while loading, so they only need to stay pinned for this call.
        fixed (float* samples = clip.Samples)
        {
            // Despite its name the binding's sample count is raylib's frame count.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = RL.LoadSoundFromWave(wave);
        }

        _clips[clip] = sound;
        return sound;
    }
}
