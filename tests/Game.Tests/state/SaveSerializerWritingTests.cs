/*
 * Pins the exact JSON text that SaveSerializer.Serialize gives for a PlayerData tree, and checks
 * that Deserialize brings the same values back. The first tests compare literal text for member
 * order, nulls, map order and the form of floats. The later ones write a tree, read it back and
 * compare floats by their bits. Trees come from the default-tree builder, from RandomTrees, or are
 * built by hand around an AllElements whose elementsSettings map holds the value under test.
 */
using System.Numerics;

public class SaveSerializerWritingTests
{
    /// <summary>
    /// The tree is built from the game's own layout and level assets, so changing a default
    /// position, alpha or level there also changes the literal text expected below.
    /// </summary>
    private static PlayerData DefaultTree() =>
        new PouchState(TestLayouts.Game(), DefaultLayoutAssets.Levels(), new Engine.Services.Log(), () => { }).CreateDefaultTree();

    private static string Setting(string element, string x, string y, string scale, string alpha) =>
        $"\"{element}\":{{\"AnchoredPos\":{{\"x\":{x},\"y\":{y}}},\"Scale\":{scale},\"Alpha\":{alpha}}}";

    [Fact]
    public void Default_tree_is_written_as_compact_text_in_member_and_family_order()
    {
        // The comparison covers the whole text, so stray whitespace, a moved member or a whole
        // float without its ".0" fails. The elements follow the family order of TestLayouts.Game:
        // buttons, zones, health bar, pause button, minimap.
        string expected =
            "{\"AllElements\":{\"HealthIndicatorType\":0,\"PlayerControlType\":0,\"PauseType\":0,\"elementsSettings\":{"
            + "\"LeftButton\":{\"AnchoredPos\":{\"x\":120.0,\"y\":120.0},\"Scale\":1.0,\"Alpha\":0.6},"
            + "\"RightButton\":{\"AnchoredPos\":{\"x\":300.0,\"y\":120.0},\"Scale\":1.0,\"Alpha\":0.6},"
            + "\"JumpButton\":{\"AnchoredPos\":{\"x\":-140.0,\"y\":120.0},\"Scale\":1.0,\"Alpha\":0.6},"
            + "\"LeftZone\":{\"AnchoredPos\":{\"x\":160.0,\"y\":360.0},\"Scale\":1.0,\"Alpha\":1.0},"
            + "\"RightZone\":{\"AnchoredPos\":{\"x\":480.0,\"y\":360.0},\"Scale\":1.0,\"Alpha\":1.0},"
            + "\"JumpZone\":{\"AnchoredPos\":{\"x\":-320.0,\"y\":360.0},\"Scale\":1.0,\"Alpha\":1.0},"
            + "\"HealthBar\":{\"AnchoredPos\":{\"x\":210.0,\"y\":-60.0},\"Scale\":1.0,\"Alpha\":1.0},"
            + "\"PauseButton\":{\"AnchoredPos\":{\"x\":-70.0,\"y\":-70.0},\"Scale\":1.0,\"Alpha\":0.8},"
            + "\"Minimap\":{\"AnchoredPos\":{\"x\":-158.0,\"y\":-202.0},\"Scale\":1.0,\"Alpha\":1.0}}},"
            + "\"AllLevels\":{\"Levels\":["
            + "{\"Level\":1,\"IsPassed\":false,\"IsSecretFinded\":false},"
            + "{\"Level\":2,\"IsPassed\":false,\"IsSecretFinded\":false},"
            + "{\"Level\":3,\"IsPassed\":false,\"IsSecretFinded\":false},"
            + "{\"Level\":4,\"IsPassed\":false,\"IsSecretFinded\":false},"
            + "{\"Level\":5,\"IsPassed\":false,\"IsSecretFinded\":false},"
            + "{\"Level\":6,\"IsPassed\":false,\"IsSecretFinded\":false},"
            + "{\"Level\":7,\"IsPassed\":false,\"IsSecretFinded\":false},"
            + "{\"Level\":8,\"IsPassed\":false,\"IsSecretFinded\":false}]},"
            + "\"CurrentLevel\":1}";

        Assert.Equal(expected, SaveSerializer.Serialize(DefaultTree()));
    }

    [Fact]
    public void Absent_records_are_written_as_null()
    {
        // The constructor takes layout, level number, levels, but the text puts the level number
        // last.
        Assert.Equal("{\"AllElements\":null,\"AllLevels\":null,\"CurrentLevel\":0}", SaveSerializer.Serialize(new PlayerData(null, 0, null)));
        Assert.Equal("null", SaveSerializer.Serialize(null));

        // Each enum gets a member that is written as 1, so a writer that put out 0 regardless
        // would fail. The null map and null level list sit inside records that are present, and -2
        // must come out unclamped.
        var layout = new AllElements
        {
            HealthIndicatorType = HealthIndicatorType.BlinkingScreen,
            PlayerControlType = PlayerControlType.Zones,
            PauseType = PauseTypes.Gesture,
            elementsSettings = null,
        };
        Assert.Equal(
            "{\"AllElements\":{\"HealthIndicatorType\":1,\"PlayerControlType\":1,\"PauseType\":1,\"elementsSettings\":null},"
            + "\"AllLevels\":{\"Levels\":null},\"CurrentLevel\":-2}",
            SaveSerializer.Serialize(new PlayerData(layout, -2, new AllLevels(null))));
    }

