using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One drawn piece of a sprite: a shape placed in the sprite's unit square (centre 0,0, sides from −0.5 to
/// 0.5, y up), tinted by <see cref="Tint"/> times the renderer's colour. Triangles point up; a rotation in
/// degrees turns the piece about its own centre.
/// </summary>
public readonly record struct ShapePart(ShapeKind Kind, Vector2 Center, Vector2 Size, Color Tint, float RotationDegrees = 0f);
