/// <summary>
/// The executable's options: <c>--data-dir DIR</c>, <c>--frames N</c>, <c>--screenshot PATH</c> and
/// <c>--input keyboard|touch</c> (the developer switch of the input source).
/// </summary>
internal sealed record CommandLineOptions(string? DataDir, int? Frames, string? ScreenshotPath, string? Input)
{
    public const string Usage = "usage: Game [--data-dir DIR] [--frames N] [--screenshot PATH] [--input keyboard|touch]";

    /// <summary>Parses the arguments; a wrong one is a <see cref="FormatException"/> with a message for the user.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        string? dataDir = null;
        int? frames = null;
        string? screenshot = null;
        string? input = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value. {Usage}");
            switch (name)
            {
                case "--data-dir":
                    dataDir = Value();
                    break;
                case "--frames":
                    var text = Value();
                    frames = int.TryParse(text, out var n) && n > 0 ? n : throw new FormatException($"--frames needs a positive whole number, not '{text}'.");
                    break;
                case "--screenshot":
                    screenshot = Value();
                    break;
                case "--input":
                    var kind = Value();
                    input = kind is "keyboard" or "touch" ? kind : throw new FormatException($"--input takes keyboard or touch, not '{kind}'.");
                    break;
                default:
                    throw new FormatException($"unknown option '{name}'. {Usage}");
            }
        }

        return new CommandLineOptions(dataDir, frames, screenshot, input);
    }
}
