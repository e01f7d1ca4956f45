using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;

/// <summary>
/// Typed access to one object of the settings file whose fields are all optional: an absent or null
/// field takes its fallback, a present one must be valid. Errors name the file and the field's full path.
/// </summary>
internal sealed class SettingsSection
{
    private readonly string _path;
    private readonly string _name;
    private readonly JObject _fields;

    public SettingsSection(string path, string name, JToken? token)
    {
        _path = path;
        _name = name;
        _fields = token is null || token.Type == JTokenType.Null ? new JObject()
            : token as JObject ?? throw new GameSettingsException($"Settings file {path}: field \"{name}\" must be an object.");
    }

    public SettingsSection Section(string field) => new(_path, $"{_name}.{field}", _fields[field]);

    /// <summary>A text; an empty one is an error.</summary>
    public string String(string field, string fallback)
    {
        if (Present(field) is not { } token)
        {
            return fallback;
        }

        if (token.Type != JTokenType.String)
        {
            throw Invalid(field, "must be a string");
        }

        string value = (string)token!;
        return string.IsNullOrWhiteSpace(value) ? throw Invalid(field, "must not be empty") : value;
    }

    /// <summary>A number from 0 to 1.</summary>
    public double Fraction(string field, double fallback)
    {
        var value = Number(field, fallback);
        return value is >= 0 and <= 1 ? value : throw Invalid(field, "must be a number from 0 to 1");
    }

    /// <summary>A number of seconds, 0 or more.</summary>
    public double Seconds(string field, double fallback)
    {
        var value = Number(field, fallback);
        return value >= 0 ? value : throw Invalid(field, "must be a number of seconds, 0 or more");
    }

    private double Number(string field, double fallback)
    {
        if (Present(field) is not { } token)
        {
            return fallback;
        }

        var value = token is JValue { Type: JTokenType.Integer or JTokenType.Float } number ? ToDouble(number.Value) : double.NaN;
        return double.IsFinite(value) ? value : throw Invalid(field, "must be a number");
    }

    // Whole numbers too large for 64 bits arrive as big integers, which the ordinary conversion refuses;
    // as doubles they are simply out of every field's range.
    private static double ToDouble(object? value) => value switch
    {
        BigInteger big => (double)big,
        IConvertible convertible => convertible.ToDouble(CultureInfo.InvariantCulture),
        _ => double.NaN,
    };

    private JToken? Present(string field) => _fields[field] is { Type: not JTokenType.Null } token ? token : null;

    private GameSettingsException Invalid(string field, string problem) =>
        new($"Settings file {_path}: field \"{_name}.{field}\" {problem}.");
}
