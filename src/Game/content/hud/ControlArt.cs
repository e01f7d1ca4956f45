using System.Numerics;
using Engine.Rendering;

/// <summary>
/// Pictures of the on-screen controls: white symbols on a dark rounded plate, so they read over both the
/// black and the white worlds. The images stay white; the saved alpha fades the whole picture.
/// </summary>
internal static class ControlArt
{
    private static readonly Color Plate = new(0.12f, 0.12f, 0.14f, 0.75f);
    private static readonly Color Symbol = new(0.97f, 0.97f, 0.97f);
    private static readonly Color ZoneFill = new(1f, 1f, 1f, 0.04f);
    private static readonly Color ZoneEdge = new(1f, 1f, 1f, 0.14f);
    private static readonly Color PortalGlow = new(0.55f, 0.35f, 0.95f);

    // Triangles point up; a quarter turn of +90° points them left.
    public static readonly Sprite Left = OnPlate("Left Arrow", new ShapePart(ShapeKind.Triangle, new Vector2(-0.04f, 0f), new Vector2(0.5f, 0.42f), Symbol, 90f));

    public static readonly Sprite Right = OnPlate("Right Arrow", new ShapePart(ShapeKind.Triangle, new Vector2(0.04f, 0f), new Vector2(0.5f, 0.42f), Symbol, -90f));

    public static readonly Sprite Jump = OnPlate(
        "Jump Arrow",
        new ShapePart(ShapeKind.Triangle, new Vector2(0f, 0.1f), new Vector2(0.5f, 0.3f), Symbol),
        new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.15f), new Vector2(0.16f, 0.24f), Symbol));

    public static readonly Sprite Pause = OnPlate(
        "Pause",
        new ShapePart(ShapeKind.Rectangle, new Vector2(-0.11f, 0f), new Vector2(0.13f, 0.44f), Symbol),
        new ShapePart(ShapeKind.Rectangle, new Vector2(0.11f, 0f), new Vector2(0.13f, 0.44f), Symbol));

    /// <summary>A barely visible area with a faint edge: the zones must stay out of the way of the level.</summary>
    public static readonly Sprite Zone = new("Touch Zone", Outline(0.008f, 0.004f, ZoneEdge)
        .Prepend(new ShapePart(ShapeKind.Rectangle, Vector2.Zero, Vector2.One, ZoneFill))
        .ToArray());

    /// <summary>The portal button: a glowing ring at the left of its label.</summary>
    public static readonly Sprite Portal = new("Portal Button", new[]
    {
        new ShapePart(ShapeKind.RoundedRectangle, Vector2.Zero, Vector2.One, Plate),
        new ShapePart(ShapeKind.Ellipse, new Vector2(-0.36f, 0f), new Vector2(0.16f, 0.6f), PortalGlow),
        new ShapePart(ShapeKind.Ellipse, new Vector2(-0.36f, 0f), new Vector2(0.09f, 0.36f), Plate),
    });

    /// <summary>Only an outline, about 4 units thick on the 256 × 144 minimap: the camera's view shows through the middle.</summary>
    public static readonly Sprite MinimapFrame = new("Minimap Frame", Outline(0.016f, 0.028f, Symbol));

    // Four bars along the edges of the unit square; the frame shape's thickness grows with the picture.
    private static ShapePart[] Outline(float sideWidth, float edgeHeight, Color tint) => new[]
    {
        new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 0.5f - edgeHeight / 2f), new Vector2(1f, edgeHeight), tint),
        new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.5f + edgeHeight / 2f), new Vector2(1f, edgeHeight), tint),
        new ShapePart(ShapeKind.Rectangle, new Vector2(-0.5f + sideWidth / 2f, 0f), new Vector2(sideWidth, 1f), tint),
        new ShapePart(ShapeKind.Rectangle, new Vector2(0.5f - sideWidth / 2f, 0f), new Vector2(sideWidth, 1f), tint),
    };

    private static Sprite OnPlate(string name, params ShapePart[] symbol) => new(name, symbol
        .Prepend(new ShapePart(ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(0.92f, 0.92f), Plate))
        .ToArray());
}
