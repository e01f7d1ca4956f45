using System.Globalization;
using Newtonsoft.Json.Linq;

/// <summary>
/// The interface and level texts by id, each in the three interface languages, read from one JSON file:
/// an object whose every field is an id holding an object with the fields "English", "Ukrainian" and
/// "Russian". A text may hold placeholders ({0}, {1}, …) that <see cref="Format"/> fills.
/// </summary>
internal sealed class StringTable
{
    public static readonly string[] Languages = { "English", "Ukrainian", "Russian" };

    private readonly string _path;
    private readonly Dictionary<string, Phrase> _texts;

    private StringTable(string path, Dictionary<string, Phrase> texts)
    {
        _path = path;
        _texts = texts;
    }

    public IReadOnlyDictionary<string, Phrase> Texts => _texts;

    /// <exception cref="StringTableException">The file is missing or unreadable, is not a table of ids, or an id lacks a language.</exception>
    public static StringTable Load(string path)
    {
        var texts = new Dictionary<string, Phrase>();
        foreach (var (id, entry) in JsonObjectFile.Read(path, "String table", m => new StringTableException(m)))
        {
            if (entry is not JObject languages)
            {
                throw new StringTableException($"String table {path}: \"{id}\" must be an object of the three languages.");
            }

            texts[id] = new Phrase
            {
                English = Text(path, id, languages, "English"),
                Ukrainian = Text(path, id, languages, "Ukrainian"),
                Russian = Text(path, id, languages, "Russian"),
            };
        }

        return new StringTable(path, texts);
    }

    /// <summary>A fresh phrase with the id's three texts.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such id.</exception>
    public Phrase Phrase(string id) => Format(id);

    /// <summary>A fresh phrase with the id's three texts, their placeholders filled with <paramref name="args"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such id.</exception>
    public Phrase Format(string id, params object[] args)
    {
        if (!_texts.TryGetValue(id, out var phrase))
        {
            throw new KeyNotFoundException($"String table {_path} has no text \"{id}\".");
        }

        string Fill(string text) => args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
        return new Phrase { English = Fill(phrase.English), Ukrainian = Fill(phrase.Ukrainian), Russian = Fill(phrase.Russian) };
    }

    private static string Text(string path, string id, JObject languages, string language) =>
        languages[language] is { Type: JTokenType.String } token
            ? (string)token!
            : throw new StringTableException($"String table {path}: \"{id}\" has no {language} text.");
}
