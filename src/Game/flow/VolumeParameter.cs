using System.Globalization;
using Engine.Audio;
using Engine.UI;

/// <summary>
/// Keeps one volume setting in step across its slider, its percent label, the stored preference and the
/// mixer parameter of the same name. The mixer's scale is linear in decibels: 0 is −80 dB, 1 is 0 dB.
/// </summary>
public sealed class VolumeParameter
{
    private const float MinDecibels = -80f;
    private const float DecibelRange = 80f;

    private readonly Slider slider;
    private readonly Text volumeText;
    private readonly AudioMixerGroup mixer;
    private readonly string key;

    public VolumeParameter(Slider slider, Text volumeText, AudioMixerGroup mixer, string key)
    {
        this.slider = slider;
        this.volumeText = volumeText;
        this.mixer = mixer;
        this.key = key;
        slider.AddListener(OnValueChange);
    }

    /// <summary>
    /// Applies the stored volume, or stores full volume on the first run without moving the slider. A stored
    /// value that is not a finite number (only a damaged preferences file holds one: it would take the
    /// slider's handle off the screen) is logged and treated as the first run's.
    /// </summary>
    public void Initialize()
    {
        var preferences = slider.World.Preferences;
        if (preferences.HasKey(key))
        {
            var stored = preferences.GetFloat(key);
            if (float.IsFinite(stored))
            {
                slider.Value = stored;
                SetVolume(stored);
                return;
            }

            slider.World.Log.Error($"The stored volume \"{key}\" is {stored.ToString(CultureInfo.InvariantCulture)}, not a number the slider can show; full volume is used and stored instead.");
        }

        preferences.SetFloat(key, 1f);
        SetVolume(1f);
    }

    private void SetVolume(float volume)
    {
        // The label truncates toward zero and is not clamped; the mixer is.
        volumeText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(volume * 100f));
        mixer.Mixer.SetFloat(key, MinDecibels + DecibelRange * Math.Clamp(volume, 0f, 1f));
        slider.World.Preferences.SetFloat(key, volume);
    }

    private void OnValueChange(float value) => SetVolume(value);
}
