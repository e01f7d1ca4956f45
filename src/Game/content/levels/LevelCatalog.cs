using System.Numerics;
using Engine.Core;

/// <summary>
/// The levels by id, as the game scene's loader creates them. Every level is built so that the character
/// starts at <see cref="Start"/>, where the game scene places it.
/// </summary>
internal static class LevelCatalog
{
    public static readonly Vector3 Start = new(0f, 1f, 0f);

    public static List<LevelIDPair> Pairs(GameAudio audio) => new()
    {
        new LevelIDPair { LevelID = 1, LevelTemplate = new Template("Level 1", () => audio.RouteSounds(TestLevel.Build(audio.Sounds))) },
    };
}
