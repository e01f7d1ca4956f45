using Engine.Core;
using Engine.DI;

/// <summary>
/// The panel shown when the character has lost. Each activation may show a rewarded advertisement by
/// chance until one has been called for; the respawn control raises <see cref="OnRespawn"/>, and the
/// respawn-by-advertisement control offers the other rewarded advertisement.
/// </summary>
public class LosePanel : FinalPanel
{
    internal GameObject? adButtonForRespawn;
    internal int chance;
    internal Action? OnAutomaticAdEnd;
    internal Action? OnRespawnAdEnd;

    [Inject(Optional = true)]
    private Pouch? pouch = null;

    private bool wasAdEnabled;

    /// <summary>Raised by the respawn control; the character's parts restore themselves on it.</summary>
    public static readonly StaticEvent<Action> OnRespawn = new();

    public bool WasAdEnabled => wasAdEnabled;

    public override Task ActivatePanel()
    {
        if (!wasAdEnabled)
        {
            ShowAdWithChance(chance);
        }

        if (wasAdEnabled && adButtonForRespawn is not null)
        {
            adButtonForRespawn.SetActive(false);
        }

        World.Tasks.Forget(base.ActivatePanel());
        return Task.CompletedTask;
    }

    public void Respawn() => OnRespawn.Raise();

    public void AdWasEnabled() => wasAdEnabled = true;

    public void EnableRespawnAd() => Holder().LoseRespawnRewardedAd.ShowRewardedAd(OnRespawnAdEnd);

    private void ShowAdWithChance(int chance)
    {
        var holder = Holder();
        if (!AdChance.Decide(World, chance))
        {
            return;
        }

        holder.LoseAutomaticRewardedAd.ShowRewardedAd(OnAutomaticAdEnd);
        wasAdEnabled = true;
    }

    private Pouch Holder() => pouch ??= World.FindObjectOfType<Pouch>()
        ?? throw new InvalidOperationException("No state holder exists for the lose panel's advertisements.");
}
