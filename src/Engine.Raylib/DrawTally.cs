using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Counts the renderer's calls into the drawing library and, while <see cref="Shapes"/> is set, keeps every
/// filled shape and text line it draws, in screen pixels, so that a bare loop can draw the same picture.
/// The benchmark and the window tests read it; the game never does.
/// </summary>
internal sealed class DrawTally
{
    /// <summary>Calls of the latest frame.</summary>
    public int Calls { get; private set; }

    public List<DrawnShape>? Shapes { get; set; }

    public void BeginFrame() => Calls = 0;

    public void Count() => Calls++;

    public void Keep(in DrawnShape shape) => Shapes?.Add(shape);
}

/// <summary>A convex outline filled in one colour, or a line of text at a point, as drawn on the screen.</summary>
internal readonly record struct DrawnShape(Vector2[] Outline, Raylib_cs.Color Color, string? Text = null, float FontSize = 0f, float Spacing = 0f);
