using Engine.Audio;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The music and sound volume sliders. <see cref="Initialize"/> applies the stored volumes; each scene's
/// start calls it once.
/// </summary>
public class VolumePanel : Component
{
    // Sliders
    internal Slider musicSlider = null!;
    internal Slider soundsSlider = null!;

    // Texts
    internal Text musicVolumeText = null!;
    internal Text soundsVolumeText = null!;

    // Keys: each names both a stored float and the mixer's exposed parameter.
    internal string musicVolumeKey = string.Empty;
    internal string soundsVolumeKey = string.Empty;

    // Other
    internal AudioMixerGroup mixer = null!;

    private VolumeParameter? music;
    private VolumeParameter? sounds;

    public void Initialize()
    {
        music = new VolumeParameter(musicSlider, musicVolumeText, mixer, musicVolumeKey);
        sounds = new VolumeParameter(soundsSlider, soundsVolumeText, mixer, soundsVolumeKey);
        music.Initialize();
        sounds.Initialize();
    }
}
