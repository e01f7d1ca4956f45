using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's world position, rotation and scale, <see cref="Size"/> world units wide and
/// high before scaling. Higher <see cref="SortingOrder"/> draws on top; a disabled renderer is not drawn.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    public int SortingOrder { get; set; }
}
