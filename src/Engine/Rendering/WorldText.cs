using Engine.Core;

namespace Engine.Rendering;

/// <summary>A line or a few lines of text drawn in the world, centred on its object, <see cref="Height"/> world units per line.</summary>
public sealed class WorldText : Component
{
    public string Value { get; set; } = string.Empty;

    public float Height { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }
}
