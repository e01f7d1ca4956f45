using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Mechanisms;
using static LevelParts;

/// <summary>
/// The proving ground, played from left to right, one mechanism a room, each room closed by its door:
/// a box taller than a jump to push into the pit onto a plate (its top then carries the character over), a detector, a hatch that hurts while it stands still, a moving platform over
/// spikes, a lever, a pair of levers, four hanging levers of which three (named by the riddle signs) open
/// the last door, and at the end a drop from the black bridge onto the white floor, where the goal pool
/// waits under the bridge for a character that has turned left. The character starts at x = 0 on the
/// black ground (top at y = 0); a secret floats above the start.
/// </summary>
internal static class TestLevel
{
    public const float PlatePitLeft = 9f;
    public const float PlatePitRight = PlatePitLeft + PlatePitWidth;
    public const float PlateDoorX = 12.5f;
    public const float DetectorLeft = 13.5f;
    public const float DetectorRight = 19f;
    public const float DetectorDoorX = 18f;
    public const float HatchLeft = 20.5f;
    public const float HatchRight = 22f;
    public const float PitLeft = 24.4f;
    public const float PitRight = 34f;
    public const float PlatformStartX = 26f;
    public const float PlatformTravel = 6.3f;
    public const float LeverX = 37f;
    public const float LeverDoorX = 40.5f;
    public const float FirstPairLeverX = 44f;
    public const float SecondPairLeverX = 47f;
    public const float PairDoorX = 50.5f;
    public const float FirstRiddleSignX = 53f;
    public const float FirstHangingLeverX = 58f;
    public const float HangingLeverSpacing = 4f;
    public const float HangingLeverY = 2.4f;
    public const float RiddleDoorX = 73f;
    public const float BridgeEnd = 80f;
    public const float RiddleFloorRight = RiddleDoorX + DoorWidth / 2f;
    public const float WhiteFloorTop = -3f;
    public const float PoolLeft = 74f;
    public const float PoolRight = 76f;
    public const int HangingLevers = 4;
    public const float End = 96f;

    public static readonly Vector2 SecretPosition = new(3f, 2.6f);
    public const float BoxX = 6.6f;

    private static readonly LevelFrame Frame = new("Test Level", End, Strings.Phrase("level1.hint"), SecretPosition, PoolLeft, PoolRight, WhiteFloorTop);

    public static GameObject Build(GameSounds sounds) => Frame.Build(sounds, t =>
    {
        Ground(t);
        StartRoom(t, sounds);
        var detectorDoor = Door(t, "Detector Door", DetectorDoorX, sounds);
        Place(t, DetectorObject(detectorDoor), new Vector2((DetectorLeft + DetectorRight) / 2f, 1f));
        Place(t, LevelArt.Dress(DoorObject.Build("Hatch", new Vector2(HatchRight - HatchLeft, 0.4f), _ => { }), new Vector2(HatchRight - HatchLeft, 0.4f), hatch: true),
            new Vector2((HatchLeft + HatchRight) / 2f, -0.2f));
        PlatformPit(t);
        LeverRoom(t, sounds);
        PairRoom(t, sounds);
        RiddleRoom(t, sounds);
    });

    /// <summary>The world x of the k-th hanging lever of the riddle room, counted from 0.</summary>
    public static float HangingLeverX(int k) => FirstHangingLeverX + k * HangingLeverSpacing;

