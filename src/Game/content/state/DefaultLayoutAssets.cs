using System.Numerics;

/// <summary>
/// The game's configured layout defaults and the level list of a new game, kept in one place.
/// Positions are for the 1280×720 reference canvas and measure from the element's anchor to the centre
/// of its rectangle:
/// <list type="bullet">
/// <item>left and right buttons (150×150) from the bottom-left corner, the jump button from the bottom-right;</item>
/// <item>left and right zones (320×720 each, side by side over the left half) from the bottom-left corner,
/// the jump zone (640×720, the right half) from the bottom-right;</item>
/// <item>the hearts bar (360×80) from the top-left corner;</item>
/// <item>the pause button (90×90) from the top-right corner, and the minimap (256×144) from the top-right
/// corner, just under the pause button.</item>
/// </list>
/// Each call builds fresh objects, so no two holders share configuration by accident.
/// </summary>
public static class DefaultLayoutAssets
{
    /// <summary>Most hearts the editor's preview shows; the play screen's hearts bar is built with as many.</summary>
    public const int PreviewHearts = 6;

    public static ElementDefaultSettings Buttons() => new()
    {
        DefaultPositions = new[]
        {
            new ElementSettingPair(Elements.LeftButton, new Vector2(120f, 120f)),
            new ElementSettingPair(Elements.RightButton, new Vector2(300f, 120f)),
            new ElementSettingPair(Elements.JumpButton, new Vector2(-140f, 120f)),
        },
        MaxSize = 1.5f,
        MinSize = 0.5f,
        DefaultSize = 1f,
        MaxAlpha = 1f,
        MinAlpha = 0.2f,
        DefaultAlpha = 0.6f,
    };

    // Zones are invisible, so their transparency is not offered.
    public static ElementDefaultSettings Zones() => new()
    {
        DefaultPositions = new[]
        {
            new ElementSettingPair(Elements.LeftZone, new Vector2(160f, 360f)),
            new ElementSettingPair(Elements.RightZone, new Vector2(480f, 360f)),
            new ElementSettingPair(Elements.JumpZone, new Vector2(-320f, 360f)),
        },
        MaxSize = 1.5f,
        MinSize = 0.5f,
        DefaultSize = 1f,
        ChangeAlpha = false,
        MaxAlpha = 1f,
        MinAlpha = 1f,
        DefaultAlpha = 1f,
    };

    // The integer slider sets how many full hearts the editor's preview shows.
    public static ElementDefaultSettings HealthBar() => new()
    {
        DefaultPositions = new[] { new ElementSettingPair(Elements.HealthBar, new Vector2(210f, -60f)) },
        MaxSize = 1.5f,
        MinSize = 0.5f,
        DefaultSize = 1f,
        MaxAlpha = 1f,
        MinAlpha = 0.3f,
        DefaultAlpha = 1f,
        HaveIntValue = true,
        IntFieldTitle = Strings.Phrase("editor.hearts"),
        MinValue = 0,
        MaxValue = PreviewHearts,
    };

    public static ElementDefaultSettings PauseButton() => new()
    {
        DefaultPositions = new[] { new ElementSettingPair(Elements.PauseButton, new Vector2(-70f, -70f)) },
        MaxSize = 1.6f,
        MinSize = 0.6f,
        DefaultSize = 1f,
        MaxAlpha = 1f,
        MinAlpha = 0.2f,
        DefaultAlpha = 0.8f,
    };

    public static ElementDefaultSettings Minimap() => new()
    {
        DefaultPositions = new[] { new ElementSettingPair(Elements.Minimap, new Vector2(-158f, -202f)) },
        MaxSize = 1.4f,
        MinSize = 0.6f,
        DefaultSize = 1f,
        MaxAlpha = 1f,
        MinAlpha = 0.3f,
        DefaultAlpha = 1f,
    };

    /// <summary>The levels of a new game, ids 1 to <see cref="LevelCatalog.Count"/> in play order, none passed.</summary>
    public static List<LevelData> Levels() =>
        Enumerable.Range(1, LevelCatalog.Count).Select(id => new LevelData { Level = id }).ToList();
}
