using Engine.Audio;
using Engine.Core;

/// <summary>
/// Picks the scene's background melody at random when the scene starts and hands it to the fade loop.
/// Its first frame must come after that of <see cref="fadeEffect"/>, which takes the source then.
/// </summary>
public class GameMelody : Component
{
    internal AudioSource? melodySource;
    internal FadeEffect? fadeEffect;
    internal List<AudioClip> audioClips = new();

    protected override void OnFirstFrame()
    {
        // Without clips or somewhere to play them the scene simply has no music.
        if (audioClips.Count == 0 || melodySource is null || fadeEffect is null)
        {
            return;
        }

        melodySource.Clip = audioClips[World.Random.Range(0, audioClips.Count)];
        fadeEffect.EnableEffectLoop();
    }
}
