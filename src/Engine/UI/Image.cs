using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite (or a plain rectangle when none is set) stretched over its rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
}
