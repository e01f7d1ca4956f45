using System.Globalization;
using Newtonsoft.Json;

/// <summary>
/// The save file's JSON text. Writing goes through the JSON library, which writes the records' public
/// fields in declaration order, enums as numbers, map keys as element names in insertion order, floats in
/// their shortest exact form with ".0" where needed, and "NaN"/"Infinity" as strings. Reading is
/// <see cref="SaveJsonReader"/>'s.
/// </summary>
public static class SaveSerializer
{
    // Every setting the format depends on is spelled out, so library defaults changed elsewhere cannot leak in.
    private static readonly JsonSerializer Writer = JsonSerializer.Create(new JsonSerializerSettings
    {
        Formatting = Formatting.None,
        NullValueHandling = NullValueHandling.Include,
        DefaultValueHandling = DefaultValueHandling.Include,
        FloatFormatHandling = FloatFormatHandling.String,
        TypeNameHandling = TypeNameHandling.None,
    });

    public static string Serialize(PlayerData? playerData)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Writer.Serialize(text, playerData);
        return text.ToString();
    }

    /// <summary>
    /// The tree in <paramref name="json"/>; null for an empty or blank text or the literal null.
    /// Throws <see cref="JsonReaderException"/> on broken JSON and <see cref="SaveFormatException"/> on JSON
    /// of another shape.
    /// </summary>
    public static PlayerData? Deserialize(string json) => SaveJsonReader.Read(json);
}
