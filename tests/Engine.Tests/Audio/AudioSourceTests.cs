/*
 * Checks clip validation and the playing state of an AudioSource, which is timed by the world's
 * scaled frame time and not by the audio backend. Spawn wires a source to a recording backend, so
 * a test can compare both IsPlaying and the exact sequence of calls sent out. Playback moves on
 * only when the host steps.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    // 0.1 s frames and a clip of exactly 0.5 s: five frames of playing time.
    private const float Frame = 0.1f;

    private readonly HeadlessHost _host = HeadlessHost.Create(frameTime: Frame);
    private readonly RecordingBackend _backend = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Four mono samples at 8 per second last 0.5 s.
    /// </summary>
    private static AudioClip HalfSecond() => new("beep", 8, new float[4]);

    private AudioSource Spawn(bool loop = false, AudioClip? clip = null)
    {
        var go = new GameObject("speaker");
        var source = go.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip ?? HalfSecond();
            s.Loop = loop;
            s.Backend = _backend;
        });
        _host.World.Spawn(go);
        // This frame passes before the caller can play anything, so it costs the clip no time. It
        // does advance other sources in the same world, so spawn them all before the first Play.
        _host.Step();
        return source;
    }

    /// <summary>
    /// Two channels with 4 frames take 8 samples, yet the length stays 4 / 8 = 0.5 s, because
    /// samples of one frame sound together.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0.5f)]
    [InlineData(2, 4, 0.5f)]
    [InlineData(2, 0, 0f)]
    public void Clip_length_counts_frames_of_all_channels_at_its_frequency(int channels, int frames, float seconds)
    {
        var clip = new AudioClip("tone", 8, new float[frames * channels], channels);

        Assert.Equal(frames, clip.Frames);
        Assert.Equal(seconds, clip.Length);
    }

    [Theory]
    [InlineData(0, 1, 4)]
    [InlineData(8, 0, 4)]
    [InlineData(8, 2, 3)]
    public void Clip_rejects_a_frequency_channel_count_or_sample_count_that_cannot_describe_frames(int frequency, int channels, int samples)
    {
        // ThrowsAny also accepts types derived from ArgumentException. In the last row, 3 samples
        // cannot be divided between 2 channels.
        var error = Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", frequency, new float[samples], channels));

        Assert.Contains("'bad'", error.Message);
    }

    [Fact]
    public void Clip_that_does_not_loop_plays_for_its_length_in_scaled_time_then_stops()
    {
        var source = Spawn();

        source.Play();
        var playing = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            // Read before stepping, so the entries stand for 0 to 5 elapsed frames, and the sixth,
            // at 0.5 s, is the first false. Running out sends the backend no stop.
            playing.Add(source.IsPlaying);
            _host.Step();
        }

        Assert.Equal(new[] { true, true, true, true, true, false }, playing);
        Assert.Equal(new[] { "play beep" }, _backend.Calls);
    }

    [Fact]
    public void Frozen_time_holds_a_clip_playing_and_a_looping_clip_never_ends_by_itself()
    {
        var once = Spawn();
        var looping = Spawn(loop: true);
        once.Play();
        looping.Play();

        _host.World.Time.TimeScale = 0f;
        _host.Step(20);
        Assert.True(once.IsPlaying);
        Assert.Equal(0f, once.PlaybackTime);

        _host.World.Time.TimeScale = 1f;
        _host.Step(17);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        // 17 frames are 1.7 s: three full passes of 0.5 s and 0.2 s of the fourth. The frozen
        // frames add nothing.
        Assert.Equal(0.2f, looping.PlaybackTime, 4);
    }

    [Fact]
    public void Play_again_restarts_the_clip_and_stop_ends_it_at_once()
    {
        var source = Spawn();
        source.Play();
        _host.Step(4);

        source.Play();
        _host.Step(4);
        // 0.8 s have passed since the first Play, more than the clip's length, so only a restart
        // explains that it is still playing.
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        // Stopping an idle source sends nothing, hence the single "stop" below.
        source.Stop();
        Assert.Equal(new[] { "play beep", "play beep", "stop" }, _backend.Calls);
    }

    [Fact]
    public void One_shot_counts_as_playing_for_its_own_length_and_stop_silences_it_too()
    {
        // The source's own clip lasts 10 s, so ending after 0.5 s shows that the one-shot's length
        // is what counts.
        var source = Spawn(clip: new AudioClip("long", 8, new float[80]));
        source.Volume = 0.5f;

        source.PlayOneShot(HalfSecond(), 0.5f);
        Assert.True(source.IsPlaying);
        _host.Step(5);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(HalfSecond());
        source.Stop();
        Assert.False(source.IsPlaying);
        // The backend receives the source volume times the shot's scale: 0.5 * 0.5 = 0.25, then
        // 0.5 with the scale left at its default.
        Assert.Equal(new[] { "one-shot beep at 0.25", "one-shot beep at 0.5", "stop" }, _backend.Calls);
    }

    [Fact]
    public void Source_without_clip_or_not_active_plays_nothing()
    {
        var empty = Spawn();
        empty.Clip = null;
        var hidden = Spawn();
        hidden.GameObject.SetActive(false);

        empty.Play();
        hidden.Play();
        hidden.PlayOneShot(HalfSecond());

        Assert.False(empty.IsPlaying);
        Assert.False(hidden.IsPlaying);
        Assert.Empty(_backend.Calls);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void Source_that_stops_being_active_stops_playing(string how)
    {
        var source = Spawn(loop: true);
        source.Play();

        // Disabling and deactivating must take effect at once, so no frame is run for them;
        // destroying is given one. All three must send exactly one stop.
        switch (how)
        {
            case "disabled":
                source.Enabled = false;
                break;
            case "deactivated":
                source.GameObject.SetActive(false);
                break;
            default:
                _host.World.Destroy(source.GameObject);
                _host.Step();
                break;
        }

        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "play beep", "stop" }, _backend.Calls);
    }

    [Fact]
    public void Volume_is_clamped_to_the_unit_range()
    {
        var source = Spawn();

        source.Volume = 1.5f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -0.5f;
        Assert.Equal(0f, source.Volume);
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// The clip's text form is its name, so the record reads "play beep". Sources are not told
        /// apart in the records.
        /// </summary>
        public void Play(AudioSource source) => Calls.Add($"play {source.Clip}");

        public void Stop(AudioSource source) => Calls.Add("stop");

        public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Calls.Add($"one-shot {clip} at {volume}");
    }
}
