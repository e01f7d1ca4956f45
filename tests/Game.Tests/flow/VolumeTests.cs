/*
 * Checks how a volume travels between the stored preference, the slider, its percent label and the
 * mixer's decibels. Initialize carries the stored value to the other three, and moving a slider
 * afterwards carries its value to label, mixer and preference. xUnit creates the class anew for
 * each test case, so the host, mixer and panel made here are not shared between cases. The panel
 * is spawned in the constructor but not initialized, which lets a test prepare preferences first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Flow;

public class VolumeTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly GameMixer _mixer = new();
    private readonly VolumePanel _panel;

    public void Dispose() => _host.Dispose();

    public VolumeTests()
    {
        _panel = SpawnPanel(_mixer);
    }

    private Slider MusicSlider => _panel.musicSlider;

    /// <summary>
    /// Decibels are the clamped volume times 80 minus 80, so 0.256 gives 20.48 - 80 = -59.52. The
    /// label uses the unclamped value and drops the fraction: 1.5 reads 150% although the slider
    /// stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, "25%", -60f)]
    [InlineData(0f, 0f, "0%", -80f)]
    [InlineData(0.5f, 0.5f, "50%", -40f)]
    [InlineData(1f, 1f, "100%", 0f)]
    [InlineData(0.256f, 0.256f, "25%", -59.52f)]
    [InlineData(1.5f, 1f, "150%", 0f)]
    [InlineData(-0.2f, 0f, "-20%", -80f)]
    public void Stored_volume_moves_the_slider_and_sets_label_and_mixer_keeping_the_stored_value(
        float stored, float slider, string label, float decibels)
    {
        _host.World.Preferences.SetFloat(GameMixer.MusicVolumeKey, stored);

        _panel.Initialize();

        Assert.Equal(slider, MusicSlider.Value);
        Assert.Equal(label, _panel.musicVolumeText.Value);
        Assert.Equal(decibels, Parameter(GameMixer.MusicVolumeKey), 4);
        // The slider clamps 1.5 to 1, and that clamped value must not be written back over the
        // stored one.
        Assert.Equal(stored, _host.World.Preferences.GetFloat(GameMixer.MusicVolumeKey));
    }

    /// <summary>A damaged preferences file's volume that is no finite number is logged once and replaced by full volume.</summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Stored_volume_that_is_no_finite_number_becomes_full_volume_with_one_error_line(float stored)
    {
        _host.World.Preferences.SetFloat(GameMixer.MusicVolumeKey, stored);
        MusicSlider.Value = 1f;

        _panel.Initialize();

        Assert.Equal(1f, MusicSlider.Value);
        Assert.Equal("100%", _panel.musicVolumeText.Value);
        Assert.Equal(0f, Parameter(GameMixer.MusicVolumeKey));
        Assert.Equal(1f, _host.World.Preferences.GetFloat(GameMixer.MusicVolumeKey));
        Assert.Single(_host.Log.Entries, e => e.Level == Engine.Services.LogLevel.Error && e.Message.Contains(GameMixer.MusicVolumeKey));
    }

    [Fact]
    public void First_run_stores_full_volume_and_leaves_the_slider_where_it_was_configured()
    {
        // Nothing may be stored by this move before Initialize, or the label would read 60%
        // instead of 100%.
        MusicSlider.Value = 0.6f;
        // A value other than 0 dB, so that the 0 dB found later must come from Initialize.
        _mixer.Mixer.SetFloat(GameMixer.MusicVolumeKey, -30f);

        _panel.Initialize();

        Assert.Equal(0.6f, MusicSlider.Value);
        Assert.Equal("100%", _panel.musicVolumeText.Value);
        Assert.Equal(0f, Parameter(GameMixer.MusicVolumeKey));
        Assert.Equal(1f, _host.World.Preferences.GetFloat(GameMixer.MusicVolumeKey));
        Assert.Equal("100%", _panel.soundsVolumeText.Value);
    }

    /// <summary>
    /// The label cuts the fraction off instead of rounding: 0.999 is 99.9 and reads 99%, while the
    /// mixer gets 79.92 - 80 = -0.08.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%", -80f)]
    [InlineData(0.5f, "50%", -40f)]
    [InlineData(1f, "100%", 0f)]
    [InlineData(0.999f, "99%", -0.08f)]
    [InlineData(0.0099f, "0%", -79.208f)]
    [InlineData(0.125f, "12%", -70f)]
    public void Moving_a_slider_truncates_its_label_and_maps_linearly_to_decibels(float value, string label, float decibels)
    {
        _panel.Initialize();

        _panel.soundsSlider.Value = value;

        Assert.Equal(label, _panel.soundsVolumeText.Value);
        Assert.Equal(decibels, Parameter(GameMixer.SoundsVolumeKey), 3);
        Assert.Equal(value, _host.World.Preferences.GetFloat(GameMixer.SoundsVolumeKey));
        Assert.Equal("100%", _panel.musicVolumeText.Value);
        Assert.Equal(0f, Parameter(GameMixer.MusicVolumeKey));
    }

    [Fact]
    public void Pressing_the_music_slider_turns_only_the_music_group_down_and_the_next_scene_starts_there()
    {
        _panel.Initialize();
        var track = MusicSlider.GetComponent<RectTransform>()!;
        var area = track.RectIn(new Vector2(1280f, 720f));
        // One unit inside the track's left edge. The rectangle and the pointer measure height from
        // opposite edges, hence the subtraction from 720.
        var left = new Vector2(area.X + 1f, 720f - area.Center.Y);

        _host.Input.PointerDown(left);
        _host.Step();
        _host.Input.PointerUp(left);
        _host.Step();

        Assert.InRange(MusicSlider.Value, 0f, 0.01f);
        // A slider at 0.01 means -79.2 dB, a gain of about 0.00011 by the usual 10^(dB/20), so the
        // bound leaves a little room.
        Assert.InRange(_mixer.Music.Gain, 0f, 0.0002f);
        Assert.Equal(1f, _mixer.Sounds.Gain);

        // The new mixer and panel share the world's preferences with the old ones, so equal values
        // must have come through storage.
        var nextMixer = new GameMixer();
        var next = SpawnPanel(nextMixer);
        next.Initialize();
        Assert.Equal(MusicSlider.Value, next.musicSlider.Value);
        Assert.Equal(MusicSlider.Value, _host.World.Preferences.GetFloat(GameMixer.MusicVolumeKey));
        Assert.Equal(_mixer.Music.Gain, nextMixer.Music.Gain);
    }

    /// <summary>
    /// Returns the panel after one frame but before Initialize, which the caller has to run itself.
    /// </summary>
    private VolumePanel SpawnPanel(GameMixer mixer)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var panel = VolumePanelBuilder.Build(canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, mixer.Master);
        _host.World.Spawn(canvas);
        _host.Step();
        return panel;
    }

    private float Parameter(string key)
    {
        // A missing parameter has to fail here, since a default of 0 would look like full volume.
        Assert.True(_mixer.Mixer.TryGetFloat(key, out var decibels));
        return decibels;
    }
}
