using Engine.Hosting;

/// <summary>
/// Ends a test's world: every object is destroyed, so the handlers its components added to the game's static
/// events go with them and cannot hear the next test's events.
/// </summary>
internal static class WorldTeardown
{
    public static void DestroyAll(HeadlessHost host)
    {
        foreach (var root in host.World.Objects.Where(o => o.Transform.Parent is null).ToList())
        {
            host.World.Destroy(root);
        }

        host.Step();
    }

    /// <summary>Destroys every object, then lets the host remove its temporary data folder.</summary>
    public static void End(HeadlessHost host)
    {
        DestroyAll(host);
        host.Dispose();
    }
}
