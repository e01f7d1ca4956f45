/*
 * Pins how a layout's element map is built from five families of defaults: buttons, zones, health
 * bar, pause button and minimap. Most tests take TestLayouts.Complete(), replace one or two
 * families through a with expression, call CreateLayout and look entries up by element. In the
 * complete defaults the nine elements sit at (1, 1) to (9, 9), so a position tells which family an
 * entry came from. The last test calls SetDefaultSettings on a layout that already has its choices
 * set.
 */
using System.Numerics;

public class AllElementsTests
{
    [Fact]
    public void New_layout_has_an_empty_map_and_every_choice_at_zero()
    {
        var layout = new AllElements();

        // The map of a new layout exists and is empty; a null map is a separate state that other
        // code has to fill in.
        Assert.Empty(layout.elementsSettings!);
        Assert.Equal(HealthIndicatorType.Hearts, layout.HealthIndicatorType);
        Assert.Equal(PlayerControlType.Buttons, layout.PlayerControlType);
        Assert.Equal(PauseTypes.Button, layout.PauseType);
    }

    /// <summary>
    /// Scale is shared within a family: 1.1 for the three buttons, 1.2 for the three zones. Alpha
    /// follows the family too (0.5, 0.75, 0.125), but zones and minimap come out at 1 whatever
    /// their family says.
    /// </summary>
    [Theory]
    [InlineData(Elements.LeftButton, 1f, 1.1f, 0.5f)]
    [InlineData(Elements.RightButton, 2f, 1.1f, 0.5f)]
    [InlineData(Elements.JumpButton, 3f, 1.1f, 0.5f)]
    [InlineData(Elements.LeftZone, 4f, 1.2f, 1f)]
    [InlineData(Elements.RightZone, 5f, 1.2f, 1f)]
    [InlineData(Elements.JumpZone, 6f, 1.2f, 1f)]
    [InlineData(Elements.HealthBar, 7f, 1.3f, 0.75f)]
    [InlineData(Elements.PauseButton, 8f, 1.4f, 0.125f)]
    [InlineData(Elements.Minimap, 9f, 1.5f, 1f)]
    public void Default_layout_takes_size_from_the_family_and_alpha_from_it_except_zones_and_minimap(
        Elements element, float position, float scale, float alpha)
    {
        AllElements layout = TestLayouts.Complete().CreateLayout();

        ElementSetting setting = layout.elementsSettings![element];
        // One number serves for both axes, so an entry filled from the wrong element fails with
        // that element's number in the message.
        Assert.Equal(new Vector2(position, position), setting.AnchoredPos.ToVector2());
        Assert.Equal(scale, setting.Scale);
        Assert.Equal(alpha, setting.Alpha);
    }

    [Fact]
    public void Default_layout_holds_the_nine_elements_in_family_order()
    {
        AllElements layout = TestLayouts.Complete().CreateLayout();

        // The comparison is ordered: the families have to be added in the ascending order of the
        // enum values, not merely all be present.
        Assert.Equal(Enum.GetValues<Elements>(), layout.elementsSettings!.Keys);
    }

    [Fact]
    public void Single_element_families_use_their_first_position_under_their_own_key()
    {
        // The family lists the minimap first on purpose. The entry stored under HealthBar gets
        // (70, 71), the first position, although the family labels that position Minimap and gives
        // HealthBar (72, 73).
        var defaults = TestLayouts.Complete() with
        {
            HealthBar = TestLayouts.Family(1.3f, 0.75f, (Elements.Minimap, 70, 71), (Elements.HealthBar, 72, 73)),
        };

        AllElements layout = defaults.CreateLayout();

        Assert.Equal(new Vector2(70, 71), layout.elementsSettings![Elements.HealthBar].AnchoredPos.ToVector2());
        // The minimap keeps (9, 9) from its own family, so the stray label in the health bar
        // family writes nothing under that key.
        Assert.Equal(new Vector2(9, 9), layout.elementsSettings[Elements.Minimap].AnchoredPos.ToVector2());
    }

    [Fact]
    public void A_repeated_element_keeps_its_first_place_and_takes_the_later_position()
    {
        // LeftButton is written at (1, 1) and again at (10, 11). The second write replaces the
        // value under the existing key, so the key stays first and the count stays nine.
        var defaults = TestLayouts.Complete() with
        {
            Buttons = TestLayouts.Family(1.1f, 0.5f,
                (Elements.LeftButton, 1, 1), (Elements.RightButton, 2, 2), (Elements.LeftButton, 10, 11), (Elements.JumpButton, 3, 3)),
        };

        AllElements layout = defaults.CreateLayout();

        Assert.Equal(new Vector2(10, 11), layout.elementsSettings![Elements.LeftButton].AnchoredPos.ToVector2());
        Assert.Equal(Elements.LeftButton, layout.elementsSettings.Keys.First());
        Assert.Equal(9, layout.elementsSettings.Count);
    }

    [Fact]
    public void A_zone_family_naming_the_health_bar_is_overridden_by_the_health_bar_family()
    {
        // The zones put HealthBar at (40, 40) with scale 1.2, then the health bar family is
        // applied later and replaces the whole entry. Position, scale and alpha are all checked,
        // so a partial merge would fail.
        var defaults = TestLayouts.Complete() with
        {
            Zones = TestLayouts.Family(1.2f, 0.25f,
                (Elements.LeftZone, 4, 4), (Elements.HealthBar, 40, 40), (Elements.RightZone, 5, 5), (Elements.JumpZone, 6, 6)),
        };

        ElementSetting healthBar = defaults.CreateLayout().elementsSettings![Elements.HealthBar];

        Assert.Equal(new Vector2(7, 7), healthBar.AnchoredPos.ToVector2());
        Assert.Equal(1.3f, healthBar.Scale);
        Assert.Equal(0.75f, healthBar.Alpha);
    }

    [Fact]
    public void Families_that_leave_elements_out_leave_them_out_of_the_layout()
    {
        // One button instead of three drops two entries and the empty minimap family drops one: 9
        // - 3 = 6. An empty single-element family must yield no entry rather than an error.
        var defaults = TestLayouts.Complete() with
        {
            Buttons = TestLayouts.Family(1.1f, 0.5f, (Elements.LeftButton, 1, 1)),
            Minimap = TestLayouts.Family(1.5f, 0.375f),
        };

        AllElements layout = defaults.CreateLayout();

        Assert.DoesNotContain(Elements.RightButton, layout.elementsSettings!.Keys);
        Assert.DoesNotContain(Elements.Minimap, layout.elementsSettings.Keys);
        Assert.Equal(6, layout.elementsSettings.Count);
    }

    [Fact]
    public void Filling_defaults_keeps_the_three_choices()
    {
        // All three choices differ from those of a new layout, so a fill that reset any of them
        // would show.
        var layout = new AllElements
        {
            HealthIndicatorType = HealthIndicatorType.BlinkingScreen,
            PlayerControlType = PlayerControlType.Zones,
            PauseType = PauseTypes.Gesture,
        };
        LayoutDefaults d = TestLayouts.Complete();

        layout.SetDefaultSettings(d.Buttons, d.Zones, d.HealthBar, d.Pause, d.Minimap);

        Assert.Equal(HealthIndicatorType.BlinkingScreen, layout.HealthIndicatorType);
        Assert.Equal(PlayerControlType.Zones, layout.PlayerControlType);
        Assert.Equal(PauseTypes.Gesture, layout.PauseType);
    }
}
