namespace Engine.UI;

/// <summary>Gets the pointer going down on the topmost hit-enabled graphic of its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
