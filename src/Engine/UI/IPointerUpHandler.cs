namespace Engine.UI;

/// <summary>Gets the pointer going up: always the object that received its down, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
