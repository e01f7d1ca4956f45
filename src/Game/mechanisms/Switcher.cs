using Engine.Audio;
using Engine.Core;

namespace Game.Mechanisms;

/// <summary>Flips a list of switchable parts, in list order, and plays its switch sound after each flip.</summary>
public class Switcher : Component
{
    internal List<SwitchablePart> movableParts = new();
    internal AudioSource? switchAudioSource;

    /// <summary>True when every part is enabled, so also for an empty list.</summary>
    public bool IsPartsEnabled => movableParts.All(part => part.IsEnabled);

    public bool AreMovableParts => movableParts.Count > 0;

    public void SwitchPartsState()
    {
        foreach (var part in movableParts)
        {
            part.SwitchState();
        }

        switchAudioSource?.Play();
    }
}
