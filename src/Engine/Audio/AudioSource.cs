using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips on its object. The source keeps track of what plays in scaled game time, so a clip that
/// does not loop stops counting as playing once its length has passed; <see cref="Backend"/>, when set,
/// makes it audible. A source that is disabled, deactivated or destroyed stops.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioBackend? _backend;

    // Scaled frame deltas are summed as floats; a clip this close to its end counts as finished so that
    // it does not linger one frame longer than its length.
    private const float Tolerance = 1e-5f;

    private readonly List<float> _oneShotsLeft = new();
    private float _volume = 1f;
    private AudioClip? _playing;
    private float _elapsed;

    public AudioClip? Clip { get; set; }

    /// <summary>Loudness in 0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public IAudioBackend? Backend
    {
        get => _backend ?? GameObject?.World?.AudioBackend;
        set => _backend = value;
    }

    /// <summary>True while the clip or a one-shot is still playing.</summary>
    public bool IsPlaying => _playing is not null || _oneShotsLeft.Count > 0;

    /// <summary>Seconds into the playing clip; a looping clip starts again from 0 at its end.</summary>
    public float PlaybackTime => _playing is null ? 0f : _elapsed;

    /// <summary>Starts <see cref="Clip"/> from its beginning; without a clip, or while inactive, nothing plays.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        _playing = Clip;
        _elapsed = 0f;
        Backend?.Play(this);
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        _playing = null;
        _oneShotsLeft.Clear();
        Backend?.Stop(this);
    }

    /// <summary>Plays a clip once on top of the source's own, scaled by <see cref="Volume"/>; it never loops.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        _oneShotsLeft.Add(clip.Length);
        Backend?.PlayOneShot(this, clip, Volume * Math.Clamp(volumeScale, 0f, 1f));
    }

    protected internal override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (_playing is not null)
        {
            _elapsed += dt;
            var length = _playing.Length;
            if (_elapsed + Tolerance >= length)
            {
                if (!Loop)
                {
                    _playing = null;
                }
                else if (length > 0f)
                {
                    _elapsed = MathF.Max(0f, _elapsed - length * MathF.Floor((_elapsed + Tolerance) / length));
                }
            }
        }

        for (var i = _oneShotsLeft.Count - 1; i >= 0; i--)
        {
            _oneShotsLeft[i] -= dt;
            if (_oneShotsLeft[i] <= Tolerance)
            {
                _oneShotsLeft.RemoveAt(i);
            }
        }
    }

    protected internal override void OnDisabled() => Stop();
}
