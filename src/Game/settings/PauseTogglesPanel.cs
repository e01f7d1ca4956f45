using Engine.Core;
using Engine.DI;
using Engine.UI;

/// <summary>
/// The pause-button-or-gesture choice of the layout editor, with the pause button's placing and reset.
/// The play screen reads the choice from the saved layout the next time a level starts.
/// </summary>
public sealed class PauseTogglesPanel : Component
{
    internal ControlSettingsElement menuButton = null!;
    internal Toggle buttonToggle = null!;
    internal Toggle gestureToggle = null!;

    private PauseTypes currentPauseType = PauseTypes.Button;

    [Inject]
    private Pouch pouch = null!;

    /// <summary>The choice made last with the toggles.</summary>
    public PauseTypes CurrentPauseType => currentPauseType;

    /// <summary>Takes the button toggle's state: on chooses the pause button, off the gesture.</summary>
    public void OnButtonToggleChange(bool value)
    {
        currentPauseType = value ? PauseTypes.Button : PauseTypes.Gesture;
        pouch.GetPouch().AllElements!.PauseType = currentPauseType;
    }

    /// <exception cref="InvalidOperationException">The saved layout holds no entry for the pause button.</exception>
    public void InitPauseButton()
    {
        var elements = pouch.GetPouch().AllElements!;
        var setting = LayoutPlacement.For(elements.elementsSettings!, Elements.PauseButton);
        TogglePair.ShowSaved(buttonToggle, gestureToggle, elements.PauseType != PauseTypes.Button);
        LayoutPlacement.Place(menuButton.ElementRect, setting);
        LayoutPlacement.Fade(menuButton.Image, setting.Alpha);
    }

    /// <summary>Puts the pause button back at its family's defaults and stores them; the choice stays as it is.</summary>
    /// <exception cref="InvalidOperationException">The saved layout holds no entry for the pause button.</exception>
    public void SetDefaultSettings() =>
        ElementDefaults.Reset(menuButton, LayoutPlacement.For(pouch.GetPouch().AllElements!.elementsSettings!, Elements.PauseButton), withAlpha: true);
}
