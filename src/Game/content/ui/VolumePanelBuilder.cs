/*
 * Lays out two identical rows, music above sounds, on one background, then adds the VolumePanel
 * that ties them to the mixer. Row makes the caption, slider and percent label and returns the two
 * parts that change at run time. Build passes these on with the volume keys and the mixer group.
 * No stored volume is read here; that waits for the Initialize call.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>Builds the music and sound volume sliders with their captions and percent labels.</summary>
internal static class VolumePanelBuilder
{
    /// <summary>
    /// Half the width is 310, and a row fits inside it: caption from −300 to −140, slider from −140
    /// to 160, percent from 175 to 285. Check these spans when changing a size or an x position in
    /// Row.
    /// </summary>
    private static readonly Vector2 PanelSize = new(620f, 200f);
    private static readonly Vector2 CaptionSize = new(160f, 60f);
    private static readonly Vector2 SliderSize = new(300f, 24f);
    private static readonly Vector2 HandleSize = new(24f, 48f);
    private static readonly Vector2 PercentSize = new(110f, 60f);
    /// <summary>
    /// Rows are centred at 45 and −45, so the labels, 60 high, span 15 to 75 on either side of the
    /// middle, within the half height of 100.
    /// </summary>
    private const float RowOffset = 45f;
    private const float FontSize = 30f;
    private static readonly Color TrackColor = new(0.3f, 0.3f, 0.33f);

    private static readonly Phrase MusicCaption = Strings.Phrase("volume.music");
    private static readonly Phrase SoundsCaption = Strings.Phrase("volume.sounds");

    /// <summary>
    /// Adds the panel under <paramref name="parent"/>; <paramref name="mixer"/> is any group of the mixer
    /// that exposes the two volume parameters. Whoever starts the scene calls <see cref="VolumePanel.Initialize"/>.
    /// </summary>
    public static VolumePanel Build(Transform parent, Vector2 anchor, Vector2 position, AudioMixerGroup mixer)
    {
        // Built from Rect because Panel would centre it, while here the caller chooses anchor and
        // position.
        var panel = UiFactory.Rect(parent, "Volume Panel", anchor, position, PanelSize);
        panel.AddComponent<Image>(i => i.Color = UiFactory.PanelColor);
        var (musicSlider, musicText) = Row(panel.Transform, "Music", MusicCaption, RowOffset);
        var (soundsSlider, soundsText) = Row(panel.Transform, "Sounds", SoundsCaption, -RowOffset);
        return panel.AddComponent<VolumePanel>(p =>
        {
            (p.musicSlider, p.soundsSlider) = (musicSlider, soundsSlider);
            (p.musicVolumeText, p.soundsVolumeText) = (musicText, soundsText);
            (p.musicVolumeKey, p.soundsVolumeKey) = (GameMixer.MusicVolumeKey, GameMixer.SoundsVolumeKey);
            p.mixer = mixer;
        });
    }

    private static (Slider Slider, Text Percent) Row(Transform panel, string name, Phrase caption, float y)
    {
        var centre = new Vector2(0.5f, 0.5f);
        UiFactory.Label(panel, name + " Caption", centre, new Vector2(-220f, y), CaptionSize, FontSize, Color.White, caption);
        var track = UiFactory.Rect(panel, name + " Slider", centre, new Vector2(10f, y), SliderSize);
        track.AddComponent<Image>(i => i.Color = TrackColor);
        var fill = new GameObject("Fill", track.Transform);
        var fillRect = fill.AddComponent<RectTransform>();
        // Fill and handle take no pointer hits, so these reach the track beneath, which carries
        // the Slider.
        fill.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (UiFactory.Accent, false));
        var handle = new GameObject("Handle", track.Transform);
        var handleRect = handle.AddComponent<RectTransform>(r => r.SizeDelta = HandleSize);
        handle.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (UiFactory.ButtonColor, false));
        // Configured at full volume; a stored volume moves it when the scene starts.
        var slider = track.AddComponent<Slider>(s =>
        {
            (s.FillRect, s.HandleRect) = (fillRect, handleRect);
            (s.MinValue, s.MaxValue, s.WholeNumbers) = (0f, 1f, false);
            // Set after the range, so that 1 is already the maximum when it is assigned.
            s.Value = 1f;
        });
        // Given no phrase, so no PhraseText overwrites the percentage when the language changes.
        var percent = UiFactory.Label(panel, name + " Percent", centre, new Vector2(230f, y), PercentSize, FontSize, Color.White);
        return (slider, percent);
    }
}