    [Fact]
    public void Map_entries_are_written_in_the_order_they_were_put_in()
    {
        var layout = new AllElements();
        // Minimap goes in first although the default tree lists it last, so a writer that sorted
        // by family would fail here.
        layout.elementsSettings![Elements.Minimap] = new ElementSetting(Vector2.Zero, 1f, 1f);
        layout.elementsSettings[Elements.LeftButton] = new ElementSetting(Vector2.Zero, 1f, 1f);
        // This changes the stored object through the map: the entry keeps its place and its new
        // scale must show up as 2.0.
        layout.elementsSettings[Elements.Minimap].Scale = 2f;

        string json = SaveSerializer.Serialize(new PlayerData(layout, 1, null));

        Assert.Contains("\"elementsSettings\":{\"Minimap\":{\"AnchoredPos\":{\"x\":0.0,\"y\":0.0},\"Scale\":2.0,\"Alpha\":1.0},\"LeftButton\":", json);
    }

    /// <summary>
    /// Whole values get ".0" unless they are written with an exponent, and -0 keeps its sign. NaN
    /// and the infinities are quoted because JSON has no number for them.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.0")]
    [InlineData(0.5f, "0.5")]
    [InlineData(-120f, "-120.0")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-0f, "-0.0")]
    [InlineData(16777216f, "16777216.0")]
    [InlineData(float.Epsilon, "1E-45")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_are_written_in_their_shortest_exact_form(float value, string expected)
    {
        var layout = new AllElements();
        layout.elementsSettings![Elements.HealthBar] = new ElementSetting(new Vector2(value, 0f), 1f, 1f);

        string json = SaveSerializer.Serialize(new PlayerData(layout, 1, null));

        // The text on both sides of the number is part of the search, so extra digits such as 0.10
        // for 0.1 would not match.
        Assert.Contains("{\"x\":" + expected + ",\"y\":0.0}", json);
    }

    [Fact]
    public void Random_trees_read_back_equal_with_every_float_bit_for_bit()
    {
        var trees = new RandomTrees(seed: 20240611);
        for (int i = 0; i < 500; i++)
        {
            PlayerData tree = trees.Next();

            string json = SaveSerializer.Serialize(tree);

            // TreeAssert compares bits and map order, so a -0 read back as 0 or a reordered map
            // fails here.
            TreeAssert.Equal(tree, SaveSerializer.Deserialize(json));
        }
    }

    /// <summary>
    /// "7.038531E-26" read as a double and then narrowed lands one unit off the float that was written;
    /// ±7.038531E-26 are the only such floats, found by checking all of them.
    /// </summary>
    [Theory]
    [InlineData(0x15AE43FD)]
    [InlineData(unchecked((int)0x95AE43FD))]
    public void A_float_that_rounds_twice_through_a_double_reads_back_exactly(int bits)
    {
        var layout = new AllElements();
        // The value is made from its bits, so no parsing of a literal is involved. Going through a
        // double rounds twice: the first rounding can land midway between two floats, and the
        // second then picks the even neighbour, while this pattern is odd.
        layout.elementsSettings![Elements.JumpButton] = new ElementSetting(Vector2.Zero, BitConverter.Int32BitsToSingle(bits), 1f);

        PlayerData read = SaveSerializer.Deserialize(SaveSerializer.Serialize(new PlayerData(layout, 1, null)))!;

        Assert.Equal(bits, BitConverter.SingleToInt32Bits(read.AllElements!.elementsSettings![Elements.JumpButton].Scale));
    }

    [Fact]
    public void Every_float_class_survives_a_round_trip_exactly()
    {
        // A million spread bit patterns cover normals and subnormals of both signs at every exponent.
        var layout = new AllElements();
        // The map holds a reference to this object, so setting Scale in the loop changes the tree
        // without rebuilding it.
        var setting = new ElementSetting(Vector2.Zero, 0f, 0f);
        layout.elementsSettings![Elements.Minimap] = setting;
        var tree = new PlayerData(layout, 1, null);
        // The counter is a long because an int would wrap to negative after its last step below
        // int.MaxValue, and the loop condition would hold forever.
        for (long bits = int.MinValue; bits <= int.MaxValue; bits += 4294)
        {
            float value = BitConverter.Int32BitsToSingle((int)bits);
            // NaN has many bit patterns but a single text, so its exact bits cannot come back.
            if (float.IsNaN(value))
            {
                continue;
            }

            setting.Scale = value;
            float read = SaveSerializer.Deserialize(SaveSerializer.Serialize(tree))!.AllElements!.elementsSettings![Elements.Minimap].Scale;

            // Comparing bits tells -0 from 0, which float equality does not.
            Assert.Equal((int)bits, BitConverter.SingleToInt32Bits(read));
        }
    }
}
