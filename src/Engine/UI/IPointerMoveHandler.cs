namespace Engine.UI;

/// <summary>Gets the moves of a pointer that went down on this object, with the movement since the previous event.</summary>
public interface IPointerMoveHandler
{
    void OnPointerMove(PointerEventData eventData);
}
