using Engine.Core;

namespace Quillmoor.CustomInput;

/// <summary>The play screen's registry of on-screen controls, one per action; the latest registration wins.</summary>
public sealed class CustomInput : Component
{
    private readonly Dictionary<ButtonActions, UIButton> buttons = new();

    public void InitButton(ButtonActions buttonKey, UIButton button) => buttons[buttonKey] = button;

    /// <summary>
    /// Whether the control of the action is held. Before the HUD has registered its controls, or when
    /// the layout shows none for the action, it reads as released and each query says so in the log.
    /// </summary>
    public bool GetButton(ButtonActions buttonKey)
    {
        if (buttons.TryGetValue(buttonKey, out var button))
        {
            return button.IsPressed;
        }

        World.Log.Info($"Button with key {buttonKey} not founded!");
        return false;
    }
}
