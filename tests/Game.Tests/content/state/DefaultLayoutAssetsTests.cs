/// <summary>
/// Checks the built-in defaults a new game starts from: the layout settings of the on-screen
/// elements and the list of levels. Each family of elements goes through the same range checks, its
/// name serving as the failure message.
/// </summary>
public class DefaultLayoutAssetsTests
{
    public static TheoryData<string, ElementDefaultSettings> Families => new()
    {
        { "buttons", DefaultLayoutAssets.Buttons() },
        { "zones", DefaultLayoutAssets.Zones() },
        { "health bar", DefaultLayoutAssets.HealthBar() },
        { "pause button", DefaultLayoutAssets.PauseButton() },
        { "minimap", DefaultLayoutAssets.Minimap() },
    };

    [Fact]
    public void Game_defaults_build_a_complete_layout()
    {
        AllElements layout = TestLayouts.Game().CreateLayout();

        Assert.Equal(Enum.GetValues<Elements>(), layout.elementsSettings!.Keys);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Each_family_default_lies_within_the_ranges_the_editor_offers(string family, ElementDefaultSettings defaults)
    {
        // The order 0 < minimum <= default <= maximum must hold for size; alpha may start at 0 and
        // must end by 1. The integer range counts only for a family that has such a value.
        Assert.True(defaults.MinSize > 0 && defaults.MinSize <= defaults.DefaultSize && defaults.DefaultSize <= defaults.MaxSize, family);
        Assert.True(defaults.MinAlpha >= 0 && defaults.MinAlpha <= defaults.DefaultAlpha && defaults.DefaultAlpha <= defaults.MaxAlpha && defaults.MaxAlpha <= 1, family);
        Assert.True(!defaults.HaveIntValue || defaults.MinValue <= defaults.MaxValue, family);
    }

    [Fact]
    public void The_health_bar_integer_setting_is_titled_in_every_language()
    {
        ElementDefaultSettings healthBar = DefaultLayoutAssets.HealthBar();

        Assert.True(healthBar.HaveIntValue);
        Assert.All(new[] { "English", "Ukrainian", "Russian" }, language => Assert.NotEmpty(healthBar.IntFieldTitle.Get(language)));
    }

    [Fact]
    public void A_new_game_has_every_level_of_the_catalogue_unplayed_in_order_and_each_call_gives_a_new_list()
    {
        List<LevelData> levels = DefaultLayoutAssets.Levels();

        Assert.Equal(LevelCatalog.Pairs(new GameAudio()).Select(pair => pair.LevelID), levels.Select(l => l.Level));
        Assert.True(levels.Count >= 8);
        Assert.All(levels, l => Assert.False(l.IsPassed || l.IsSecretFinded));
        // A shared list would carry levels added or removed by one caller into the next new game.
        Assert.NotSame(levels, DefaultLayoutAssets.Levels());
    }
}
