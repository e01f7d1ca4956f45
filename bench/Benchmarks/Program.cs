// Frame cost of the game. With no argument: every level's scripted playthrough replayed headless;
// "allocations": the types the replays' allocation samples fall on; "window": the game in a window
// (run under a display, e.g. xvfb-run), against a bare loop drawing the same shapes; "startup": the game's
// executable (or the one named next) against a bare window program, each drawing one frame.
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
    default:
        HeadlessBenchmark.Run();
        break;
}
