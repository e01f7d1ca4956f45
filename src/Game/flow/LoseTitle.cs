using Engine.Core;

/// <summary>
/// The lose panel's title says how the character lost: a hit that took its last hearts (spikes, a closing
/// door or hatch), or the last level's countdown running out. A respawn sets it back to the hit's title.
/// </summary>
public sealed class LoseTitle : Component
{
    internal PhraseText title = null!;
    internal Phrase hitTitle = new();
    internal Phrase timeUpTitle = new();

    protected override void OnFirstFrame()
    {
        title.Show(hitTitle);
        Listen(LastLevelTimer.EnableLosePanelAfterTimer, () => title.Show(timeUpTitle));
        Listen(LosePanel.OnRespawn, () => title.Show(hitTitle));
    }
}
