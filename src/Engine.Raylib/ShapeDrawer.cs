using System.Numerics;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws sprite parts in screen space. A part is given by a mapping from the sprite's unit square to
/// screen pixels, so rotation, mirroring and scale all come from that mapping.
/// </summary>
internal sealed class ShapeDrawer
{
    private const int EllipseSegments = 36;

    private readonly DrawTally _tally;

    public ShapeDrawer(DrawTally tally)
    {
        _tally = tally;
    }

    /// <summary>Draws every part of a sprite through <paramref name="toScreen"/> (unit-square point → pixels).</summary>
    public void Draw(Sprite? sprite, Func<Vector2, Vector2> toScreen, Color color)
    {
        if (sprite is null)
        {
            DrawPart(new ShapePart(ShapeKind.Rectangle, Vector2.Zero, Vector2.One, Color.White), toScreen, color);
            return;
        }

        foreach (var part in sprite.Parts)
        {
            DrawPart(part, toScreen, color);
        }
    }

    private void DrawPart(ShapePart part, Func<Vector2, Vector2> toScreen, Color color)
    {
        var tint = (part.Tint * color).ToRaylib();
        if (tint.A == 0)
        {
            return;
        }

        var rotation = Matrix3x2.CreateRotation(part.RotationDegrees * MathF.PI / 180f);
        Vector2 Map(float x, float y) => toScreen(part.Center + Vector2.Transform(new Vector2(x * part.Size.X, y * part.Size.Y), rotation));

        switch (part.Kind)
        {
            case ShapeKind.Rectangle:
            case ShapeKind.RoundedRectangle:
                Quad(Map(-0.5f, -0.5f), Map(0.5f, -0.5f), Map(0.5f, 0.5f), Map(-0.5f, 0.5f), tint);
                break;
            case ShapeKind.Triangle:
                Triangle(Map(-0.5f, -0.5f), Map(0.5f, -0.5f), Map(0f, 0.5f), tint);
                break;
            case ShapeKind.Ellipse:
                var centre = Map(0f, 0f);
                for (var i = 0; i < EllipseSegments; i++)
                {
                    var a0 = i * MathF.Tau / EllipseSegments;
                    var a1 = (i + 1) * MathF.Tau / EllipseSegments;
                    Triangle(centre, Map(0.5f * MathF.Cos(a0), 0.5f * MathF.Sin(a0)), Map(0.5f * MathF.Cos(a1), 0.5f * MathF.Sin(a1)), tint);
                }

                break;
            case ShapeKind.Frame:
                var tx = 0.1f * MathF.Min(part.Size.X, part.Size.Y) / MathF.Max(part.Size.X, 1e-6f);
                var ty = 0.1f * MathF.Min(part.Size.X, part.Size.Y) / MathF.Max(part.Size.Y, 1e-6f);
                Quad(Map(-0.5f, -0.5f), Map(0.5f, -0.5f), Map(0.5f, -0.5f + ty), Map(-0.5f, -0.5f + ty), tint);
                Quad(Map(-0.5f, 0.5f - ty), Map(0.5f, 0.5f - ty), Map(0.5f, 0.5f), Map(-0.5f, 0.5f), tint);
                Quad(Map(-0.5f, -0.5f), Map(-0.5f + tx, -0.5f), Map(-0.5f + tx, 0.5f), Map(-0.5f, 0.5f), tint);
                Quad(Map(0.5f - tx, -0.5f), Map(0.5f, -0.5f), Map(0.5f, 0.5f), Map(0.5f - tx, 0.5f), tint);
                break;
        }
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Raylib_cs.Color tint)
    {
        Triangle(a, b, c, tint);
        Triangle(a, c, d, tint);
    }

    /// <summary>The library culls clockwise triangles; mirrored or flipped mappings are put back in order.</summary>
    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color tint)
    {
        _tally.Count();
        _tally.Keep(new DrawnShape(new[] { a, b, c }, tint));
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f)
        {
            RL.DrawTriangle(a, b, c, tint);
        }
        else
        {
            RL.DrawTriangle(a, c, b, tint);
        }
    }
}
