using System.Numerics;
using Engine.Core;

/// <summary>
/// The proving ground: black ground with a gap and a step, white ground below it, neutral walls and a
/// neutral floor under everything. Facing right the character walks the black ground; turning left drops
/// it through onto the white ground.
/// </summary>
internal static class TestLevel
{
    /// <summary>The drawing below puts the start at x = −6; the root shifts it onto the shared start point.</summary>
    private static readonly Vector3 Shift = LevelCatalog.Start - new Vector3(-6f, 1f, 0f);

    public static GameObject Build()
    {
        var root = new GameObject("Test Level");
        var t = root.Transform;
        t.Position = Shift;
        LevelGeometry.Add(t, "Left Wall", GameLayers.Wall, -10f, -9f, -7f, 8f);
        LevelGeometry.Add(t, "Right Wall", GameLayers.Wall, 34f, 35f, -7f, 8f);
        LevelGeometry.Add(t, "Floor", GameLayers.Wall, -9f, 34f, -7f, -6f);
        LevelGeometry.Add(t, "Black Ground", GameLayers.BlackGround, -9f, 6f, -0.6f, 0f);
        LevelGeometry.Add(t, "Black Ground After Gap", GameLayers.BlackGround, 8f, 16f, -0.6f, 0f);
        LevelGeometry.Add(t, "Black Step", GameLayers.BlackGround, 16f, 22f, -0.6f, 1.5f);
        LevelGeometry.Add(t, "White Ground", GameLayers.WhiteGround, -9f, 34f, -3.6f, -3f);
        LevelGeometry.Add(t, "White Ledge", GameLayers.WhiteGround, 26f, 34f, -3.6f, -1.5f);
        return root;
    }
}
