using Engine.Audio;

/// <summary>
/// The game's mixer: music and sound effects each on their own group under the master, each following
/// the exposed parameter that the volume panel sets and stores under the same name.
/// </summary>
internal sealed class GameMixer
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundsVolumeKey = "SoundsVolume";

    public GameMixer()
    {
        Mixer = new AudioMixer("Game");
        Mixer.Expose(MusicVolumeKey);
        Mixer.Expose(SoundsVolumeKey);
        Music = Mixer.AddGroup("Music", MusicVolumeKey);
        Sounds = Mixer.AddGroup("Sounds", SoundsVolumeKey);
    }

    public AudioMixer Mixer { get; }

    public AudioMixerGroup Master => Mixer.Master;

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Sounds { get; }
}
