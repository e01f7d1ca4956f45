using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something drawn in an interface rectangle. With <see cref="RaycastTarget"/> it catches pointers.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => GameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{GameObject.Name}' has a {GetType().Name} but no RectTransform.");
}
