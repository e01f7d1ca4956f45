using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Builds an obstacle's object tree: a wooden crate the character can push (tagged "Movable", so plates
/// count it) with a trigger a little larger than the crate, in which the character counts as standing at
/// it, and above it on a child its button, an amber arrow in a ring that starts hidden.
/// </summary>
internal static class ObstacleObject
{
    private const string ButtonName = "Teleport Button";

    // How far around the crate the character still counts as standing at it.
    private const float Reach = 0.6f;
    private const float ButtonSize = 0.7f;

    private static readonly Sprite Crate = new("Crate", new[]
    {
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, Vector2.One, MechanismArt.Wood),
        new ShapePart(ShapeKind.Frame, Vector2.Zero, new Vector2(0.9f, 0.9f), MechanismArt.Ink),
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, new Vector2(1.2f, 0.1f), MechanismArt.Ink, 45f),
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, new Vector2(1.2f, 0.1f), MechanismArt.Ink, -45f),
    });

    private static readonly Sprite ButtonPicture = new("Obstacle button", new[]
    {
        new ShapePart(ShapeKind.Ellipse, Vector2.Zero, Vector2.One, MechanismArt.Accent),
        new ShapePart(ShapeKind.Ellipse, Vector2.Zero, new Vector2(0.8f, 0.8f), MechanismArt.Ink),
        new ShapePart(ShapeKind.Triangle, new Vector2(0.05f, 0f), new Vector2(0.4f, 0.4f), MechanismArt.Accent, -90f),
    });

    public static GameObject Build(string name, float size)
    {
        var root = new GameObject(name) { Tag = Tags.Movable, Layer = GameLayers.Default };
        root.AddComponent<Rigidbody2D>(b => b.GravityScale = 3f);
        root.AddComponent<BoxCollider>(b => b.Size = new Vector2(size, size));
        root.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector2(size + 2f * Reach, size + 2f * Reach);
            b.IsTrigger = true;
        });
        var crate = root.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.SortingOrder) = (Crate, new Vector2(size, size), MechanismArt.MovableSortingOrder));

        var buttonObject = new GameObject(ButtonName, root.Transform);
        buttonObject.Transform.LocalPosition = new Vector3(0f, size / 2f + ButtonSize, 0f);
        var picture = buttonObject.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = ButtonPicture;
            s.Size = new Vector2(ButtonSize, ButtonSize);
            s.Color = Color.White.WithAlpha(0f);
            s.SortingOrder = 2;
        });
        var button = buttonObject.AddComponent<ObstacleTeleportButton>(b => b.spriteView = picture);

        root.AddComponent<Obstacle>(o =>
        {
            o.spriteView = crate;
            o.teleportButton = button;
        });
        return root;
    }
}
