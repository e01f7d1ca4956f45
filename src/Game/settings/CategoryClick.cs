using Engine.Core;
using Engine.UI;

/// <summary>
/// Hears every click on a presets row, also on the row already chosen, which its toggle ignores in a group
/// that always keeps one on.
/// </summary>
public sealed class CategoryClick : Component, IPointerClickHandler
{
    internal Action clicked = () => { };

    public void OnPointerClick(PointerEventData eventData) => clicked();
}
