/*
 * Turns save text into a PlayerData tree by walking one forward-only token reader through nested
 * record readers. They share a rule about the reader's position: a record or list reader starts
 * with its opening token current and ends on its closing one, while the scalar readers move onto
 * their value themselves. ReadMembers drives each object and hands every member name to a
 * callback, which must consume exactly that member's value. Wrong shapes throw SaveFormatException
 * and malformed JSON throws JsonException, both of which SaveFile reports as unreadable. Defaults
 * and missing entries are filled in later by PouchState and SaveCompletion.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

/// <summary>
/// Reads the save text back into the tree. Members may come in any order, members the records lack are
/// skipped, missing ones keep what construction gives them, and the records without a parameterless
/// constructor are built through their constructors once their members are read. Anything of another
/// shape (a value of the wrong kind, an unknown element name, a null where a record is required) throws.
/// </summary>
internal static class SaveJsonReader
{
    /// <summary>
    /// Keyed by the exact, case-sensitive member names, so "leftButton" or "0" is not found.
    /// Renaming an Elements member makes files that hold the old name fail to load.
    /// </summary>
    private static readonly Dictionary<string, Elements> ElementNames =
        Enum.GetValues<Elements>().ToDictionary(element => element.ToString(), StringComparer.Ordinal);

    public static PlayerData? Read(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            // Blank text is no failure: the load succeeds with a null tree, and
            // PouchState.SetPouch then keeps the held one.
            return null;
        }

        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        Next(reader);
        PlayerData? tree = reader.TokenType == JsonToken.Null ? null : ReadPlayerData(reader);
        // Only white space may follow the root value. A further token, such as a trailing comment,
        // fails the load even though the tree is already built.
        if (reader.Read())
        {
            throw WrongShape(reader, "the end of the text");
        }

        return tree;
    }

    private static PlayerData ReadPlayerData(JsonTextReader reader)
    {
        AllElements? allElements = null;
        AllLevels? allLevels = null;
        // Stays 0 when the member is absent; PouchState.SetPouch later turns 0 into 1.
        int currentLevel = 0;
        ReadMembers(reader, "the saved data", name =>
        {
            switch (name)
            {
                case "AllElements":
                    // Next moves from the name onto the value, where ReadAllElements must start.
                    // Null is allowed here because PouchState.SetPouch replaces it with the
                    // default layout.
                    allElements = Next(reader) == JsonToken.Null ? null : ReadAllElements(reader);
                    break;
                case "AllLevels":
                    allLevels = Next(reader) == JsonToken.Null ? null : ReadAllLevels(reader);
                    break;
                case "CurrentLevel":
                    currentLevel = ReadInt(reader);
                    break;
                default:
                    // Called on the name, Skip passes over the whole value, nested objects
                    // included, and stops on its last token, where ReadMembers expects the reader.
                    reader.Skip();
                    break;
            }
        });
        return new PlayerData(allElements, currentLevel, allLevels);
    }

    private static AllElements ReadAllElements(JsonTextReader reader)
    {
        var layout = new AllElements();
        ReadMembers(reader, "the layout", name =>
        {
            switch (name)
            {
                case "HealthIndicatorType":
                    layout.HealthIndicatorType = ReadEnum<HealthIndicatorType>(reader);
                    break;
                case "PlayerControlType":
                    layout.PlayerControlType = ReadEnum<PlayerControlType>(reader);
                    break;
                case "PauseType":
                    layout.PauseType = ReadEnum<PauseTypes>(reader);
                    break;
                case "elementsSettings":
                    // A missing member leaves the empty map from construction and an explicit null
                    // leaves no map; SaveCompletion fills both from the defaults.
                    layout.elementsSettings = Next(reader) == JsonToken.Null ? null : ReadElementsSettings(reader);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        });
        return layout;
    }

    private static Dictionary<Elements, ElementSetting> ReadElementsSettings(JsonTextReader reader)
    {
        var settings = new Dictionary<Elements, ElementSetting>();
        ReadMembers(reader, "the element settings", name =>
        {
            // Unlike unknown members elsewhere, one unknown element name rejects the whole save.
            if (!ElementNames.TryGetValue(name, out Elements element))
            {
                throw new SaveFormatException($"Unknown element \"{name}\" at {Where(reader)}.");
            }

            Next(reader);
            // A repeated element replaces the earlier setting but keeps its place in the map's
            // order.
            settings[element] = ReadElementSetting(reader);
        });
        return settings;
    }

    private static ElementSetting ReadElementSetting(JsonTextReader reader)
    {
        // Absent members load as zero, not as the family's defaults, since SaveCompletion adds
        // missing elements but leaves present ones untouched.
        Vector2 anchoredPos = Vector2.Zero;
        float scale = 0f;
        float alpha = 0f;
        ReadMembers(reader, "an element setting", name =>
        {
            switch (name)
            {
                case "AnchoredPos":
                    Next(reader);
                    anchoredPos = ReadVector(reader);
                    break;
                case "Scale":
                    scale = ReadFloat(reader);
                    break;
                case "Alpha":
                    alpha = ReadFloat(reader);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        });
        return new ElementSetting(anchoredPos, scale, alpha);
    }

    private static Vector2 ReadVector(JsonTextReader reader)
    {
        float x = 0f;
        float y = 0f;
        ReadMembers(reader, "a position", name =>
        {
            switch (name)
            {
                case "x":
                    x = ReadFloat(reader);
                    break;
                case "y":
                    y = ReadFloat(reader);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        });
        return new Vector2(x, y);
    }

    private static AllLevels ReadAllLevels(JsonTextReader reader)
    {
        // A missing list and a null one both end as null, which SaveCompletion replaces with the
        // configured list.
        List<LevelData>? levels = null;
        ReadMembers(reader, "the level progress", name =>
        {
            if (name == "Levels")
            {
                levels = Next(reader) == JsonToken.Null ? null : ReadLevels(reader);
            }
            else
            {
                reader.Skip();
            }
        });
        return new AllLevels(levels);
    }

    private static List<LevelData> ReadLevels(JsonTextReader reader)
    {
        Expect(reader, JsonToken.StartArray, "a list of levels");
        var levels = new List<LevelData>();
        // Each pass lands on the closing bracket or on a level's opening brace, so "[]" gives an
        // empty list and a null item throws in ReadLevelData.
        while (Next(reader) != JsonToken.EndArray)
        {
            levels.Add(ReadLevelData(reader));
        }

        return levels;
    }

    private static LevelData ReadLevelData(JsonTextReader reader)
    {
        var level = new LevelData();
        ReadMembers(reader, "a level", name =>
        {
            switch (name)
            {
                case "Level":
                    level.Level = ReadInt(reader);
                    break;
                case "IsPassed":
                    level.IsPassed = ReadBool(reader);
                    break;
                case "IsSecretFinded":
                    level.IsSecretFinded = ReadBool(reader);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        });
        return level;
    }

    /// <summary>Walks the object whose start is the current token; <paramref name="readMember"/> consumes each value.</summary>
    private static void ReadMembers(JsonTextReader reader, string record, Action<string> readMember)
    {
        Expect(reader, JsonToken.StartObject, record + " as an object");
        // For {"x":1,"y":2} the loop meets x, the callback consumes 1, then y and 2, then the
        // closing brace ends it. That brace stays current, so the enclosing loop can go on from
        // there.
        while (Next(reader) != JsonToken.EndObject)
        {
            Expect(reader, JsonToken.PropertyName, "a member name");
            readMember((string)reader.Value!);
        }
    }

    private static int ReadInt(JsonTextReader reader)
    {
        Next(reader);
        // The range check stops the cast from wrapping: 3000000000 throws. So do 1.0, which is a
        // float token, and a quoted "1".
        if (reader.TokenType == JsonToken.Integer && reader.Value is long number && number is >= int.MinValue and <= int.MaxValue)
        {
            return (int)number;
        }

        throw WrongShape(reader, "a 32-bit integer");
    }

    private static TEnum ReadEnum<TEnum>(JsonTextReader reader)
        where TEnum : struct, Enum
    {
        var value = (TEnum)Enum.ToObject(typeof(TEnum), ReadInt(reader));
        // Enum.ToObject accepts any number, so the check is what rejects 2 for a two-value enum.
        return Enum.IsDefined(value) ? value : throw WrongShape(reader, "a " + typeof(TEnum).Name + " number");
    }

    private static bool ReadBool(JsonTextReader reader)
    {
        Next(reader);
        return reader.TokenType == JsonToken.Boolean ? (bool)reader.Value! : throw WrongShape(reader, "true or false");
    }

    /// <summary>
    /// Parses the number's own text as a 32-bit float: going through a double first could round twice and
    /// miss the value that was written. The writer's "NaN" and "Infinity" strings come through the same way.
    /// </summary>
    private static float ReadFloat(JsonTextReader reader)
    {
        // ReadAsString moves onto the value and presents a number as a String token, so a quoted
        // number passes too. Null keeps its own token type and throws below.
        string? text = reader.ReadAsString();
        if (reader.TokenType == JsonToken.String
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
        {
            return value;
        }

        throw WrongShape(reader, "a number");
    }

    /// <summary>
    /// Throwing at the end of the text also ends the loops in ReadMembers and ReadLevels, which
    /// would otherwise wait forever for a closing token.
    /// </summary>
    private static JsonToken Next(JsonTextReader reader) =>
        reader.Read() ? reader.TokenType : throw new SaveFormatException("The save text ends too early.");

    /// <summary>
    /// Checks the current token without moving the reader.
    /// </summary>
    private static void Expect(JsonTextReader reader, JsonToken token, string what)
    {
        if (reader.TokenType != token)
        {
            throw WrongShape(reader, what);
        }
    }

    /// <summary>
    /// Returns the exception for the caller to throw. It describes the current token, so call it
    /// before reading further.
    /// </summary>
    private static SaveFormatException WrongShape(JsonTextReader reader, string expected) =>
        new($"Expected {expected} at {Where(reader)}, found {reader.TokenType}.");

    /// <summary>
    /// Gives a place such as 'AllLevels.Levels[2].Level' for the message that SaveFile logs.
    /// </summary>
    private static string Where(JsonTextReader reader) =>
        $"'{reader.Path}' (line {reader.LineNumber}, position {reader.LinePosition})";
}
