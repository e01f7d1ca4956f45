namespace InputSystem;

/// <summary>The character's steering, asked once each per frame by the movement.</summary>
public interface IInputService
{
    /// <summary>−1 (left) to 1 (right), 0 for none.</summary>
    float Axis { get; }

    /// <summary>The jump control is held now.</summary>
    bool isJump { get; }
}
