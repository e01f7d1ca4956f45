using System.Numerics;

namespace Engine.Rendering;

/// <summary>A rectangle in screen pixels (origin at the top left, y down).</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
}
