using System.Numerics;

namespace Engine.Rendering;

/// <summary>A picture made of geometric parts; all of the game's art is drawn this way.</summary>
public sealed class Sprite
{
    public Sprite(string name, IReadOnlyList<ShapePart> parts)
    {
        Name = name;
        Parts = parts;
    }

    public string Name { get; }

    public IReadOnlyList<ShapePart> Parts { get; }

    public static Sprite Shape(string name, ShapeKind kind) =>
        new(name, new[] { new ShapePart(kind, Vector2.Zero, Vector2.One, Color.White) });

    public override string ToString() => Name;
}
