using System.Numerics;
using Engine.Core;
using Game.Mechanisms;
using static LevelParts;

/// <summary>
/// Plates and boxes: two pits, each with a plate at its bottom and a box standing before it. Pushed in,
/// a box holds its plate down and the door behind the pit stays open; the character crosses the pit on
/// the box's top. The boxes are taller than a jump, so neither can be passed without pushing it in.
/// The secret floats over the floor between the two rooms, high enough to need a jump.
/// </summary>
internal static class Level2
{
    public const float FirstPitLeft = 9f;
    public const float FirstDoorX = 12.5f;
    public const float SecondPitLeft = 21f;
    public const float SecondDoorX = 24.5f;
    public const float PitWidth = PlatePitWidth;
    public const float PoolLeft = 28f;
    public const float PoolRight = 30f;
    public const float End = 33f;

    public const float FirstBoxX = 6.6f;
    public const float SecondBoxX = 18.6f;
    public static readonly Vector2 SecretPosition = new(15f, 2.6f);

    private static readonly LevelFrame Frame = new("Level 2", End, Strings.Phrase("level2.hint"), SecretPosition, PoolLeft, PoolRight);

    public static GameObject Build(GameSounds sounds) => Frame.Build(sounds, t =>
    {
        LevelGeometry.Add(t, "Start Ground", GameLayers.BlackGround, -4f, FirstPitLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Middle Ground", GameLayers.BlackGround, FirstPitLeft + PitWidth, SecondPitLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Goal Ground", GameLayers.BlackGround, SecondPitLeft + PitWidth, End, -0.6f, 0f);

        PlateRoom(t, "First", FirstBoxX, FirstPitLeft, FirstDoorX, sounds);
        PlateRoom(t, "Second", SecondBoxX, SecondPitLeft, SecondDoorX, sounds);
    });

    private static void PlateRoom(Transform t, string name, float boxX, float pitLeft, float doorX, GameSounds sounds)
    {
        PushBox(t, boxX);
        PlatePit(t, name, pitLeft, PlatePitDepth, sounds, Door(t, name + " Door", doorX, sounds));
    }
}
