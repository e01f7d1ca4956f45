using System.Numerics;
using Engine.Core;
using static LevelParts;

/// <summary>
/// What every level has around its own rooms: a wall at each end, a floor of spikes over the bottom that
/// catches whatever falls, the hint sign beside the start, the secret, and the goal pool with its bubbles.
/// The level runs from x = -4 to <see cref="End"/>; the pool's water lies between its left and right edges
/// with its surface at <see cref="PoolTop"/>.
/// </summary>
internal sealed record LevelFrame(string Name, float End, Phrase Hint, Vector2 SecretPosition, float PoolLeft, float PoolRight, float PoolTop = 0f)
{
    public const float Begin = -4f;
    public const float Depth = -12f;
    public const float SignX = 1.5f;

    /// <summary>The level's root with the frame in place; <paramref name="rooms"/> adds what is its own.</summary>
    public GameObject Build(GameSounds sounds, Action<Transform> rooms)
    {
        var root = new GameObject(Name);
        var t = root.Transform;
        LevelGeometry.Add(t, "Left Wall", GameLayers.Wall, Begin - 1f, Begin, Depth, 8f);
        LevelGeometry.Add(t, "Right Wall", GameLayers.Wall, End, End + 1f, Depth, 8f);
        Place(t, SignObject.Build("Hint Sign", Hint), new Vector2(SignX, 0f));
        Place(t, SecretObject.Build("Secret", sounds.SecretChime), SecretPosition);

        rooms(t);

        LevelArt.Pool(t, PoolLeft, PoolRight, PoolTop);
        BubblesObject.Build("Pool Bubbles", PoolLeft + 0.2f, PoolRight - 0.2f, PoolTop + 0.4f, PoolTop + 0.8f).Transform.SetParent(t, keepWorld: false);
        LevelArt.Spikes(t, Begin, End, Depth);
        LevelGeometry.Add(t, "Bottom", GameLayers.Default, Begin, End, Depth - 0.6f, Depth);
        return root;
    }
}
