using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// Reads a content file that holds exactly one JSON object. Every fault becomes one line that starts with
/// the file's kind and path; the parser's own words are left out, since they may quote the file's text
/// (in the settings file, part of the scrambling key).
/// </summary>
internal static class JsonObjectFile
{
    private static readonly JsonLoadSettings LoadSettings = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    /// <param name="kind">How the messages name the file, as "Settings file".</param>
    /// <param name="fault">Makes the exception thrown for a message.</param>
    public static JObject Read(string path, string kind, Func<string, Exception> fault)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw fault($"{kind} {path} was not found.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw fault($"{kind} {path} could not be read: {e.Message}");
        }

        try
        {
            // Dates are left as text, so a value that happens to look like one is still a string.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            JToken root = JToken.ReadFrom(reader, LoadSettings);
            return root is JObject fields && !reader.Read()
                ? fields
                : throw fault($"{kind} {path} must hold exactly one JSON object.");
        }
        catch (JsonReaderException e)
        {
            // The member being read is named in place of the parser's message.
            string where = string.IsNullOrEmpty(e.Path) ? string.Empty : $" in field \"{e.Path}\"";
            string what = string.IsNullOrWhiteSpace(text) ? "is empty" : $"is not valid JSON{where} (line {e.LineNumber}, position {e.LinePosition})";
            throw fault($"{kind} {path} {what}.");
        }
    }
}
