using Engine.Audio;
using Engine.Core;

/// <summary>Everything the game plays, made once per run: the mixer with its two volume groups, the melodies and the sounds.</summary>
internal sealed class GameAudio
{
    public GameAudio()
    {
        Mixer = new GameMixer();
        Melodies = global::Melodies.Synthesise();
        Sounds = GameSounds.Synthesise();
    }

    public GameMixer Mixer { get; }

    public IReadOnlyList<AudioClip> Melodies { get; }

    public GameSounds Sounds { get; }

    /// <summary>Sends every sound source in the tree through the sounds group, so the sounds slider reaches it.</summary>
    public GameObject RouteSounds(GameObject root)
    {
        foreach (var go in root.SelfAndDescendants())
        {
            if (go.GetComponent<AudioSource>() is not null && go.GetComponent<AudioOutput>() is null)
            {
                go.AddComponent<AudioOutput>(o => o.Group = Mixer.Sounds);
            }
        }

        return root;
    }
}
