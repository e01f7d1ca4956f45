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
        new LevelIDPair { LevelID = 2, LevelTemplate = new Template("Level 2", () => audio.RouteSounds(Level2.Build(audio.Sounds))) },
        new LevelIDPair { LevelID = 3, LevelTemplate = new Template("Level 3", () => audio.RouteSounds(Level3.Build(audio.Sounds))) },
        new LevelIDPair { LevelID = 4, LevelTemplate = new Template("Level 4", () => audio.RouteSounds(Level4.Build(audio.Sounds))) },
        new LevelIDPair { LevelID = 5, LevelTemplate = new Template("Level 5", () => audio.RouteSounds(Level5.Build(audio.Sounds))) },
        new LevelIDPair { LevelID = 6, LevelTemplate = new Template("Level 6", () => audio.RouteSounds(Level6.Build(audio.Sounds))) },
        new LevelIDPair { LevelID = 7, LevelTemplate = new Template("Level 7", () => audio.RouteSounds(Level7.Build(audio.Sounds))) },
        new LevelIDPair { LevelID = 8, LevelTemplate = new Template("Level 8", () => audio.RouteSounds(Level8.Build(audio.Sounds))) },
    };
}
