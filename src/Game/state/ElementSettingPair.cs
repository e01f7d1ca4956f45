using System.Numerics;

/// <summary>One element's default anchored position inside a family's defaults.</summary>
public sealed class ElementSettingPair
{
    public Elements element;
    public Vector2 anchorPos;

    public ElementSettingPair(Elements element, Vector2 anchorPos)
    {
        this.element = element;
        this.anchorPos = anchorPos;
    }
}
