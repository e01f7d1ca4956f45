using System.Numerics;
using Engine.Core;
using Game.Mechanisms;
using static LevelParts;

/// <summary>
/// Levers: a lever opens its door when the character walks through it to the right; a pair opens its
/// door only with both levers on; a row of three, the middle one hung high enough to need a jump, opens
/// the last door. The secret floats between the first door and the pair.
/// </summary>
internal static class Level5
{
    public const float LeverX = 5f;
    public const float LeverDoorX = 8.5f;
    public const float FirstPairLeverX = 14f;
    public const float SecondPairLeverX = 17f;
    public const float PairDoorX = 20.5f;
    public const float FirstRowLeverX = 24f;
    public const float HangingRowLeverX = 27f;
    public const float LastRowLeverX = 30f;
    public const float HangingLeverY = 2.4f;
    public const float RowDoorX = 33.5f;
    public const float PoolLeft = 36f;
    public const float PoolRight = 38f;
    public const float End = 41f;

    public static readonly Vector2 SecretPosition = new(10.8f, 2.6f);

    private static readonly LevelFrame Frame = new("Level 5", End, Strings.Phrase("level5.hint"), SecretPosition, PoolLeft, PoolRight);

    public static GameObject Build(GameSounds sounds) => Frame.Build(sounds, t =>
    {
        LevelGeometry.Add(t, "Ground", GameLayers.BlackGround, -4f, End, -0.6f, 0f);

        var leverDoor = Door(t, "Lever Door", LeverDoorX, sounds);
        Lever(t, "Lever", new Vector2(LeverX, 0f), sounds).movableParts.Add(leverDoor);

        Group(t, "Lever Pair", Door(t, "Pair Door", PairDoorX, sounds),
            Lever(t, "First Pair Lever", new Vector2(FirstPairLeverX, 0f), sounds),
            Lever(t, "Second Pair Lever", new Vector2(SecondPairLeverX, 0f), sounds));

        Group(t, "Lever Row", Door(t, "Row Door", RowDoorX, sounds),
            Lever(t, "First Row Lever", new Vector2(FirstRowLeverX, 0f), sounds),
            Lever(t, "Hanging Row Lever", new Vector2(HangingRowLeverX, HangingLeverY), sounds),
            Lever(t, "Last Row Lever", new Vector2(LastRowLeverX, 0f), sounds));
    });

    private static void Group(Transform t, string name, Door door, params Lever[] levers)
    {
        var group = new GameObject(name, t);
        group.AddComponent<SimpleLeverGroup>(g =>
        {
            g.movableParts.Add(door);
            g.allLevers.AddRange(levers);
        });
    }
}