    private static void Ground(Transform t)
    {
        LevelGeometry.Add(t, "Start Ground", GameLayers.BlackGround, -4f, PlatePitLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Detector Ground", GameLayers.BlackGround, PlatePitRight, HatchLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Platform Ledge", GameLayers.BlackGround, HatchRight, PitLeft, -0.6f, 0f);
        // Neutral from the platform pit to the riddle door, so the lever rooms can be walked both ways: a
        // lever turned off by moving back through it is turned on again by walking through it once more,
        // and a riddle lever the signs do not name is turned off by a jump back through it. The black end
        // lies a step lower, so no corner where the two meet catches the feet.
        LevelGeometry.Add(t, "Bridge", GameLayers.Wall, PitRight, RiddleFloorRight, -0.6f, 0f);
        LevelGeometry.Add(t, "Bridge End", GameLayers.BlackGround, RiddleFloorRight, BridgeEnd, -0.6f, -FloorStep);
        LevelGeometry.Add(t, "White Floor", GameLayers.WhiteGround, 66f, End, WhiteFloorTop - 0.6f, WhiteFloorTop);
    }

    private static void StartRoom(Transform t, GameSounds sounds)
    {
        PushBox(t, BoxX);
        PlatePit(t, "Box", PlatePitLeft, PlatePitDepth, sounds, Door(t, "Plate Door", PlateDoorX, sounds));
    }

    private static GameObject DetectorObject(Door door)
    {
        var detector = new GameObject("Detector") { Layer = GameLayers.Mechanism };
        detector.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector2(DetectorRight - DetectorLeft, 2f), true));
        detector.AddComponent<Detector>(d =>
        {
            d.movableParts.Add(door);
            d.layersToDetect = GameLayers.Mask(GameLayers.PlayerRight, GameLayers.PlayerLeft);
        });
        return detector;
    }

    private static void PlatformPit(Transform t)
    {
        var size = new Vector2(3f, 0.4f);
        var platform = MovingPlatformObject.Build("Moving Platform", size, p =>
        {
            p.offset = PlatformTravel;
            p.speed = 3f;
            p.speedDivider = 60f;
            p.axis = Axis.X;
        });
        // Neutral, so the character stands on it facing either way.
        platform.Layer = GameLayers.Wall;
        platform.AddComponent<Engine.Rendering.SpriteRenderer>(s => (s.Sprite, s.Size, s.Color) =
            (Engine.Rendering.Sprite.Shape("Platform", Engine.Rendering.ShapeKind.Rectangle), size, LevelGeometry.Neutral));
        Place(t, platform, new Vector2(PlatformStartX, -size.Y / 2f));
        LevelArt.Spikes(t, PitLeft, PitRight, -4f);
        // The floors under spikes are no ground: nothing stands safely there, and no jump leaves them.
        LevelGeometry.Add(t, "Pit Floor", GameLayers.Default, PitLeft, PitRight, -4.6f, -4f);
    }

    private static void LeverRoom(Transform t, GameSounds sounds)
    {
        var door = Door(t, "Lever Door", LeverDoorX, sounds);
        Lever(t, "Lever", new Vector2(LeverX, 0f), sounds).movableParts.Add(door);
    }

    private static void PairRoom(Transform t, GameSounds sounds)
    {
        var door = Door(t, "Pair Door", PairDoorX, sounds);
        var first = Lever(t, "First Pair Lever", new Vector2(FirstPairLeverX, 0f), sounds);
        var second = Lever(t, "Second Pair Lever", new Vector2(SecondPairLeverX, 0f), sounds);
        var group = new GameObject("Lever Pair", t);
        group.AddComponent<SimpleLeverGroup>(g =>
        {
            g.movableParts.Add(door);
            g.allLevers.Add(first);
            g.allLevers.Add(second);
        });
    }

    private static void RiddleRoom(Transform t, GameSounds sounds)
    {
        var door = Door(t, "Riddle Door", RiddleDoorX, sounds);
        var levers = Enumerable.Range(0, HangingLevers).Select(k => new Vector2(HangingLeverX(k), HangingLeverY)).ToList();
        LevelParts.RiddleRoom(t, door, FirstRiddleSignX, levers, Riddles, sounds);
    }

    private static List<Phrase> Riddles(int k) => new()
    {
        Strings.Phrase("level1.riddle.fromLeft." + (k + 1)),
        Strings.Format("level1.riddle.fromRight", HangingLevers - k),
    };
}
