/*
 * Checks the language panel of the settings screen: which row is marked, which language is in
 * force, what is stored and what the heading shows. A stored name is written before Start, since
 * the panel takes its first state from it, and later changes come from tapping rows. MarkedRows
 * returns the codes of the marked rows as one string, so an expected "ua" also rules out a second
 * mark.
 */
using Engine.Services;

namespace Game.Tests.Settings;

[Collection(PhrasesCollection.Name)]
public class LanguagesPanelTests : IDisposable
{
    private readonly SettingsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Names are matched exactly, including case: "German" is not offered and "ukrainian" differs
    /// in its first letter, so both end as English.
    /// </summary>
    [Theory]
    [InlineData(null, "en", "English", "Language")]
    [InlineData("Ukrainian", "ua", "Ukrainian", "Мова")]
    [InlineData("Russian", "ru", "Russian", "Язык")]
    [InlineData("English", "en", "English", "Language")]
    [InlineData("German", "en", "English", "Language")]
    [InlineData("ukrainian", "en", "English", "Language")]
    public void Start_marks_only_the_language_in_force_and_turns_any_other_name_into_English(
        string? stored, string marked, string language, string heading)
    {
        if (stored is not null)
        {
            _rig.Preferences.SetString(Localization.PreferenceKey, stored);
        }

        _rig.Start();

        Assert.Equal(marked, _rig.MarkedRows());
        Assert.Equal(language, _rig.World.Localization.CurrentLanguageName);
        Assert.Equal(heading, _rig.Heading.Value);
        // An unusable stored name is also replaced in the preferences, for example "German"
        // becomes "English". The first-run row has no stored name to compare.
        if (stored is not null)
        {
            Assert.Equal(language, _rig.Preferences.GetString(Localization.PreferenceKey));
        }
    }

    [Theory]
    [InlineData("Ukrainian", "ua", "Мова")]
    [InlineData("Russian", "ru", "Язык")]
    [InlineData("English", "en", "Language")]
    public void Tapping_a_row_switches_the_language_stores_it_and_refills_the_captions(string language, string marked, string heading)
    {
        // Starts from a language other than the one to be tapped, so the tap is a real change:
        // Russian starts from Ukrainian, the others from Russian.
        _rig.Preferences.SetString(Localization.PreferenceKey, language == "Russian" ? "Ukrainian" : "Russian");
        _rig.Start();

        _rig.Tap(_rig.Row(language));

        Assert.Equal(marked, _rig.MarkedRows());
        Assert.Equal(language, _rig.Preferences.GetString(Localization.PreferenceKey));
        Assert.Equal(heading, _rig.Heading.Value);
        Assert.True(_rig.Row(language).GetComponent<Engine.UI.Toggle>()!.IsOn);
    }

    [Fact]
    public void Rows_are_one_choice_and_tapping_the_chosen_row_again_keeps_it()
    {
        _rig.Start();

        _rig.Tap(_rig.Row("Russian"));
        _rig.Tap(_rig.Row("Ukrainian"));
        // A plain toggle would turn off on a second tap; within this group the chosen row has to
        // stay on.
        _rig.Tap(_rig.Row("Ukrainian"));

        Assert.Equal("ua", _rig.MarkedRows());
        Assert.Equal("Ukrainian", _rig.World.Localization.CurrentLanguageName);
        var onRows = new[] { "Ukrainian", "Russian", "English" }
            .Where(l => _rig.Row(l).GetComponent<Engine.UI.Toggle>()!.IsOn);
        Assert.Equal(new[] { "Ukrainian" }, onRows);
    }

    [Fact]
    public void Without_a_localisation_holder_the_panel_uses_the_world_localisation()
    {
        // This local rig is separate from the field, which is never started in this test. It is
        // built without a holder, so the panel has only the world's localisation to work with.
        using var rig = new SettingsRig(withHolder: false);
        rig.Preferences.SetString(Localization.PreferenceKey, "Russian");
        rig.Start();
        Assert.Equal("ru", rig.MarkedRows());

        rig.Tap(rig.Row("English"));

        Assert.Equal("en", rig.MarkedRows());
        Assert.Equal("English", rig.World.Localization.CurrentLanguageName);
    }
}
