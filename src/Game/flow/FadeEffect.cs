using Engine.Audio;
using Engine.Core;

/// <summary>
/// Loops the clip of the audio source on its object in endless cycles: fade in, hold, fade out, start the
/// clip over. The fades move the source's own volume, so the player's volume settings on the mixer and
/// the fades never overwrite each other. The cycles end with the object.
/// </summary>
public class FadeEffect : Component
{
    internal float inDuration;
    internal float outDuration;
    internal bool enableAtStart;

    private AudioSource? _audioSource;

    public void EnableEffectLoop()
    {
        if (_audioSource is null)
        {
            return;
        }

        _audioSource.Volume = 0f;
        _audioSource.Play();
        World.Tasks.Run(() => FadeIn(inDuration, 1f));
    }

    public async Task FadeIn(float duration, float targetVolume)
    {
        await Fade(duration, targetVolume);
        await Tasks.Delay(HoldSeconds(duration));
        await Fade(outDuration, 0f);
        _audioSource!.Play();
        // Every later cycle comes in over one second, whatever the first fade took.
        World.Tasks.Run(() => FadeIn(1f, 1f));
    }

    public async Task Fade(float duration, float targetVolume)
    {
        var source = _audioSource!;
        var elapsed = 0f;
        var start = source.Volume;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            source.Volume = start + Math.Clamp(elapsed / duration, 0f, 1f) * (targetVolume - start);
            await Tasks.NextFrame();
        }
    }

    protected override void OnFirstFrame()
    {
        _audioSource = GetComponent<AudioSource>();
        if (_audioSource is null)
        {
            World.Log.Info("No audio source on " + GameObject.Name + " object!");
            return;
        }

        if (enableAtStart)
        {
            EnableEffectLoop();
        }
    }

    /// <summary>
    /// Whole seconds left of the clip once this cycle's fade-in and room for two fade-outs are taken off,
    /// truncated toward zero; a clip too short for its fades holds for no time at all.
    /// </summary>
    private int HoldSeconds(float fadeInDuration)
    {
        var clip = _audioSource!.Clip;
        var length = clip is null ? 0d : (double)clip.Frames / clip.Frequency;
        var fadeOuts = 2f * outDuration;
        return Math.Max(0, (int)Math.Truncate(length - fadeInDuration - fadeOuts));
    }
}
