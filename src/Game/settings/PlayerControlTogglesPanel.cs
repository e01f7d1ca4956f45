using Engine.Core;
using Engine.DI;
using Engine.UI;

/// <summary>
/// The buttons-or-zones choice of the layout editor. Both groups are placed whatever the choice, so
/// switching shows each where it was left; each group has its own reset.
/// </summary>
public sealed class PlayerControlTogglesPanel : Component
{
    internal List<ControlSettingsElement> buttons = new();
    internal List<ControlSettingsElement> zones = new();
    internal Toggle buttonsToggle = null!;
    internal Toggle zonesToggle = null!;

    private PlayerControlType currentPlayerControl = PlayerControlType.Buttons;

    [Inject]
    private Pouch pouch = null!;

    /// <summary>The choice made last with the toggles.</summary>
    public PlayerControlType CurrentPlayerControl => currentPlayerControl;

    private Dictionary<Elements, ElementSetting> Layout => pouch.GetPouch().AllElements!.elementsSettings!;

    /// <summary>Takes the buttons toggle's state: on chooses the buttons, off the zones.</summary>
    public void OnButtonsToggleChange(bool value)
    {
        currentPlayerControl = value ? PlayerControlType.Buttons : PlayerControlType.Zones;
        pouch.GetPouch().AllElements!.PlayerControlType = currentPlayerControl;
    }

    /// <exception cref="InvalidOperationException">The saved layout lacks an entry for a listed element.</exception>
    public void InitSettings()
    {
        TogglePair.ShowSaved(buttonsToggle, zonesToggle, pouch.GetPouch().AllElements!.PlayerControlType != PlayerControlType.Buttons);
        foreach (var button in buttons)
        {
            var setting = LayoutPlacement.For(Layout, button.ElementID);
            LayoutPlacement.Place(button.ElementRect, setting);
            LayoutPlacement.Fade(button.Image, setting.Alpha);
        }

        // The zones are invisible on the play screen; their saved alpha means nothing here.
        foreach (var zone in zones)
        {
            LayoutPlacement.Place(zone.ElementRect, LayoutPlacement.For(Layout, zone.ElementID));
        }
    }

    /// <exception cref="InvalidOperationException">The saved layout lacks an entry for a listed button.</exception>
    public void SetButtonsDefaultSettings()
    {
        foreach (var button in buttons)
        {
            ElementDefaults.Reset(button, LayoutPlacement.For(Layout, button.ElementID), withAlpha: true);
        }
    }

    /// <summary>Moves and sizes the zones back; their saved alpha stays what it was.</summary>
    /// <exception cref="InvalidOperationException">The saved layout lacks an entry for a listed zone.</exception>
    public void SetZonesDefaultSettings()
    {
        foreach (var zone in zones)
        {
            ElementDefaults.Reset(zone, LayoutPlacement.For(Layout, zone.ElementID), withAlpha: false);
        }
    }
}
