using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Builds a portal's object tree: an amber ring on the root with the trigger the character and the
/// obstacles step into, the portal with its switchable state, and on a child the glow inside the ring,
/// lit only while the portal can teleport.
/// </summary>
internal static class PortalObject
{
    public const string GlowName = "Glow";

    private static readonly Sprite Ring = new("Portal", new[]
    {
        new ShapePart(ShapeKind.Ellipse, Vector2.Zero, Vector2.One, MechanismArt.Accent),
        new ShapePart(ShapeKind.Ellipse, Vector2.Zero, new Vector2(0.78f, 0.86f), MechanismArt.Ink),
    });

    private static readonly Sprite Glow = new("Portal glow", new[]
    {
        new ShapePart(ShapeKind.Ellipse, Vector2.Zero, Vector2.One, MechanismArt.Accent.WithAlpha(0.35f)),
        new ShapePart(ShapeKind.Ellipse, Vector2.Zero, new Vector2(0.55f, 0.6f), MechanismArt.Accent.WithAlpha(0.6f)),
    });

    /// <summary>
    /// <paramref name="size"/> is the ring's outer size and the trigger's; a portal built
    /// <paramref name="enabledAtStart"/> can teleport from its creation.
    /// </summary>
    public static GameObject Build(string name, Vector2 size, Action<Portal> configure, bool enabledAtStart = false)
    {
        var root = new GameObject(name) { Layer = GameLayers.Mechanism };
        root.AddComponent<BoxCollider>(trigger =>
        {
            trigger.Size = size;
            trigger.IsTrigger = true;
        });
        // Drawn behind the character, which sinks further back while it walks through.
        root.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Ring;
            s.Size = size;
            s.SortingOrder = 0;
        });

        var glow = new GameObject(GlowName, root.Transform);
        glow.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Glow;
            s.Size = size * 0.78f;
        });
        glow.SetActive(false);

        root.AddComponent<Portal>(portal =>
        {
            portal.objectsToToggle.Add(glow);
            configure(portal);
        });
        root.AddComponent<PortalState>(state => state.enabledAtStart = enabledAtStart);
        return root;
    }
}
