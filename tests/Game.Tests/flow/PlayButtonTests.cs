/*
 * Checks which of the two menu captions is active for a given text stored under IsPlayed. The
 * tests write preferences in the rig's beforeLoad callback, step the host once and then look the
 * captions up by name. The preference must be in place before the menu loads, because a later
 * change does not swap the captions.
 */
using Engine.Services;
using Engine.UI;

namespace Game.Tests.Flow;

public class PlayButtonTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("False", false)]
    [InlineData(" false ", false)]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("  TRUE\t", true)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void Caption_reads_continue_only_when_IsPlayed_parses_as_true(string? stored, bool continues)
    {
        using var rig = new MenuRig(beforeLoad: world =>
        {
            // Null leaves the key unset, a separate case from a stored empty text; both must end
            // at the new game caption.
            if (stored is not null)
            {
                world.Preferences.SetString("IsPlayed", stored);
            }
        });
        rig.Host.Step();

        Assert.Equal(!continues, rig.Find("New Game Caption").ActiveSelf);
        Assert.Equal(continues, rig.Find("Continue Caption").ActiveSelf);
    }

    [Fact]
    public void Caption_is_read_once_at_menu_start_and_speaks_the_current_language()
    {
        using var rig = new MenuRig(beforeLoad: world =>
        {
            world.Preferences.SetString("IsPlayed", "True");
            world.Preferences.SetString(Localization.PreferenceKey, "Ukrainian");
        });
        rig.Host.Step();
        // This late change must not swap the captions, while the language change below must reach
        // the same Text without another step.
        rig.World.Preferences.SetString("IsPlayed", "False");
        rig.Host.Step();

        var caption = rig.Find("Continue Caption");
        Assert.True(caption.ActiveSelf);
        Assert.Equal("Продовжити", caption.GetComponent<Text>()!.Value);
        rig.World.Localization.CurrentLanguageName = "Russian";
        Assert.Equal("Продолжить", caption.GetComponent<Text>()!.Value);
    }
}
