using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Services;

/// <summary>
/// The small key-value settings store (volumes, frame-rate lock, input kind...), kept in one JSON
/// file. Each key holds a string, an int or a float; reading it as another kind gives the default.
/// Every change rewrites the file at once, atomically, so a crash loses at most the change in
/// flight. Failures to write are logged, never thrown: settings are not worth stopping the game.
/// </summary>
/// <remarks>
/// File format: one object whose members are keys, each an object with a single member naming
/// the kind: <c>{ "MusicVolume": { "float": 0.8 }, "InputType": { "int": 1 } }</c>.
/// </remarks>
public sealed class Preferences
{
    private const string StringKind = "string";
    private const string IntKind = "int";
    private const string FloatKind = "float";

    private static readonly JsonLoadSettings LoadSettings =
        new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    private readonly string _path;
    private readonly ILog _log;
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    // Set when the file could not be read: it is moved aside before it is first overwritten.
    private bool _keepUnreadableFile;

    /// <summary>Loads the file; a missing file is an empty store, an unreadable one is logged and ignored.</summary>
    public Preferences(string filePath, ILog log)
    {
        _path = Path.GetFullPath(filePath);
        _log = log;
        Load();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Save();
        }
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var value) && value is float f ? f : defaultValue;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Writes every value to the file now.</summary>
    public void Save()
    {
        try
        {
            if (_keepUnreadableFile && File.Exists(_path))
            {
                File.Move(_path, _path + ".unreadable", overwrite: true);
            }

            _keepUnreadableFile = false;
            AtomicFile.WriteAllText(_path, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not write the preferences file {_path}: {e.Message}");
        }
    }

    private void Set(string key, object value)
    {
        _values[key] = value;
        Save();
    }

    private void Load()
    {
        if (!File.Exists(_path))
        {
            return;
        }

        try
        {
            foreach (var (key, entry) in JObject.Parse(File.ReadAllText(_path), LoadSettings))
            {
                _values[key] = ReadEntry(key, entry);
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException
                                      or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            _keepUnreadableFile = true;
            _log.Error($"The preferences file {_path} is unreadable, so preferences start empty "
                       + $"(the file is kept as {Path.GetFileName(_path)}.unreadable): {e.Message}");
        }
    }

    private static object ReadEntry(string key, JToken? entry)
    {
        if (entry is JObject { Count: 1 } typed)
        {
            var kind = typed.Properties().First();
            switch (kind.Name, kind.Value.Type)
            {
                case (StringKind, JTokenType.String):
                    return (string)kind.Value!;
                case (IntKind, JTokenType.Integer):
                    return (int)kind.Value;
                case (FloatKind, JTokenType.Float or JTokenType.Integer):
                    return (float)(double)kind.Value;
                case (FloatKind, JTokenType.String):
                    // NaN and the infinities, which JSON has no number for.
                    return float.Parse((string)kind.Value!, NumberStyles.Float, CultureInfo.InvariantCulture);
            }
        }

        throw new JsonException($"\"{key}\" is not an object holding one string, int or float.");
    }

    private string Serialize()
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented };
        writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            writer.WritePropertyName(key);
            writer.WriteStartObject();
            switch (value)
            {
                case string s:
                    writer.WritePropertyName(StringKind);
                    writer.WriteValue(s);
                    break;
                case int i:
                    writer.WritePropertyName(IntKind);
                    writer.WriteValue(i);
                    break;
                case float f:
                    writer.WritePropertyName(FloatKind);
                    WriteFloat(writer, f);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.Flush();
        return text.ToString();
    }

    /// <summary>
    /// Readers parse a JSON number as a double. For a rare float (7.038531E-26 is one) the shortest
    /// text goes through the double to a neighbouring float, so such a value is written with the
    /// double's digits, which always land back on the same float.
    /// </summary>
    private static void WriteFloat(JsonWriter writer, float value)
    {
        var shortest = value.ToString("R", CultureInfo.InvariantCulture);
        if (!float.IsFinite(value) || (float)double.Parse(shortest, CultureInfo.InvariantCulture) == value)
        {
            writer.WriteValue(value);
        }
        else
        {
            writer.WriteValue((double)value);
        }
    }
}
