namespace Game.Tests.Mechanisms;

/// <summary>Hears <see cref="Player.OnPortal"/> for one test and stops hearing it when disposed.</summary>
internal sealed class PortalOffers : IDisposable
{
    public PortalOffers() => Player.OnPortal.Add(Record);

    public List<(bool Offered, Action<Player>? Teleport, Player? Player)> Events { get; } = new();

    public (bool Offered, Action<Player>? Teleport, Player? Player) Last => Events[^1];

    public void Dispose() => Player.OnPortal.Remove(Record);

    private void Record(bool offered, Action<Player> teleport, Player player) => Events.Add((offered, teleport, player));
}
