using Newtonsoft.Json.Linq;

/// <summary>Typed access to the fields of the settings file, with errors that name the file and the field.</summary>
internal sealed class GameSettingsFile
{
    private readonly string _path;
    private readonly JObject _root;

    public GameSettingsFile(string path, JObject root)
    {
        _path = path;
        _root = root;
    }

    public string RequiredString(string field) =>
        OptionalString(field) ?? throw Invalid(field, "is missing");

    /// <summary>The field's text, or null when the field is absent or null; an empty text is an error.</summary>
    public string? OptionalString(string field)
    {
        JToken? token = _root[field];
        if (token is null || token.Type == JTokenType.Null)
        {
            return null;
        }

        if (token.Type != JTokenType.String)
        {
            throw Invalid(field, "must be a string");
        }

        string value = (string)token!;
        return string.IsNullOrWhiteSpace(value) ? throw Invalid(field, "must not be empty") : value;
    }

    public GameSettingsException Invalid(string field, string problem) =>
        new($"Settings file {_path}: field \"{field}\" {problem}.");
}
