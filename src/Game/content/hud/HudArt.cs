using System.Numerics;
using Engine.Rendering;

/// <summary>
/// Pictures of the play screen's interface. A heart is a square turned 45° with a round lobe on each of
/// its two upper edges; the empty heart is a dark rim around a darker hollow so it still reads as a
/// heart on both the black and the white ground.
/// </summary>
internal static class HudArt
{
    public static readonly Color HeartRed = new(0.89f, 0.16f, 0.24f);

    /// <summary>The blinking screen's colour at full strength; its animator sets the alpha.</summary>
    public static readonly Color DamageRed = new(0.85f, 0.05f, 0.1f);

    private static readonly Color HeartShine = new(1f, 1f, 1f, 0.45f);
    private static readonly Color EmptyRim = new(0.33f, 0.3f, 0.33f);
    private static readonly Color EmptyHollow = new(0.1f, 0.09f, 0.11f, 0.85f);

    // Side of the turned square; with lobes as wide as it, the heart spans 1.71 sides across.
    private const float Side = 0.56f;
    private const float CentreY = -0.04f;

    public static readonly Sprite Heart = new("Heart", HeartParts(HeartRed, 1f)
        .Append(new ShapePart(ShapeKind.Ellipse, new Vector2(-0.22f, 0.2f), new Vector2(0.16f, 0.12f), HeartShine, 35f))
        .ToArray());

    public static readonly Sprite EmptyHeart = new("Empty Heart", HeartParts(EmptyRim, 1f)
        .Concat(HeartParts(EmptyHollow, 0.72f))
        .ToArray());

    /// <summary>The character's face at the head of the hearts bar: a dark rounded body with one eye.</summary>
    public static readonly Sprite Icon = new("Character Icon", new[]
    {
        new ShapePart(ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(0.8f, 0.86f), new Color(0.08f, 0.08f, 0.08f)),
        new ShapePart(ShapeKind.Ellipse, new Vector2(0.16f, 0.14f), new Vector2(0.2f, 0.2f), new Color(0.96f, 0.96f, 0.96f)),
    });

    /// <summary>The three pieces of a heart, shrunk by <paramref name="scale"/> about the heart's centre.</summary>
    private static ShapePart[] HeartParts(Color tint, float scale)
    {
        var side = Side * scale;
        var halfDiagonal = side / MathF.Sqrt(2f);
        var centre = new Vector2(0f, CentreY);
        // The lobes sit on the midpoints of the square's two upper edges.
        var lobe = new Vector2(halfDiagonal / 2f, halfDiagonal / 2f);
        return new[]
        {
            new ShapePart(ShapeKind.Rectangle, centre, new Vector2(side, side), tint, 45f),
            new ShapePart(ShapeKind.Ellipse, centre + new Vector2(-lobe.X, lobe.Y), new Vector2(side, side), tint),
            new ShapePart(ShapeKind.Ellipse, centre + lobe, new Vector2(side, side), tint),
        };
    }
}
