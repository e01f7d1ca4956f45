/// <summary>
/// The game's string table, content/strings.json beside the executable, read the first time a text is
/// asked for. The executable reads it before anything else, so a damaged table stops the start with its
/// message rather than midway through building a screen.
/// </summary>
internal static class Strings
{
    private static readonly Lazy<StringTable> Table = new(() => StringTable.Load(TablePath));

    public static string TablePath => Path.Combine(AppContext.BaseDirectory, "content", "strings.json");

    /// <exception cref="StringTableException">The table is missing or damaged.</exception>
    public static StringTable Current => Table.Value;

    public static Phrase Phrase(string id) => Current.Phrase(id);

    public static Phrase Format(string id, params object[] args) => Current.Format(id, args);
}
