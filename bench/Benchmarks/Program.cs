// Frame cost of the game. With no argument: every level's scripted playthrough replayed headless;
// "allocations": the types the replays' allocation samples fall on; "explore [seeds]": the explorer's
// search for places the character is stuck, over that many seeds of every level (100 unless given).
if (args.FirstOrDefault() == "allocations")
{
    HeadlessBenchmark.SampleAllocations();
}
else if (args.FirstOrDefault() == "explore")
{
    return Exploration.Run(args.Length > 1 ? int.Parse(args[1]) : 100);
}
else
{
    HeadlessBenchmark.Run();
}

return 0;
