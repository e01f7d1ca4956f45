/*
 * Checks how a mixer turns decibel parameters into gains, and how a source finds the gain of the
 * group it plays through. A group's gain is its own parameter's gain times that of its parents,
 * read afresh after a parameter changes. Parameters have to be exposed before a group can name
 * them, which fixes the order of calls in the tests.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Gain is 10 to the power of decibels / 20, so -20 gives 0.1. The formula would give 0.0001 at
    /// -80, but the expected value is 0; comparing five decimals is just fine enough to tell the
    /// two apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Decibels_become_amplitude_gain_with_minus_80_and_below_silent(float decibels, float gain)
    {
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 5);
    }

    [Fact]
    public void Group_gain_follows_its_parameter_live_and_multiplies_with_its_parents()
    {
        var mixer = new AudioMixer("test");
        mixer.Expose("Bus", -20f);
        mixer.Expose("Music");
        var bus = mixer.AddGroup("Bus", "Bus");
        var music = mixer.AddGroup("Music", "Music", bus);
        var plain = mixer.AddGroup("Plain");

        // Music was exposed without a value and counts as gain 1, so only the bus's 0.1 shows. At
        // -20 it becomes 0.1 * 0.1 = 0.01, while the parent keeps 0.1.
        Assert.Equal(0.1f, music.Gain, 5);
        Assert.True(mixer.SetFloat("Music", -20f));
        Assert.Equal(0.01f, music.Gain, 5);
        Assert.Equal(0.1f, bus.Gain, 5);
        Assert.Equal(1f, plain.Gain);
        Assert.Same(mixer.Master, plain.Parent);
        Assert.Same(mixer, music.Mixer);
    }

    [Fact]
    public void Setting_a_parameter_that_is_not_exposed_changes_nothing()
    {
        var mixer = new AudioMixer("test");
        mixer.Expose("Music", -10f);

        // Names are case-sensitive: "music" is unknown, reported by a false result, not an
        // exception, and leaves "Music" at -10.
        Assert.False(mixer.SetFloat("music", 0f));
        Assert.False(mixer.TryGetFloat("music", out _));
        Assert.True(mixer.TryGetFloat("Music", out var music));
        Assert.Equal(-10f, music);
    }

    [Fact]
    public void Mixer_rejects_a_second_exposure_an_unknown_group_parameter_and_a_foreign_parent()
    {
        var mixer = new AudioMixer("game");
        mixer.Expose("Music");
        var other = new AudioMixer("other");

        Assert.Contains("'Music'", Assert.Throws<ArgumentException>(() => mixer.Expose("Music")).Message);
        Assert.Contains("'Sounds'", Assert.Throws<ArgumentException>(() => mixer.AddGroup("Sounds", "Sounds")).Message);
        Assert.Contains("'other'", Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music", parent: other.Master)).Message);
    }

    [Fact]
    public void Source_gain_is_that_of_the_group_its_object_routes_to_and_1_without_one()
    {
        using var host = HeadlessHost.Create();
        var mixer = new AudioMixer("game");
        mixer.Expose("Sounds", -20f);
        var sounds = mixer.AddGroup("Sounds", "Sounds");
        var routed = new GameObject("routed");
        routed.AddComponent<AudioOutput>(o => o.Group = sounds);
        var routedSource = routed.AddComponent<AudioSource>();
        var plain = new GameObject("plain");
        var plainSource = plain.AddComponent<AudioSource>();
        host.World.Spawn(routed);
        host.World.Spawn(plain);

        // The group is found through the AudioOutput on the source's own object; the plain object
        // has none.
        Assert.Equal(0.1f, AudioOutput.GainOf(routedSource), 5);
        Assert.Equal(1f, AudioOutput.GainOf(plainSource));
        mixer.SetFloat("Sounds", -80f);
        Assert.Equal(0f, AudioOutput.GainOf(routedSource));
    }
}
