using System.Numerics;

namespace Engine.Rendering;

/// <summary>A rectangle in normalised screen space (0..1, origin at the top left).</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);

    public PixelRect ToPixels(Vector2 screen) => new(X * screen.X, Y * screen.Y, Width * screen.X, Height * screen.Y);
}
