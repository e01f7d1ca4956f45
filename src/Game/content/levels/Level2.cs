using System.Numerics;
using Engine.Core;
using Game.Mechanisms;
using static LevelParts;

/// <summary>
/// Plates and boxes: two pits, each with a plate at its bottom and a box standing before it. Pushed in,
/// a box holds its plate down and the door behind the pit stays open; the character jumps the pit after
/// it. The secret floats over the floor between the two rooms, high enough to need a jump.
/// </summary>
internal static class Level2
{
    public const float FirstPitLeft = 9f;
    public const float FirstDoorX = 12.5f;
    public const float SecondPitLeft = 21f;
    public const float SecondDoorX = 24.5f;
    public const float PitWidth = 1.2f;
    public const float PoolLeft = 28f;
    public const float PoolRight = 30f;
    public const float End = 33f;

    public static readonly Vector2 FirstBoxStart = new(6.6f, 0.5f);
    public static readonly Vector2 SecondBoxStart = new(18.6f, 0.5f);
    public static readonly Vector2 SecretPosition = new(15f, 2.6f);

    private static readonly LevelFrame Frame = new("Level 2", End, Strings.Phrase("level2.hint"), SecretPosition, PoolLeft, PoolRight);

    public static GameObject Build(GameSounds sounds) => Frame.Build(sounds, t =>
    {
        LevelGeometry.Add(t, "Start Ground", GameLayers.BlackGround, -4f, FirstPitLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Middle Ground", GameLayers.BlackGround, FirstPitLeft + PitWidth, SecondPitLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Goal Ground", GameLayers.BlackGround, SecondPitLeft + PitWidth, End, -0.6f, 0f);

        PlateRoom(t, "First", FirstBoxStart, FirstPitLeft, FirstDoorX, sounds);
        PlateRoom(t, "Second", SecondBoxStart, SecondPitLeft, SecondDoorX, sounds);
    });

    private static void PlateRoom(Transform t, string name, Vector2 boxStart, float pitLeft, float doorX, GameSounds sounds)
    {
        LevelArt.Box(t, boxStart, 1f);
        LevelGeometry.Add(t, name + " Pit", GameLayers.Wall, pitLeft, pitLeft + PitWidth, -2.6f, -2f);
        var door = Door(t, name + " Door", doorX, sounds);

        var plate = PressurePlateObject.Build(name + " Plate", new Vector2(PitWidth - 0.2f, 0.7f), p =>
        {
            p.movableParts.Add(door);
            p.pressedPos = -0.1f;
            p.speed = 6f;
        }, sounds.SwitchClick);
        LevelArt.DressPlate(plate, new Vector2(PitWidth, 0.15f));
        Place(t, plate, new Vector2(pitLeft + PitWidth / 2f, -1.6f));
    }
}
