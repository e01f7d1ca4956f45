using Engine.Core;
using Engine.DI;
using Engine.UI;

namespace Quillmoor.CustomInput;

/// <summary>
/// An on-screen button or touch zone that drives one action. It is held from the pointer going down
/// on it until the toolkit reports that pointer's lift, wherever the pointer has moved meanwhile.
/// </summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler
{
    internal ButtonActions key;
    internal Elements element;

    private bool _isPressed;

    [Inject]
    private CustomInput customInput = null!;

    public bool IsPressed => _isPressed;

    /// <summary>Registers this control for its action, replacing whichever control held the action before.</summary>
    public void Initialize() => customInput.InitButton(key, this);

    public void OnPointerDown(PointerEventData eventData) => _isPressed = true;

    public void OnPointerUp(PointerEventData eventData) => _isPressed = false;
}
