using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Mechanisms;
using static LevelParts;

/// <summary>
/// Detectors and hatches: a detector keeps its door open while the character is inside, and a hatch, a
/// door lying in the floor, hurts whoever stands on it while it does not move. The first detector and
/// hatch come one after the other; the second detector's zone holds a hatch of its own, jumped inside the
/// zone on the way to its door. The secret hangs over the first hatch, in reach of the jump across it.
/// </summary>
internal static class Level3
{
    public const float FirstDetectorLeft = 4f;
    public const float FirstDetectorRight = 10f;
    public const float FirstDoorX = 9f;
    public const float FirstHatchLeft = 12f;
    public const float SecondDetectorLeft = 14.5f;
    public const float SecondDetectorRight = 25f;
    public const float SecondHatchLeft = 18f;
    public const float SecondDoorX = 24f;
    public const float HatchWidth = 1.5f;
    public const float PoolLeft = 28f;
    public const float PoolRight = 30f;
    public const float End = 33f;

    public static readonly Vector2 SecretPosition = new(FirstHatchLeft + 0.5f, 2.6f);

    private static readonly LevelFrame Frame = new("Level 3", End, Strings.Phrase("level3.hint"), SecretPosition, PoolLeft, PoolRight);

    public static GameObject Build(GameSounds sounds) => Frame.Build(sounds, t =>
    {
        LevelGeometry.Add(t, "Start Ground", GameLayers.BlackGround, -4f, FirstHatchLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Middle Ground", GameLayers.BlackGround, FirstHatchLeft + HatchWidth, SecondHatchLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Goal Ground", GameLayers.BlackGround, SecondHatchLeft + HatchWidth, End, -0.6f, 0f);

        Detector(t, "First", FirstDetectorLeft, FirstDetectorRight, FirstDoorX, sounds);
        Hatch(t, "First Hatch", FirstHatchLeft);
        Detector(t, "Second", SecondDetectorLeft, SecondDetectorRight, SecondDoorX, sounds);
        Hatch(t, "Second Hatch", SecondHatchLeft);
    });

    private static void Detector(Transform t, string name, float left, float right, float doorX, GameSounds sounds)
    {
        var door = Door(t, name + " Door", doorX, sounds);

        var detector = new GameObject(name + " Detector") { Layer = GameLayers.Mechanism };
        detector.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector2(right - left, 2f), true));
        detector.AddComponent<Detector>(d =>
        {
            d.movableParts.Add(door);
            d.layersToDetect = GameLayers.Mask(GameLayers.PlayerRight, GameLayers.PlayerLeft);
        });
        Place(t, detector, new Vector2((left + right) / 2f, 1f));
    }

    // Nothing switches a hatch: it never moves, so it always hurts.
    private static void Hatch(Transform t, string name, float left)
    {
        var size = new Vector2(HatchWidth, 0.4f);
        Place(t, LevelArt.Dress(DoorObject.Build(name, size, _ => { }), size, hatch: true), new Vector2(left + HatchWidth / 2f, -0.2f));
    }
}
