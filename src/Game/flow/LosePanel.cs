using Engine.Core;

/// <summary>The panel shown when the character has lost; its respawn control brings the character back.</summary>
public class LosePanel : Component
{
    /// <summary>Raised by the respawn control; the character's parts restore themselves on it.</summary>
    public static event Action? OnRespawn;

    public void Respawn() => OnRespawn?.Invoke();
}
