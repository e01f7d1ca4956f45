/*
 * Pins how save text becomes a PlayerData tree, with three outcomes: no tree for blank or null
 * text, a tree for an object of the right shape, and an exception for anything else. Missing
 * members are tolerated and get set values, unknown ones are skipped, but a member of the wrong
 * type is refused. The reader only reports what the text holds; filling gaps from the default
 * layout is left to PouchState.
 */
using System.Numerics;
using Newtonsoft.Json;

public class SaveSerializerReadingTests
{
    /// <summary>
    /// For text that must yield a tree; text that yields null is tested by calling Deserialize
    /// directly.
    /// </summary>
    private static PlayerData Read(string json) => SaveSerializer.Deserialize(json)!;

    /// <summary>
    /// Text with nothing in it gives null and not an exception, which lets the caller tell an empty
    /// save from a damaged one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\r\n\t")]
    [InlineData("null")]
    [InlineData(" null \n")]
    public void Empty_blank_or_null_text_holds_no_tree(string json)
    {
        Assert.Null(SaveSerializer.Deserialize(json));
    }

    [Fact]
    public void Missing_root_members_leave_records_absent_and_the_level_at_zero()
    {
        // The level stays 0 here, though the game counts from 1; PouchState changes it to 1 when
        // it adopts the tree.
        PlayerData tree = Read("{}");

        Assert.Null(tree.AllElements);
        Assert.Null(tree.AllLevels);
        Assert.Equal(0, tree.CurrentLevel);
    }

    [Fact]
    public void Missing_layout_members_give_zero_choices_and_an_empty_map()
    {
        // A layout that is present but lacks its map gets an empty one. Only an explicit null
        // makes the map null.
        AllElements layout = Read("{\"AllElements\":{}}").AllElements!;

        Assert.Equal(HealthIndicatorType.Hearts, layout.HealthIndicatorType);
        Assert.Equal(PlayerControlType.Buttons, layout.PlayerControlType);
        Assert.Equal(PauseTypes.Button, layout.PauseType);
        Assert.Empty(layout.elementsSettings!);
    }

    [Fact]
    public void Missing_setting_members_give_zeros_and_a_position_at_the_origin()
    {
        // Covers a position that is missing altogether and one with only x: the missing y becomes
        // 0, giving (3.5, 0).
        var settings = Read("{\"AllElements\":{\"elementsSettings\":{\"JumpZone\":{},\"Minimap\":{\"AnchoredPos\":{\"x\":3.5}}}}}")
            .AllElements!.elementsSettings!;

        ElementSetting empty = settings[Elements.JumpZone];
        Assert.Equal(Vector2.Zero, empty.AnchoredPos.ToVector2());
        Assert.Equal(0f, empty.Scale);
        Assert.Equal(0f, empty.Alpha);
        Assert.Equal(new Vector2(3.5f, 0f), settings[Elements.Minimap].AnchoredPos.ToVector2());
    }

    [Fact]
    public void Missing_level_members_give_no_list_or_a_fresh_entry()
    {
        // Unlike the element map, a missing level list is null and not empty.
        Assert.Null(Read("{\"AllLevels\":{}}").AllLevels!.Levels);

        LevelData level = Read("{\"AllLevels\":{\"Levels\":[{}]}}").AllLevels!.Levels!.Single();
        Assert.Equal((0, false, false), (level.Level, level.IsPassed, level.IsSecretFinded));
    }

    [Fact]
    public void Nulls_where_allowed_make_the_member_absent()
    {
        // Null is accepted for the two records, the map and the list. For the level number, a
        // setting or a position it is refused, as the last test shows.
        PlayerData tree = Read("{\"AllElements\":{\"elementsSettings\":null},\"AllLevels\":{\"Levels\":null},\"CurrentLevel\":3}");

        Assert.Null(tree.AllElements!.elementsSettings);
        Assert.Null(tree.AllLevels!.Levels);
        Assert.Null(Read("{\"AllElements\":null,\"AllLevels\":null}").AllElements);
    }

    [Fact]
    public void Members_in_any_order_and_unknown_members_are_read_as_if_written_normally()
    {
        // The unknown Version comes first and nests an object, an array, a null and a text that
        // looks like a date. It has to be skipped as a whole, or CurrentLevel after it would be
        // misread. Elsewhere y stands before x and Alpha before AnchoredPos.
        PlayerData tree = Read(
            "{\"Version\":{\"a\":[1,{\"b\":null}],\"c\":\"2024-01-01T00:00:00\"},\"CurrentLevel\":4,"
            + "\"AllLevels\":{\"Extra\":[],\"Levels\":[{\"IsSecretFinded\":true,\"Note\":1.5,\"Level\":2}]},"
            + "\"AllElements\":{\"elementsSettings\":{\"Minimap\":{\"Alpha\":0.5,\"Tint\":\"red\",\"AnchoredPos\":{\"z\":1,\"y\":2.0,\"x\":1.0}}},"
            + "\"PauseType\":1,\"Unknown\":true}}");

        Assert.Equal(4, tree.CurrentLevel);
        Assert.Equal(PauseTypes.Gesture, tree.AllElements!.PauseType);
        ElementSetting minimap = tree.AllElements.elementsSettings![Elements.Minimap];
        Assert.Equal(new Vector2(1f, 2f), minimap.AnchoredPos.ToVector2());
        Assert.Equal(0.5f, minimap.Alpha);
        LevelData level = tree.AllLevels!.Levels!.Single();
        Assert.Equal((2, false, true), (level.Level, level.IsPassed, level.IsSecretFinded));
        // Unknown members are dropped on reading, so loading and saving again removes them from
        // the file.
        Assert.DoesNotContain("Version", SaveSerializer.Serialize(tree));
    }

