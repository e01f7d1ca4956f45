using System.Numerics;
using Engine.Core;
using Game.Mechanisms;
using static LevelParts;

/// <summary>
/// Levers: a lever opens its door when the character walks through it to the right; a pair opens its
/// door only with both levers on; a row of three, the middle one hung high enough to need a jump, opens
/// the last door. The secret floats between the first door and the pair.
/// No lever of the way can be passed by: the standing ones reach above every jump, the hanging one hangs
/// over a step that takes a jump to cross and is wider than its reach, so the only way over the step
/// passes through the lever; and the last lever stands beyond where a jump from the step comes down, so
/// it is met from the side, moving right.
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
    public const float LastRowLeverX = 33f;
    public const float HangingLeverY = 2.4f;
    public const float StepLeft = 26.2f;
    public const float StepRight = 27.8f;
    public const float StepTop = 1f;
    public const float RowDoorX = 36.5f;
    public const float PoolLeft = 39f;
    public const float PoolRight = 41f;
    public const float End = 44f;

    public static readonly Vector2 SecretPosition = new(10.8f, 2.6f);

    private static readonly LevelFrame Frame = new("Level 5", End, Strings.Phrase("level5.hint"), SecretPosition, PoolLeft, PoolRight);

    public static GameObject Build(GameSounds sounds) => Frame.Build(sounds, t =>
    {
        // Neutral: a lever turned off by moving back through it is turned on again by walking through
        // it once more, whichever way the character faces.
        LevelGeometry.Add(t, "Ground", GameLayers.Wall, -4f, End, -0.6f, 0f);

        var leverDoor = Door(t, "Lever Door", LeverDoorX, sounds);
        Lever(t, "Lever", new Vector2(LeverX, 0f), sounds).movableParts.Add(leverDoor);

        Group(t, "Lever Pair", Door(t, "Pair Door", PairDoorX, sounds),
            Lever(t, "First Pair Lever", new Vector2(FirstPairLeverX, 0f), sounds),
            Lever(t, "Second Pair Lever", new Vector2(SecondPairLeverX, 0f), sounds));

        LevelGeometry.Add(t, "Row Step", GameLayers.Wall, StepLeft, StepRight, 0f, StepTop);
        Group(t, "Lever Row", Door(t, "Row Door", RowDoorX, sounds),
            Lever(t, "First Row Lever", new Vector2(FirstRowLeverX, 0f), sounds),
            HangingLever(t, "Hanging Row Lever", new Vector2(HangingRowLeverX, HangingLeverY), sounds),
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
