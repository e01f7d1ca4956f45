using Engine.Audio;
using Engine.Core;

/// <summary>Adds a scene's background music: one object with its source, fade loop and melody choice.</summary>
internal static class MusicBuilder
{
    // The first cycle comes in slowly as the scene appears; the fade loop fixes every later fade-in at one second.
    private const float FirstFadeIn = 2f;
    private const float FadeOut = 1f;

    public static GameMelody Build(SceneBuilder scene, IReadOnlyList<AudioClip> melodies, AudioMixerGroup musicGroup)
    {
        var root = scene.Add("Music");
        root.AddComponent<AudioOutput>(o => o.Group = musicGroup);
        var source = root.AddComponent<AudioSource>();
        // Added before the melody so that its first frame, which takes the source, comes first.
        var fade = root.AddComponent<FadeEffect>(f =>
        {
            f.inDuration = FirstFadeIn;
            f.outDuration = FadeOut;
            f.enableAtStart = false;
        });
        return root.AddComponent<GameMelody>(m =>
        {
            m.melodySource = source;
            m.fadeEffect = fade;
            m.audioClips = melodies.ToList();
        });
    }
}
