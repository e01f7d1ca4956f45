using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>Solid blocks of a level: a box collider on a ground layer with a matching picture.</summary>
internal static class LevelGeometry
{
    public static readonly Color BlackGround = new(0.07f, 0.07f, 0.08f);
    public static readonly Color WhiteGround = new(0.96f, 0.96f, 0.94f);
    public static readonly Color Neutral = new(0.42f, 0.43f, 0.46f);
    public static readonly Color Sky = new(0.62f, 0.64f, 0.68f);

    private static readonly Sprite Block = Sprite.Shape("Block", ShapeKind.Rectangle);

    /// <summary>A block given by its left, right, bottom and top edges in world units.</summary>
    public static GameObject Add(Transform parent, string name, int layer, float left, float right, float bottom, float top)
    {
        var color = layer switch
        {
            GameLayers.BlackGround => BlackGround,
            GameLayers.WhiteGround => WhiteGround,
            _ => Neutral,
        };
        var size = new Vector2(right - left, top - bottom);
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3((left + right) / 2f, (bottom + top) / 2f, 0f);
        go.AddComponent<BoxCollider>(b => b.Size = size);
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Block;
            s.Color = color;
            s.Size = size;
            s.SortingOrder = layer == GameLayers.WhiteGround ? -2 : -1;
        });
        return go;
    }
}
