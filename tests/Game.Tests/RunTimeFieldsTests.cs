/*
 * Looks up each listed field by name through reflection and compares its declared type, so
 * renaming or retyping one fails here even when the game still compiles.
 */
using System.Reflection;
using Engine.Services;

/// <summary>The run-time fields that the components are described by carry those names and types.</summary>
public class RunTimeFieldsTests
{
    [Theory]
    [InlineData(typeof(Pouch), "_playerData", typeof(PlayerData))]
    [InlineData(typeof(DataSaver), "_xor", typeof(XORCipher))]
    [InlineData(typeof(SignPanel), "localizer", typeof(Localization))]
    [InlineData(typeof(LevelPanel), "localizer", typeof(Localization))]
    [InlineData(typeof(LevelPanel), "levelIndex", typeof(int))]
    public void A_component_keeps_its_run_time_field_under_its_name(Type component, string field, Type type)
    {
        FieldInfo? found = component.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);

        Assert.NotNull(found);
        // A nullable value type is unwrapped first, so levelIndex may be declared int or int?.
        Assert.Equal(type, Nullable.GetUnderlyingType(found.FieldType) ?? found.FieldType);
    }
}
