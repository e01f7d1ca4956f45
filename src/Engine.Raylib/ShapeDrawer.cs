using System.Numerics;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws sprite parts in screen space, each in one call into the library. A sprite is placed by an affine
/// map from its unit square to screen pixels, so rotation, mirroring and scale all come from that map.
/// </summary>
internal sealed class ShapeDrawer
{
    private const int EllipseSegments = 36;

    private static readonly ShapePart WholeSquare = new(ShapeKind.Rectangle, Vector2.Zero, Vector2.One, Color.White);

    private readonly DrawTally _tally;

    // The outline of the part being drawn, fanned out from its first point.
    private readonly Vector2[] _outline = new Vector2[EllipseSegments];

    public ShapeDrawer(DrawTally tally)
    {
        _tally = tally;
    }

    /// <summary>Draws every part of a sprite through <paramref name="toScreen"/> (unit-square point → pixels).</summary>
    public void Draw(Sprite? sprite, in Matrix3x2 toScreen, Color color)
    {
        if (sprite is null)
        {
            DrawPart(WholeSquare, toScreen, color);
            return;
        }

        var parts = sprite.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            DrawPart(parts[i], toScreen, color);
        }
    }

    /// <summary>
    /// Whether any part of the sprite can reach into <paramref name="view"/>: the parts' bounds in the unit
    /// square, mapped to the screen, against the view's rectangle.
    /// </summary>
    public static bool MayShow(Sprite? sprite, in Matrix3x2 toScreen, PixelRect view)
    {
        var (min, max) = (new Vector2(-0.5f), new Vector2(0.5f));
        if (sprite is not null)
        {
            (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var parts = sprite.Parts;
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                var size = Vector2.Abs(part.Size);
                // A turned part stays inside the square of its half diagonal.
                var reach = part.RotationDegrees == 0f ? size / 2f : new Vector2((size.X + size.Y) / 2f);
                min = Vector2.Min(min, part.Center - reach);
                max = Vector2.Max(max, part.Center + reach);
            }
        }

        var a = Vector2.Transform(min, toScreen);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), toScreen);
        var c = Vector2.Transform(max, toScreen);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), toScreen);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return high.X >= view.X && low.X <= view.X + view.Width && high.Y >= view.Y && low.Y <= view.Y + view.Height;
    }

    private void DrawPart(in ShapePart part, in Matrix3x2 toScreen, Color color)
    {
        var tint = (part.Tint * color).ToRaylib();
        if (tint.A == 0)
        {
            return;
        }

        // Unit square of the part → the sprite's unit square → the screen.
        var map = Matrix3x2.CreateScale(part.Size)
            * Matrix3x2.CreateRotation(part.RotationDegrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(part.Center)
            * toScreen;
        switch (part.Kind)
        {
            case ShapeKind.Rectangle:
            case ShapeKind.RoundedRectangle:
                Quad(map, -0.5f, -0.5f, 0.5f, 0.5f, tint);
                break;
            case ShapeKind.Triangle:
                _outline[0] = Vector2.Transform(new Vector2(-0.5f, -0.5f), map);
                _outline[1] = Vector2.Transform(new Vector2(0.5f, -0.5f), map);
                _outline[2] = Vector2.Transform(new Vector2(0f, 0.5f), map);
                Fan(3, tint);
                break;
            case ShapeKind.Ellipse:
                for (var i = 0; i < EllipseSegments; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.Tau / EllipseSegments);
                    _outline[i] = Vector2.Transform(new Vector2(0.5f * cos, 0.5f * sin), map);
                }

                Fan(EllipseSegments, tint);
                break;
            case ShapeKind.Frame:
                var tx = 0.1f * MathF.Min(part.Size.X, part.Size.Y) / MathF.Max(part.Size.X, 1e-6f);
                var ty = 0.1f * MathF.Min(part.Size.X, part.Size.Y) / MathF.Max(part.Size.Y, 1e-6f);
                Quad(map, -0.5f, -0.5f, 0.5f, -0.5f + ty, tint);
                Quad(map, -0.5f, 0.5f - ty, 0.5f, 0.5f, tint);
                Quad(map, -0.5f, -0.5f, -0.5f + tx, 0.5f, tint);
                Quad(map, 0.5f - tx, -0.5f, 0.5f, 0.5f, tint);
                break;
        }
    }

    private void Quad(in Matrix3x2 map, float left, float bottom, float right, float top, Raylib_cs.Color tint)
    {
        _outline[0] = Vector2.Transform(new Vector2(left, bottom), map);
        _outline[1] = Vector2.Transform(new Vector2(right, bottom), map);
        _outline[2] = Vector2.Transform(new Vector2(right, top), map);
        _outline[3] = Vector2.Transform(new Vector2(left, top), map);
        Fan(4, tint);
    }

    /// <summary>
    /// One call for the whole convex outline. The library culls clockwise triangles, so an outline that a
    /// mirrored or flipped map turned the other way is given in reverse.
    /// </summary>
    private void Fan(int count, Raylib_cs.Color tint)
    {
        var (a, b, c) = (_outline[0], _outline[1], _outline[2]);
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) >= 0f)
        {
            Array.Reverse(_outline, 0, count);
        }

        _tally.Count();
        if (_tally.Shapes is not null)
        {
            _tally.Keep(new DrawnShape(_outline[..count], tint));
        }

        RL.DrawTriangleFan(_outline, count, tint);
    }
}
