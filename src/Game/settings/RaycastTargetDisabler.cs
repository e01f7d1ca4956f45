using Engine.Core;
using Engine.UI;

/// <summary>
/// Switches its object's pointer hits off while an editor element is held, so an element dragged over
/// another cannot lose the pointer to it, and back on when it is released. An object with an image
/// switches only the image; one with only a text label switches the label.
/// </summary>
public sealed class RaycastTargetDisabler : Component
{
    private Image? image;
    private Text? text;

    /// <summary>The disabler to leave alone (the held element's own) and the new pointer-hit flag.</summary>
    public static readonly StaticEvent<Action<RaycastTargetDisabler, bool>> ToggleRaycastTarget = new();

    internal static void Raise(RaycastTargetDisabler ignoringDisablers, bool value) =>
        ToggleRaycastTarget.Raise(ignoringDisablers, value);

    protected override void OnEnabled() => ListenWhileEnabled(ToggleRaycastTarget, DisableRaycastTarget);

    protected override void OnFirstFrame()
    {
        image = GetComponent<Image>();
        text = GetComponent<Text>();
    }

    private void DisableRaycastTarget(RaycastTargetDisabler ignoringDisablers, bool value)
    {
        if ((image is null && text is null) || ignoringDisablers == this)
        {
            return;
        }

        if (image is not null)
        {
            image.RaycastTarget = value;
        }
        else
        {
            text!.RaycastTarget = value;
        }
    }
}
