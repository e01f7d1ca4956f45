using Engine.Input;

namespace InputSystem;

/// <summary>Steering from the keyboard: the smoothed horizontal axis, and Space held for jumping.</summary>
public sealed class StandaloneInputSystem : IInputService
{
    private readonly InputState _input;

    public StandaloneInputSystem(InputState input)
    {
        _input = input;
    }

    public float Axis => _input.HorizontalAxis;

    public bool isJump => _input.IsHeld(Key.Space);
}
