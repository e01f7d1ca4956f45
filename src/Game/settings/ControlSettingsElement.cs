using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// One draggable element of the layout editor. A press picks it up and makes every other element ignore
/// the pointer; moving the pointer drags it by the pointer's movement in screen pixels, unclamped, so an
/// element can be left past the screen edge; the release opens the side panel and selects the element in
/// the settings editor, which is what stores the new position. Dragging itself writes nothing.
/// </summary>
public abstract class ControlSettingsElement : Component, IPointerDownHandler, IPointerUpHandler, IPointerMoveHandler
{
    internal RaycastTargetDisabler? raycastTargetDisabler;
    internal Image elementImage = null!;
    internal RectTransform elementRect = null!;
    internal ElementDefaultSettings elementDefaultSetting = null!;
    internal Phrase title = new();
    internal Phrase elementName = new();
    internal Vector2 defaultPos;
    internal Elements elementID;

    protected bool _canMove;

    public Phrase Title => title;

    public Phrase Name => elementName;

    public Image Image => elementImage;

    public RectTransform ElementRect => elementRect;

    public ElementDefaultSettings DefaultSetting => elementDefaultSetting;

    public Vector2 DefaultPos => defaultPos;

    public Elements ElementID => elementID;

    public void OnPointerDown(PointerEventData eventData)
    {
        _canMove = true;
        DisableRaycastTargets(false);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        DisableRaycastTargets(true);
        ControlSettingsPanel.RaiseEnablePanel(true);
        ElementSettings.RaiseInitElement(this);
        _canMove = false;
    }

    // The element follows the finger pixel for pixel, whatever the canvas scale, as on the play screen
    // the layout is judged by eye; the screen's y grows downwards, the anchored position's upwards.
    public void OnPointerMove(PointerEventData eventData)
    {
        if (_canMove)
        {
            elementRect.AnchoredPosition += new Vector2(eventData.ScreenDelta.X, -eventData.ScreenDelta.Y);
        }
    }

    public virtual void SetDefaultTransparency()
    {
        if (DefaultSetting.ChangeAlpha)
        {
            elementImage.Color = elementImage.Color.WithAlpha(DefaultSetting.DefaultAlpha);
        }
    }

    public virtual float GetTransparency() => elementImage.Color.A;

    public virtual void OnChangeTransparency(Color color) => elementImage.Color = color;

    /// <summary>Only families with a preview to drive (the hearts bar) use the integer setting.</summary>
    public virtual void OnChangeIntValue(int value)
    {
    }

    public void SetDefaultPos() => elementRect.AnchoredPosition = defaultPos;

    public void SetDefaultSize()
    {
        var d = DefaultSetting.DefaultSize;
        elementRect.Transform.LocalScale = new Vector3(d, d, d);
    }

    // The element's own disabler is passed along so that it keeps catching the pointer it is being dragged by.
    protected virtual void DisableRaycastTargets(bool value)
    {
        if (raycastTargetDisabler is not null)
        {
            RaycastTargetDisabler.Raise(raycastTargetDisabler, value);
        }
    }
}
