// Frame cost of the game. With no argument: every level's scripted playthrough replayed headless;
// "allocations": the types the replays' allocation samples fall on.
if (args.FirstOrDefault() == "allocations")
{
    HeadlessBenchmark.SampleAllocations();
}
else
{
    HeadlessBenchmark.Run();
}
