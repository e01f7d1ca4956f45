using Engine.UI;
using Quillmoor.CustomInput;

/// <summary>One on-screen control of the play screen and the parts the saved layout moves and fades.</summary>
public sealed class Controls
{
    /// <summary>Which layout element this control is; selects its saved setting.</summary>
    public Elements elementID;

    public RectTransform elementRect = null!;

    /// <summary>Faded by the saved alpha; only the buttons take it, the zones keep the scene's alpha.</summary>
    public Image elementImage = null!;

    public UIButton elementUiButton = null!;
}
