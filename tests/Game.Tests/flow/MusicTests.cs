/*
 * Tests the fade loop of the music, the choice of a melody and the synthesised clips. Loop spawns
 * a source, a FadeEffect and a GameMelody with one silent clip and runs one frame, and volumes or
 * restarts are then timed in frames from that start. VolumeAt keeps its position in
 * _elapsedFrames, so the times asked for within a test must rise. The melody tests build their own
 * host, because they script the draw and inspect it.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;

namespace Game.Tests.Flow;

public class MusicTests : IDisposable
{
    // 20 frames a second keeps minute-long clips quick; clips at 100 Hz keep them small.
    private const float Frame = 0.05f;
    private const int Rate = 100;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this host and the
    /// _elapsedFrames counter start fresh every time.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Create(frameTime: Frame, random: new ScriptedRandom(0, 0, 0));

    public void Dispose() => _host.Dispose();

    /// <summary>Restart times count scaled seconds from the frame the loop started.</summary>
    [Theory]
    [InlineData(60f, 2f, 3f, 1f, 57f, 114f)]
    [InlineData(10.9f, 1f, 1f, 1f, 9f, 18f)]
    [InlineData(10.9f, 1f, 1f, 2f, 9f, 18f)]
    [InlineData(10.5f, 1f, 0f, 1f, 10f, 20f)]
    [InlineData(2f, 1f, 1f, 1f, 2f, 4f)]
    public void Clip_restarts_after_fade_in_whole_second_hold_and_fade_out(
        float clipSeconds, float inDuration, float outDuration, float timeScale, float firstRestart, float secondRestart)
    {
        // In the first row a cycle is 2 s in, 52 s hold and 3 s out, 57 s together; the next fades
        // in over 1 s and holds for 53 s, again 57, hence 114. With 10.9, 1, 1 the hold is cut to
        // 7 whole seconds: 1 + 7 + 1 = 9. A 2 s clip leaves no room for a hold, so its fades alone
        // give 2. Doubling the time scale leaves the scaled times unchanged.
        var (_, source) = Loop(clipSeconds, inDuration, outDuration);
        _host.World.Time.TimeScale = timeScale;

        // Attached after Loop has already started the clip, so that first start is not counted and
        // Plays equals the number of restarts.
        var plays = new CountingBackend();
        source.Backend = plays;
        var restarts = new List<float>();
        // Gives up 5 scaled seconds after the second restart is due, so a loop that does not
        // restart fails the count below instead of running on without end.
        for (var frame = 1; restarts.Count < 2 && frame * Frame * timeScale < secondRestart + 5f; frame++)
        {
            _host.Step();
            if (plays.Plays > restarts.Count)
            {
                restarts.Add(frame * Frame * timeScale);
            }
        }

        // A few frames of slack per cycle, well inside the second that rounding the hold would add.
        Assert.Equal(2, restarts.Count);
        Assert.InRange(restarts[0], firstRestart - 0.05f, firstRestart + 0.25f);
        Assert.InRange(restarts[1], secondRestart - 0.05f, secondRestart + 0.3f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Sixty_second_clip_fades_in_over_the_first_fade_then_over_one_second_each_later_cycle()
    {
        var (_, source) = Loop(60f, 2f, 3f);

        // One frame into the 2 s fade: 0.05 / 2 = 0.025.
        Assert.Equal(0.025f, source.Volume, 3);
        Assert.Equal(0.5f, VolumeAt(source, 1f), 1);
        Assert.Equal(1f, VolumeAt(source, 2.5f));
        Assert.Equal(1f, VolumeAt(source, 53.9f));
        // The fade out runs from 54 s to 57 s, so 55.5 s is its middle and 56.9 s almost its end.
        // At 57.7 s the second cycle is about 0.7 s into its one-second fade in.
        Assert.InRange(VolumeAt(source, 55.5f), 0.4f, 0.6f);
        Assert.InRange(VolumeAt(source, 56.9f), 0f, 0.1f);
        Assert.InRange(VolumeAt(source, 57.7f), 0.45f, 0.75f);
        Assert.Equal(1f, VolumeAt(source, 58.5f));
        // The second fade out begins at about 57 + 54 = 111 s, so the volume is still full just
        // before it.
        Assert.Equal(1f, VolumeAt(source, 110.9f));
    }

    [Fact]
    public void Without_fade_out_the_clip_restarts_at_the_volume_it_had()
    {
        var (_, source) = Loop(10.5f, 1f, 0f);
        var volumes = new List<float>();

        // 600 frames are 30 s, which takes in the restarts at about 10 s and 20 s.
        for (var i = 0; i < 30 * 20; i++)
        {
            _host.Step();
            // Leaves out the first 1.1 s of each pass through the clip, which covers the opening
            // fade of 1 s.
            if (_host.World.Time.DeltaTime > 0f && source.PlaybackTime > 1.1f)
            {
                volumes.Add(source.Volume);
            }
        }

        Assert.NotEmpty(volumes);
        Assert.All(volumes, v => Assert.Equal(1f, v));
    }

    [Theory]
    [InlineData(0.33f, 0.7f)]
    [InlineData(0.5f, 0f)]
    public void Fade_moves_evenly_from_the_current_volume_and_ends_exactly_on_the_target(float duration, float target)
    {
        // With both fade lengths at zero the running loop leaves the volume alone, so only the
        // fade called below moves it.
        var (fade, source) = Loop(10f, 0f, 0f);
        source.Volume = 0.4f;

        var task = fade.Fade(duration, target);
        // Fade takes its first step inside the call, before another frame runs. For 0.33 s towards
        // 0.7 that is 0.4 + 0.05 / 0.33 * 0.3, about 0.445.
        Assert.Equal(0.4f + Frame / duration * (target - 0.4f), source.Volume, 5);
        _host.StepUntil(() => task.IsCompleted, 100);

        // Compared without tolerance: 0.33 s is 6.6 frames, so the last step has to stop on the
        // target and not overshoot it.
        Assert.Equal(target, source.Volume);
    }

    [Fact]
    public void Fade_of_no_length_leaves_the_volume_and_completes_at_once()
    {
        var (fade, source) = Loop(10f, 0f, 0f);
        source.Volume = 0.4f;

        var task = fade.Fade(0f, 1f);

        Assert.True(task.IsCompleted);
        Assert.Equal(0.4f, source.Volume);
    }

    [Fact]
    public void Fade_effect_without_a_source_logs_once_and_starts_nothing()
    {
        var go = new GameObject("Music");
        var fade = go.AddComponent<FadeEffect>(f => (f.inDuration, f.enableAtStart) = (1f, true));
        _host.World.Spawn(go);
        _host.Step();

        // The start on the first frame has already logged the missing source, so this second
        // attempt must add no further message.
        fade.EnableEffectLoop();
        _host.Step(10);

        Assert.Single(_host.Log.Entries, e => e.Level == LogLevel.Info && e.Message == "No audio source on Music object!");
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Enabled_at_start_the_effect_starts_its_own_loop_on_the_first_frame()
    {
        var go = new GameObject("Ambience");
        var source = go.AddComponent<AudioSource>(s => s.Clip = Clip("wind", 5f));
        go.AddComponent<FadeEffect>(f => (f.inDuration, f.outDuration, f.enableAtStart) = (1f, 1f, true));
        _host.World.Spawn(go);

        _host.StepSeconds(0.5f);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Volume, 0.4f, 0.6f);
    }

    [Theory]
    [InlineData("fade in", 0.5f)]
    [InlineData("hold", 20f)]
    [InlineData("fade out", 55.5f)]
    public void Destroying_the_object_ends_the_loop_silently(string phase, float seconds)
    {
        // In this loop the fade in lasts until 2 s and the fade out runs from 54 s to 57 s, which
        // puts 0.5, 20 and 55.5 s into the three named phases.
        var (fade, _) = Loop(60f, 2f, 3f);
        _host.StepSeconds(seconds);

        _host.World.Destroy(fade.GameObject);
        // 70 s is longer than a whole 57 s cycle, so whichever wait was open at the destruction
        // would have come due by the checks.
        _host.StepSeconds(70f);

        Assert.True(fade.GameObject.IsDestroyed, phase);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(0, "first")]
    [InlineData(2, "third")]
    public void Melody_plays_the_clip_at_the_drawn_index_through_the_fade_loop(int draw, string expected)
    {
        var random = new ScriptedRandom(draw);
        using var host = HeadlessHost.Create(frameTime: Frame, random: random);
        var melodies = new[] { Clip("first", 8f), Clip("second", 8f), Clip("third", 8f) };
        host.World.Scenes.Register(new SceneDefinition("Music", s => MusicBuilder.Build(s, melodies, new GameMixer().Music)));
        host.World.Scenes.LoadScene("Music");

        host.Step();
        var melody = host.World.FindObjectOfType<GameMelody>()!;
        var source = melody.GetComponent<AudioSource>()!;

        // Exactly one draw is taken, and its upper bound is the number of clips.
        Assert.Equal(new[] { (0, 3) }, random.IntRanges);
        Assert.Equal(expected, source.Clip!.Name);
        Assert.True(source.IsPlaying);
        // One frame into a fade in of two seconds, which shows that the melody starts through the
        // fade loop and not at full volume.
        Assert.Equal(Frame / 2f, source.Volume, 4);
        Assert.Equal("Music", melody.GetComponent<AudioOutput>()!.Group!.Name);
    }

    [Fact]
    public void Melody_without_clips_stays_silent_and_draws_nothing()
    {
        var random = new ScriptedRandom();
        using var host = HeadlessHost.Create(random: random);
        host.World.Scenes.Register(new SceneDefinition("Music", s => MusicBuilder.Build(s, [], new GameMixer().Music)));
        host.World.Scenes.LoadScene("Music");

        host.Step(5);

        Assert.Empty(random.IntRanges);
        Assert.False(host.World.FindObjectOfType<GameMelody>()!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Synthesised_clips_are_mono_at_44100_hz_and_never_clip()
    {
        var melodies = Melodies.Synthesise();
        var sounds = GameSounds.Synthesise();
        var clips = melodies.Concat([sounds.DoorSlide, sounds.SwitchClick, sounds.SecretChime]).ToList();

        Assert.Equal(3, melodies.Count);
        Assert.All(melodies, m => Assert.InRange(m.Length, 5f, 12f));
        Assert.Equal(1f, sounds.DoorSlide.Length, 3);
        Assert.All(clips, clip =>
        {
            Assert.Equal((44100, 1), (clip.Frequency, clip.Channels));
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            // Staying within -1 to 1 would also hold for silence, so each clip must have at least
            // one sample that is clearly louder.
            Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.05f);
        });
    }

    /// <summary>
    /// Makes a silent clip, as a new array holds zeros. The length is rounded, not cut, so a
    /// product just below a whole number does not lose a sample.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, Rate, new float[(int)MathF.Round(seconds * Rate)]);

    /// <summary>A music object whose loop has just been started by its melody, one frame in.</summary>
    private (FadeEffect Fade, AudioSource Source) Loop(float clipSeconds, float inDuration, float outDuration)
    {
        var go = new GameObject("Music");
        var source = go.AddComponent<AudioSource>();
        var fade = go.AddComponent<FadeEffect>(f => (f.inDuration, f.outDuration) = (inDuration, outDuration));
        // enableAtStart stays unset on the effect, so the melody is what starts the loop. With a
        // single clip the scripted draw of 0 picks it.
        go.AddComponent<GameMelody>(m => (m.melodySource, m.fadeEffect, m.audioClips) = (source, fade, [Clip("tune", clipSeconds)]));
        _host.World.Spawn(go);
        _host.Step();
        return (fade, source);
    }

    /// <summary>Steps on to the given scaled time since the loop started (which was one frame ago).</summary>
    private float VolumeAt(AudioSource source, float seconds)
    {
        // Turns the time into an absolute frame number, for example 2.5 s into frame 50. A time
        // already passed runs no frame and returns the present volume.
        var target = (int)MathF.Round(seconds / Frame);
        while (_elapsedFrames < target)
        {
            _host.Step();
            _elapsedFrames++;
        }

        return source.Volume;
    }

    /// <summary>
    /// Starts at 1 for the frame that Loop has run. Direct calls to _host.Step are not counted, so
    /// mixing them with VolumeAt in one test would shift its times.
    /// </summary>
    private int _elapsedFrames = 1;

    /// <summary>
    /// Counts only Play calls, so stops and one-shot sounds do not disturb the number of restarts.
    /// </summary>
    private sealed class CountingBackend : IAudioBackend
    {
        public int Plays { get; private set; }

        public void Play(AudioSource source) => Plays++;

        public void Stop(AudioSource source)
        {
        }

        public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
        {
        }
    }
}
