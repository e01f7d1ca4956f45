using System.Numerics;
using Engine.Rendering;

/// <summary>Pictures of the layout editor's own controls; the elements themselves use the play screen's art.</summary>
internal static class EditorArt
{
    private static readonly Color Symbol = new(0.97f, 0.97f, 0.97f);

    // Triangles point up: half a turn points them down, a quarter turn of −90° right.
    public static readonly Sprite ArrowDown = new("Arrow Down", new[] { new ShapePart(ShapeKind.Triangle, Vector2.Zero, new Vector2(0.6f, 0.4f), Symbol, 180f) });

    public static readonly Sprite ArrowRight = new("Arrow Right", new[] { new ShapePart(ShapeKind.Triangle, Vector2.Zero, new Vector2(0.6f, 0.4f), Symbol, -90f) });
}
