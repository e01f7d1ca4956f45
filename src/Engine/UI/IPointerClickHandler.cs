namespace Engine.UI;

/// <summary>Gets a pointer that went down and up on the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
