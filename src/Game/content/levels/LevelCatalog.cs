using System.Numerics;
using Engine.Core;

/// <summary>
/// The levels in play order, the one list that says how many there are: the level with id n is the n-th
/// builder. Every level is built so that the character starts at <see cref="Start"/>, where the game
/// scene places it.
/// </summary>
internal static class LevelCatalog
{
    public static readonly Vector3 Start = new(0f, 1f, 0f);

    private static readonly Func<GameSounds, GameObject>[] Builders =
    {
        TestLevel.Build,
        Level2.Build,
        Level3.Build,
        Level4.Build,
        Level5.Build,
        Level6.Build,
        Level7.Build,
        Level8.Build,
    };

    public static int Count => Builders.Length;

    /// <summary>The levels by id, as the game scene's loader creates them.</summary>
    public static List<LevelIDPair> Pairs(GameAudio audio) => Builders
        .Select((build, i) => new LevelIDPair
        {
            LevelID = i + 1,
            LevelTemplate = new Template("Level " + (i + 1), () => audio.RouteSounds(build(audio.Sounds))),
        })
        .ToList();
}
