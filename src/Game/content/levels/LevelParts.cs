using System.Numerics;
using Engine.Core;

/// <summary>The pieces every level places the same way: objects at a point of the level, and its sliding doors.</summary>
internal static class LevelParts
{
    public const float DoorHeight = 3f;
    public const float DoorWidth = 0.6f;
    public const float DoorSpeed = 1.6f;

    public static GameObject Place(Transform parent, GameObject go, Vector2 position)
    {
        go.Transform.SetParent(parent, keepWorld: false);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        return go;
    }

    /// <summary>A door standing on the ground at <paramref name="x"/> that slides up out of the way when switched on.</summary>
    public static Door Door(Transform t, string name, float x, GameSounds sounds)
    {
        var size = new Vector2(DoorWidth, DoorHeight);
        var go = LevelArt.Dress(DoorObject.Build(name, size, d =>
        {
            d.axis = Axis.Y;
            d.offset = DoorHeight + 0.2f;
            d.speed = DoorSpeed;
        }, sounds.DoorSlide), size);
        Place(t, go, new Vector2(x, DoorHeight / 2f));
        return go.GetComponent<Door>()!;
    }
}
