using Engine.Core;
using Engine.DI;
using Engine.UI;

/// <summary>
/// The hearts-or-blinking-screen choice of the layout editor. The choice only reaches the play screen
/// through the saved layout, the next time a level starts.
/// </summary>
public sealed class HealthIndicatorTogglesPanel : Component
{
    internal HealthbarElement healthBar = null!;
    internal Toggle healthBarToggle = null!;
    internal Toggle blinkingScreenToggle = null!;

    private HealthIndicatorType currentHealthIndicator = HealthIndicatorType.Hearts;

    [Inject]
    private Pouch pouch = null!;

    /// <summary>The choice made last with the toggles.</summary>
    public HealthIndicatorType CurrentHealthIndicator => currentHealthIndicator;

    /// <summary>Takes the hearts toggle's state: on chooses the hearts, off the blinking screen.</summary>
    public void OnHeartsToggleChange(bool value)
    {
        currentHealthIndicator = value ? HealthIndicatorType.Hearts : HealthIndicatorType.BlinkingScreen;
        pouch.GetPouch().AllElements!.HealthIndicatorType = currentHealthIndicator;
    }

    /// <exception cref="InvalidOperationException">The saved layout holds no entry for the hearts bar.</exception>
    public void InitSettings()
    {
        var elements = pouch.GetPouch().AllElements!;
        var setting = LayoutPlacement.For(elements.elementsSettings!, Elements.HealthBar);
        TogglePair.ShowSaved(healthBarToggle, blinkingScreenToggle, elements.HealthIndicatorType != HealthIndicatorType.Hearts);
        LayoutPlacement.Place(healthBar.ElementRect, setting);
        healthBar.OnChangeTransparency(healthBar.GetNimbetColor().WithAlpha(setting.Alpha));
    }

    /// <summary>Puts the bar back at its family's defaults and stores them; the choice stays as it is.</summary>
    /// <exception cref="InvalidOperationException">The saved layout holds no entry for the hearts bar.</exception>
    public void SetDefaultSettings()
    {
        var setting = LayoutPlacement.For(pouch.GetPouch().AllElements!.elementsSettings!, Elements.HealthBar);
        ElementDefaults.Reset(healthBar, setting, withAlpha: true);
    }
}
