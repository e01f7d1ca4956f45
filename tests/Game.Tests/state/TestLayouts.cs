/*
 * Supplies LayoutDefaults for tests in two forms: Complete builds artificial families through
 * Family, and Game gathers the game's own DefaultLayoutAssets. Both pass the families in the same
 * order.
 */
using System.Numerics;

/// <summary>Small defaults with distinct sizes and alphas per family, so a test can tell where a value came from.</summary>
internal static class TestLayouts
{
    /// <summary>
    /// One size and one alpha serve the whole family, and the positions keep the order in which
    /// they are passed.
    /// </summary>
    public static ElementDefaultSettings Family(float size, float alpha, params (Elements Element, float X, float Y)[] positions) => new()
    {
        DefaultPositions = positions.Select(p => new ElementSettingPair(p.Element, new Vector2(p.X, p.Y))).ToList(),
        DefaultSize = size,
        DefaultAlpha = alpha,
    };

    /// <summary>
    /// Coordinates run from 1 to 9 across the families, so a position of (5, 5) can only come from
    /// RightZone.
    /// </summary>
    public static LayoutDefaults Complete() => new(
        Family(1.1f, 0.5f, (Elements.LeftButton, 1, 1), (Elements.RightButton, 2, 2), (Elements.JumpButton, 3, 3)),
        Family(1.2f, 0.25f, (Elements.LeftZone, 4, 4), (Elements.RightZone, 5, 5), (Elements.JumpZone, 6, 6)),
        Family(1.3f, 0.75f, (Elements.HealthBar, 7, 7)),
        Family(1.4f, 0.125f, (Elements.PauseButton, 8, 8)),
        Family(1.5f, 0.375f, (Elements.Minimap, 9, 9)));

    public static LayoutDefaults Game() => new(
        DefaultLayoutAssets.Buttons(),
        DefaultLayoutAssets.Zones(),
        DefaultLayoutAssets.HealthBar(),
        DefaultLayoutAssets.PauseButton(),
        DefaultLayoutAssets.Minimap());
}
