namespace Engine.Services;

/// <summary>
/// Keeps every line in memory (tests read <see cref="Entries"/>) and echoes it to an optional writer.
/// Info lines go to the writer as they are; error lines are marked so they stand out on a console.
/// </summary>
public sealed class Log : ILog
{
    private readonly List<LogEntry> _entries = new();
    private readonly TextWriter? _writer;

    public Log(TextWriter? writer = null)
    {
        _writer = writer;
    }

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Info(string message) => Add(LogLevel.Info, message);

    public void Error(string message) => Add(LogLevel.Error, message);

    public bool Contains(LogLevel level, string message) =>
        _entries.Any(e => e.Level == level && e.Message == message);

    private void Add(LogLevel level, string message)
    {
        _entries.Add(new LogEntry(level, message));
        _writer?.WriteLine(level == LogLevel.Error ? "error: " + message : message);
        _writer?.Flush();
    }
}
