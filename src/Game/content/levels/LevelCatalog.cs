using System.Numerics;
using Engine.Core;

/// <summary>
/// The levels by id, as the game scene's loader creates them. Every level is built so that the character
/// starts at <see cref="Start"/>, where the game scene places it.
/// </summary>
internal static class LevelCatalog
{
    public static readonly Vector3 Start = new(0f, 1f, 0f);

    // The one list of the game's levels: level i + 1 is built by entry i. The default progress of a
    // new game and the levels list's capacity are counted from it.
    private static readonly Func<GameSounds, GameObject>[] Builders =
    {
        TestLevel.Build, Level2.Build, Level3.Build, Level4.Build, Level5.Build, Level6.Build, Level7.Build, Level8.Build,
    };

    /// <summary>How many levels the game has; their ids run from 1 to this number in play order.</summary>
    public static int LevelCount => Builders.Length;

    public static List<LevelIDPair> Pairs(GameAudio audio) =>
        Builders.Select((build, index) => new LevelIDPair
        {
            LevelID = index + 1,
            LevelTemplate = new Template($"Level {index + 1}", () => audio.RouteSounds(build(audio.Sounds))),
        }).ToList();
}
