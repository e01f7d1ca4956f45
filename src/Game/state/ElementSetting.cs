using System.Numerics;

/// <summary>Saved layout of one on-screen element. The layout editor changes it in place.</summary>
public sealed class ElementSetting
{
    public CustomVector2 AnchoredPos;

    /// <summary>Uniform scale: the HUD applies it to every axis.</summary>
    public float Scale;

    /// <summary>Alpha of the element's image colour.</summary>
    public float Alpha;

    public ElementSetting(Vector2 anchoredPos, float scale, float alpha)
    {
        AnchoredPos = new CustomVector2(anchoredPos);
        Scale = scale;
        Alpha = alpha;
    }
}
