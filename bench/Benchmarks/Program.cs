// Frame cost of the game. With no argument: every level's scripted playthrough replayed headless;
// "allocations": the types the replays' allocation samples fall on; "window": the game in a window
// (run under a display, e.g. xvfb-run), against a bare loop drawing the same shapes; "startup": the game's
// executable (or the one named next) against a bare window program, each drawing one frame; "explore [seeds]": the
// explorer's search for places the character is stuck, over that many seeds of every level (100 unless given);
// "level NAME...": the headless replays of the named levels only.
switch (args.FirstOrDefault())
{
    case "allocations":
        HeadlessBenchmark.SampleAllocations();
        break;
    case "window":
        WindowBenchmark.Run();
        break;
    case "startup":
        StartupBenchmark.Run(args.ElementAtOrDefault(1));
        break;
    case "bare-window":
        StartupBenchmark.BareWindow(args[1]);
        break;
    case "level":
        HeadlessBenchmark.Run(args[1..]);
        break;
    case "explore":
        return Exploration.Run(args.Length > 1 ? int.Parse(args[1]) : 100);
    default:
        HeadlessBenchmark.Run([]);
        break;
}

return 0;
