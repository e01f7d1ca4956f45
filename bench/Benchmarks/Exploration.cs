/// <summary>
/// The game tests' explorer over many seeds of every level, for a deeper search than the tests run:
/// each seed is one run of part of the way, random play and the way on to the goal. Prints every run
/// that did not win or whose respawns did not stand, with its journal.
/// </summary>
internal static class Exploration
{
    public static int Run(int seeds)
    {
        var failures = 0;
        for (var level = 1; level <= LevelCatalog.Count; level++)
        {
            for (var seed = 1; seed <= seeds; seed++)
            {
                var explorer = Explorer.Run(level, seed);
                if (explorer.Won && explorer.BadRespawns.Count == 0)
                {
                    continue;
                }

                failures++;
                Console.WriteLine($"level {level}, seed {seed}: {(explorer.Won ? "won" : "not won")}");
                foreach (var line in explorer.BadRespawns.Concat(explorer.Journal))
                {
                    Console.WriteLine("  " + line);
                }
            }

            Console.WriteLine($"level {level}: {seeds} runs explored");
        }

        Console.WriteLine(failures == 0 ? "every run went on to the goal" : $"{failures} runs stuck");
        return failures == 0 ? 0 : 1;
    }
}
