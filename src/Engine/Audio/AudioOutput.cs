using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Routes the audio sources of its object to a mixer group, so the player's volume settings reach them
/// while fades keep acting on each source's own volume.
/// </summary>
public sealed class AudioOutput : Component
{
    public AudioMixerGroup? Group { get; set; }

    /// <summary>The gain a backend multiplies a source's volume by: that of the group its object routes to, 1 when unrouted.</summary>
    public static float GainOf(AudioSource source) =>
        source.GameObject.GetComponent<AudioOutput>()?.Group?.Gain ?? 1f;
}