    [Fact]
    public void Map_entries_keep_the_order_of_the_text()
    {
        // The enum order would be LeftButton, HealthBar, Minimap, so a reader that sorted its keys
        // would fail here.
        var settings = Read("{\"AllElements\":{\"elementsSettings\":{\"Minimap\":{},\"LeftButton\":{},\"HealthBar\":{}}}}")
            .AllElements!.elementsSettings!;

        Assert.Equal(new[] { Elements.Minimap, Elements.LeftButton, Elements.HealthBar }, settings.Keys);
    }

    [Fact]
    public void Special_floats_are_read_from_their_strings()
    {
        // JSON has no number form for NaN or the infinities, so they are strings. The exponent
        // form 1E-05 is an ordinary number and must read as exactly 1e-5f.
        ElementSetting setting = Read(
            "{\"AllElements\":{\"elementsSettings\":{\"PauseButton\":{\"AnchoredPos\":{\"x\":\"NaN\",\"y\":\"-Infinity\"},\"Scale\":\"Infinity\",\"Alpha\":1E-05}}}}")
            .AllElements!.elementsSettings![Elements.PauseButton];

        Assert.True(float.IsNaN(setting.AnchoredPos.x));
        Assert.Equal(float.NegativeInfinity, setting.AnchoredPos.y);
        Assert.Equal(float.PositiveInfinity, setting.Scale);
        Assert.Equal(1e-5f, setting.Alpha);
    }

    /// <summary>
    /// Covers broken or trailing text, a root that isn't an object and members of the wrong type.
    /// Nothing is converted: "1" and 1.5 aren't level numbers, 1 isn't a flag, and 3000000000
    /// exceeds the int limit of 2147483647. Choices must be 0 or 1. Element names must match
    /// exactly, so "leftButton" and the numeric "0" are refused as well as "Sword".
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("{")]
    [InlineData("{\"CurrentLevel\":1")]
    [InlineData("{\"CurrentLevel\":1}}")]
    [InlineData("{\"CurrentLevel\":1} trailing")]
    [InlineData("[]")]
    [InlineData("5")]
    [InlineData("\"text\"")]
    [InlineData("{\"CurrentLevel\":\"1\"}")]
    [InlineData("{\"CurrentLevel\":1.5}")]
    [InlineData("{\"CurrentLevel\":3000000000}")]
    [InlineData("{\"CurrentLevel\":null}")]
    [InlineData("{\"AllElements\":5}")]
    [InlineData("{\"AllElements\":[]}")]
    [InlineData("{\"AllElements\":{\"HealthIndicatorType\":2}}")]
    [InlineData("{\"AllElements\":{\"PauseType\":-1}}")]
    [InlineData("{\"AllElements\":{\"PlayerControlType\":true}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":[]}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":{\"Sword\":{}}}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":{\"leftButton\":{}}}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":{\"0\":{}}}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":{\"LeftButton\":null}}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":{\"LeftButton\":{\"AnchoredPos\":null}}}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":{\"LeftButton\":{\"AnchoredPos\":[1,2]}}}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":{\"LeftButton\":{\"AnchoredPos\":{\"x\":\"left\"}}}}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":{\"LeftButton\":{\"AnchoredPos\":{\"x\":true}}}}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":{\"LeftButton\":{\"AnchoredPos\":{\"x\":{}}}}}}")]
    [InlineData("{\"AllElements\":{\"elementsSettings\":{\"LeftButton\":{\"Scale\":null}}}}")]
    [InlineData("{\"AllLevels\":[]}")]
    [InlineData("{\"AllLevels\":{\"Levels\":{}}}")]
    [InlineData("{\"AllLevels\":{\"Levels\":[null]}}")]
    [InlineData("{\"AllLevels\":{\"Levels\":[1]}}")]
    [InlineData("{\"AllLevels\":{\"Levels\":[{\"IsPassed\":1}]}}")]
    [InlineData("{\"AllLevels\":{\"Levels\":[{\"IsSecretFinded\":\"true\"}]}}")]
    public void Text_of_another_shape_is_refused(string json)
    {
        // The exception is recorded instead of expected by type, because either of two types is a
        // valid refusal; any other type, or none, fails.
        Exception? error = Record.Exception(() => SaveSerializer.Deserialize(json));

        // The message shows the actual exception, so a failing case tells a wrong type from text
        // that was wrongly accepted.
        Assert.True(error is JsonReaderException or SaveFormatException, error?.ToString() ?? "nothing was thrown");
    }
}
