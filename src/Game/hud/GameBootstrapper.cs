using Engine.Core;
using Engine.DI;

/// <summary>
/// Starts the play screen when the game scene starts: first the stored volumes, then, from the saved
/// control layout, the health indicator at the character's health of that moment, the on-screen controls
/// (which register as touch input only here) and the pause control. Nothing else applies the layout in
/// play, so the editor's changes show at the next start of the game scene.
/// </summary>
public sealed class GameBootstrapper : Component
{
    internal VolumePanel? volumePanel;
    internal MenuPanel menuPanel = null!;
    internal PlayerControls controlToInit = null!;
    internal HealthIndicators healthIndicators = null!;
    internal PlayerHealth playerHealth = null!;

    [Inject]
    private Pouch pouch = null!;

    /// <exception cref="InvalidOperationException">The saved layout lacks an element the chosen indicator, controls or pause control need.</exception>
    public void InitElements()
    {
        var layout = pouch.GetPouch().AllElements
            ?? throw new InvalidOperationException("The saved state holds no control layout.");
        var settings = layout.elementsSettings
            ?? throw new InvalidOperationException("The saved control layout holds no element settings.");

        healthIndicators.Initialize(layout.HealthIndicatorType, LayoutPlacement.For(settings, Elements.HealthBar), playerHealth.CurrentHealth);
        controlToInit.Initialize(layout.PlayerControlType, settings);
        menuPanel.Initialize(layout.PauseType, LayoutPlacement.For(settings, Elements.PauseButton));
    }

    protected override void OnFirstFrame()
    {
        volumePanel?.Initialize();
        InitElements();
    }
}
