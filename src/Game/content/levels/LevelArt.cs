using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Pictures and hazards of the levels: doors, plates, boxes, spikes and the goal pool. Hazards wear a red
/// accent; the parts the player acts on wear the mechanisms' amber.
/// </summary>
internal static class LevelArt
{
    public static readonly Color Hazard = new(0.86f, 0.2f, 0.22f);
    public static readonly Color Water = new(0.3f, 0.62f, 0.9f);

    private static readonly Sprite DoorPicture = new("Door", new[]
    {
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, Vector2.One, MechanismArt.Metal),
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, new Vector2(0.3f, 0.92f), MechanismArt.DimAccent),
    });

    private static readonly Sprite HatchPicture = new("Hatch", new[]
    {
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, Vector2.One, MechanismArt.Metal),
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, new Vector2(0.94f, 0.3f), Hazard),
    });

    private static readonly Sprite PlatePicture = new("Plate", new[]
    {
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, Vector2.One, MechanismArt.Accent),
    });

    private static readonly Sprite BoxPicture = new("Box", new[]
    {
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, Vector2.One, MechanismArt.Wood),
        new ShapePart(ShapeKind.Frame, Vector2.Zero, new Vector2(0.9f, 0.9f), MechanismArt.Ink),
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, new Vector2(1.2f, 0.1f), MechanismArt.Ink, 45f),
    });

    private static readonly Sprite SpikePicture = new("Spike", new[]
    {
        new ShapePart(ShapeKind.Triangle, new Vector2(-0.25f, 0f), new Vector2(0.5f, 1f), Hazard),
        new ShapePart(ShapeKind.Triangle, new Vector2(0.25f, 0f), new Vector2(0.5f, 1f), Hazard),
    });

    private static readonly Sprite PoolPicture = new("Pool", new[]
    {
        new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.1f), new Vector2(1f, 0.8f), Water),
        new ShapePart(ShapeKind.Rectangle, new Vector2(-0.46f, 0f), new Vector2(0.08f, 1f), LevelGeometry.Neutral),
        new ShapePart(ShapeKind.Rectangle, new Vector2(0.46f, 0f), new Vector2(0.08f, 1f), LevelGeometry.Neutral),
        new ShapePart(ShapeKind.Ellipse, new Vector2(-0.15f, 0.2f), new Vector2(0.12f, 0.16f), Color.White.WithAlpha(0.7f)),
        new ShapePart(ShapeKind.Ellipse, new Vector2(0.12f, 0.1f), new Vector2(0.09f, 0.12f), Color.White.WithAlpha(0.7f)),
    });

    /// <summary>Gives a door (or a hatch) its picture, the size of its harmful part.</summary>
    public static GameObject Dress(GameObject door, Vector2 size, bool hatch = false)
    {
        door.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.SortingOrder) = (hatch ? HatchPicture : DoorPicture, size, 0));
        return door;
    }

    /// <summary>Gives a plate's top its picture.</summary>
    public static void DressPlate(GameObject plate, Vector2 size)
    {
        var top = plate.Transform.Find(PressurePlateObject.TopName)!.GameObject;
        top.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.SortingOrder) = (PlatePicture, size, 0));
    }

    /// <summary>A box the character can push; plates count it as a body ("Movable").</summary>
    public static GameObject Box(Transform parent, Vector2 centre, Vector2 size)
    {
        var box = new GameObject("Box", parent) { Tag = Tags.Movable, Layer = GameLayers.Default };
        box.Transform.LocalPosition = new Vector3(centre, 0f);
        // Heavier than the character's fall, so a box pushed over a pit at a run drops into it at once.
        box.AddComponent<Rigidbody2D>(b => b.GravityScale = 8f);
        box.AddComponent<BoxCollider>(b => b.Size = size);
        box.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.SortingOrder) = (BoxPicture, size, MechanismArt.MovableSortingOrder));
        return box;
    }

    /// <summary>
    /// A row of spikes standing on <paramref name="bottom"/> from <paramref name="left"/> to <paramref name="right"/>,
    /// each spike a trigger of its own, so walking along the row steps onto new spikes.
    /// </summary>
    public static GameObject Spikes(Transform parent, float left, float right, float bottom, float height = 0.5f)
    {
        var row = new GameObject("Spikes", parent);
        row.Transform.LocalPosition = new Vector3(0f, bottom + height / 2f, 0f);
        for (var x = left; x + 0.5f <= right + 1e-3f; x += 1f)
        {
            var spike = new GameObject("Spike", row.Transform) { Tag = Tags.Spike, Layer = GameLayers.Mechanism };
            spike.Transform.LocalPosition = new Vector3(x + 0.5f, 0f, 0f);
            spike.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector2(0.8f, height), true));
            spike.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size) = (SpikePicture, new Vector2(1f, height)));
        }

        return row;
    }

    /// <summary>The goal pool: touching its water wins the level.</summary>
    public static GameObject Pool(Transform parent, float left, float right, float bottom)
    {
        var pool = new GameObject("Pool", parent) { Tag = Tags.Jacuzzi, Layer = GameLayers.Mechanism };
        pool.Transform.LocalPosition = new Vector3((left + right) / 2f, bottom + 0.5f, 0f);
        pool.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector2(right - left, 1f), true));
        pool.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.SortingOrder) = (PoolPicture, new Vector2(right - left, 1f), 1));
        return pool;
    }
}
