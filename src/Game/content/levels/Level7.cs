using System.Numerics;
using Engine.Core;
using Game.Mechanisms;
using static LevelParts;

/// <summary>
/// Riddle levers and the colour turn: three signs name three of four hanging levers, chosen anew each
/// time the level starts, and only those three on (the fourth off) open the door. Behind it the black
/// bridge ends in the air over a white floor, which holds only a character facing left: it turns while
/// it drops and walks back under the bridge, past the secret, to the pool.
/// </summary>
internal static class Level7
{
    public const float FirstRiddleSignX = 4f;
    public const float FirstHangingLeverX = 10f;
    public const float HangingLeverSpacing = 4f;
    public const float HangingLeverY = 2.4f;
    public const int HangingLevers = 4;
    public const float DoorX = 25f;
    public const float BridgeEnd = 31f;
    public const float RiddleFloorLeft = FirstRiddleSignX - 1f;
    public const float RiddleFloorRight = DoorX + DoorWidth / 2f;
    public const float WhiteFloorLeft = 21f;
    public const float WhiteFloorTop = -3f;
    public const float PoolLeft = 24f;
    public const float PoolRight = 26f;
    public const float End = 40f;

    public static readonly Vector2 SecretPosition = new(28f, WhiteFloorTop + 0.6f);

    private static readonly LevelFrame Frame = new("Level 7", End, Strings.Phrase("level7.hint"), SecretPosition, PoolLeft, PoolRight, WhiteFloorTop);

    public static GameObject Build(GameSounds sounds) => Frame.Build(sounds, t =>
    {
        LevelGeometry.Add(t, "Bridge", GameLayers.BlackGround, -4f, RiddleFloorLeft, -0.6f, 0f);
        // Neutral, so a character that pulled a lever the signs do not name can walk back and jump
        // through it to the left, which turns it off again. Each floor lies a step below the one before,
        // so no corner where two meet catches the feet.
        LevelGeometry.Add(t, "Riddle Floor", GameLayers.Wall, RiddleFloorLeft, RiddleFloorRight, -0.6f, -FloorStep);
        LevelGeometry.Add(t, "Bridge End", GameLayers.BlackGround, RiddleFloorRight, BridgeEnd, -0.6f, -2f * FloorStep);
        LevelGeometry.Add(t, "White Floor", GameLayers.WhiteGround, WhiteFloorLeft, End, WhiteFloorTop - 0.6f, WhiteFloorTop);
        RiddleRoom(t, sounds);
    });

    /// <summary>The world x of the k-th hanging lever, counted from 0.</summary>
    public static float HangingLeverX(int k) => FirstHangingLeverX + k * HangingLeverSpacing;

    private static void RiddleRoom(Transform t, GameSounds sounds)
    {
        var door = Door(t, "Riddle Door", DoorX, sounds);
        var levers = Enumerable.Range(0, HangingLevers).Select(k => new Vector2(HangingLeverX(k), HangingLeverY)).ToList();
        LevelParts.RiddleRoom(t, door, FirstRiddleSignX, levers, Riddles, sounds);
    }

    private static List<Phrase> Riddles(int k) => new()
    {
        Strings.Phrase("level7.riddle.fromStart." + (k + 1)),
        Strings.Format("level7.riddle.fromDoor", HangingLevers - k),
    };
}
