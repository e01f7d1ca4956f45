namespace Engine.UI;

/// <summary>Gets the mouse wheel turned over this object or over anything inside it that does not take the wheel itself.</summary>
public interface IScrollHandler
{
    /// <param name="notches">Wheel notches, positive when the wheel turns away from the player.</param>
    void OnScroll(float notches);
}
