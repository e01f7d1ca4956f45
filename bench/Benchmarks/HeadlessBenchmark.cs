/// <summary>
/// Every level's scripted playthrough replayed headless on this thread: one warm-up replay each, then
/// <see cref="Replays"/> timed replays; the table gives the median replay's frame cost and the totals'
/// allocation and collections.
/// </summary>
internal static class HeadlessBenchmark
{
    private const int Replays = 5;

    /// <summary>Replays every level under the allocation sampler and lists the types its samples fell on.</summary>
    public static void SampleAllocations()
    {
        using var sampler = new AllocationSampler();
        foreach (var level in new LevelPlaythroughs().All)
        {
            level.Record();
            sampler.Samples.Clear();
            for (var i = 0; i < 20; i++)
            {
                level.Replay(sampler);
            }

            var top = sampler.Samples.OrderByDescending(p => p.Value).Take(8).Select(p => $"{p.Key} {p.Value}");
            Console.WriteLine($"{level.Name}: {string.Join(", ", top)}");
        }
    }

    /// <param name="names">The levels to replay, by their names in the table; every level when empty.</param>
    public static void Run(string[] names)
    {
        var levels = new LevelPlaythroughs().All.Where(l => names.Length == 0 || names.Contains(l.Name)).ToList();
        foreach (var level in levels)
        {
            level.Record();
            level.Replay();
        }

        Console.WriteLine("| level | frames | frames/s | µs/frame | physics library µs/frame (share) | bytes/frame | library bytes/frame | frames where our code allocates | gen0 collections per 10,000 frames |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var level in levels)
        {
            var measures = Enumerable.Range(0, Replays).Select(_ => level.Replay()).OrderBy(m => m.MicrosecondsPerFrame).ToList();
            var median = measures[Replays / 2];
            var frames = measures.Sum(m => (double)m.Frames);
            var bytes = measures.Sum(m => (double)m.Bytes) / frames;
            var solverBytes = measures.Sum(m => (double)m.SolverBytes) / frames;
            var collections = measures.Sum(m => (double)m.Collections) * 10_000 / frames;
            Console.WriteLine(
                $"| {level.Name} | {level.FrameCount} | {1e6 / median.MicrosecondsPerFrame:F0} | {median.MicrosecondsPerFrame:F1} | " +
                $"{median.SolverMicrosecondsPerFrame:F1} ({median.SolverMicrosecondsPerFrame / median.MicrosecondsPerFrame:P0}) | {bytes:F0} | {solverBytes:F0} | {median.AllocatingFrames} | {collections:F1} |");
        }
    }
}
