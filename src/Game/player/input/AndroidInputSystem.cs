using InputSystem;
using Quillmoor.CustomInput;

/// <summary>Steering from the on-screen controls; every read asks the registry afresh.</summary>
public sealed class AndroidInputSystem : IInputService
{
    private readonly CustomInput customInput;

    public AndroidInputSystem(CustomInput customInput)
    {
        this.customInput = customInput;
    }

    /// <summary>Right wins when both are held; Left is asked only when Right is not.</summary>
    public float Axis => customInput.GetButton(ButtonActions.Right) ? 1f : customInput.GetButton(ButtonActions.Left) ? -1f : 0f;

    public bool isJump => customInput.GetButton(ButtonActions.Jump);
}
