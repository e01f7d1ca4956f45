/*
 * Loads a whole play screen with a chosen layout and checks that the bootstrapper hands the
 * layout's settings to the health indicator, the player controls and the pause control. The layout
 * is changed in the callback given to Load, so the settings are in place for the first frame.
 * Later tests call InitElements directly on the loaded stage to look at element placement on its
 * own.
 */
using System.Numerics;

namespace Game.Tests.Hud;

[Collection(CharacterCollection.Name)]
public class GameBootstrapperTests
{
    /// <summary>
    /// Both positions differ from the places the elements are built at, (0, 0) and (-70, -70), so
    /// an applied setting can be told from an ignored one.
    /// </summary>
    private static readonly ElementSetting SavedBar = new(new Vector2(250f, -70f), 1.2f, 0.5f);
    private static readonly ElementSetting SavedPause = new(new Vector2(-90f, -80f), 0.8f, 0.6f);

    /// <summary>
    /// The two rows flip all three choices, so each control is seen both chosen and not chosen.
    /// </summary>
    [Theory]
    [InlineData(HealthIndicatorType.Hearts, PlayerControlType.Buttons, PauseTypes.Button)]
    [InlineData(HealthIndicatorType.BlinkingScreen, PlayerControlType.Zones, PauseTypes.Gesture)]
    public void The_first_frame_applies_the_saved_layout_to_the_indicator_the_controls_and_the_pause_control(
        HealthIndicatorType indicator, PlayerControlType controls, PauseTypes pause)
    {
        using var stage = PlayScreenStage.Load(layout =>
        {
            layout.HealthIndicatorType = indicator;
            layout.PlayerControlType = controls;
            layout.PauseType = pause;
            layout.elementsSettings![Elements.HealthBar] = SavedBar;
            layout.elementsSettings[Elements.PauseButton] = SavedPause;
        });
        var hud = stage.Hud;
        var hearts = indicator == HealthIndicatorType.Hearts;
        var zones = controls == PlayerControlType.Zones;
        var button = pause == PauseTypes.Button;

        Assert.Equal(hearts, hud.HealthIndicators.healthBarRect.GameObject.ActiveSelf);
        Assert.Equal(!hearts, hud.HealthIndicators.damageScreen.animator!.GameObject.ActiveSelf);
        // The bar takes its saved position only when hearts are chosen; under the blinking screen
        // it stays at zero. The pause button below follows the same rule.
        Assert.Equal(hearts ? SavedBar.AnchoredPos.ToVector2() : Vector2.Zero, hud.HealthIndicators.healthBarRect.AnchoredPosition);
        Assert.Equal(zones, hud.Controls.zones[0].elementUiButton.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(!zones, hud.Controls.buttons[0].elementUiButton.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(button, hud.Menu.menuButtonImage.GameObject.ActiveSelf);
        Assert.Equal(button ? SavedPause.AnchoredPos.ToVector2() : new Vector2(-70f, -70f), hud.Menu.menuButtonRect.AnchoredPosition);
        // Pressing the controls proves that the visible set is wired to its keys, beyond being
        // shown.
        foreach (var control in zones ? hud.Controls.zones : hud.Controls.buttons)
        {
            stage.Host.Input.PointerDown(ScreenPoint.CentreOf(control.elementRect));
            stage.Host.Step();
            Assert.True(stage.Registry.GetButton(control.elementUiButton.key));
            // Released and stepped before the next control, so that one press cannot be mistaken
            // for another.
            stage.Host.Input.PointerUp(ScreenPoint.CentreOf(control.elementRect));
            stage.Host.Step();
        }
    }

    [Theory]
    [InlineData(HealthIndicatorType.Hearts)]
    [InlineData(HealthIndicatorType.BlinkingScreen)]
    public void The_indicator_starts_at_the_characters_health_of_that_moment(HealthIndicatorType indicator)
    {
        using var stage = PlayScreenStage.Load(layout => layout.HealthIndicatorType = indicator, maxHealth: 4);
        var indicators = stage.Hud.HealthIndicators;

        // The two indicators show health differently: hearts by the number of full pictures, the
        // blinking screen by its animator's integer.
        var shown = indicator == HealthIndicatorType.Hearts
            ? indicators.hearts.Count(h => h!.Sprite == HudArt.Heart)
            : indicators.damageScreen.animator!.GetInteger(DamageScreen.HeartsCount);

        Assert.Equal(4, shown);
    }

    /// <summary>Placing the elements applied the stored volumes too; that is the first frame's own first step.</summary>
    [Fact]
    public void Placing_the_elements_leaves_the_volumes_alone()
    {
        // The first frame is over once the stage is loaded, so the volume panel added below is not
        // touched by it.
        using var stage = PlayScreenStage.Load();
        var canvas = new Engine.Core.GameObject("Volumes");
        canvas.AddComponent<Engine.UI.Canvas>();
        canvas.AddComponent<Engine.UI.RectTransform>(r => r.Stretch());
        var mixer = new GameMixer();
        var volumes = VolumePanelBuilder.Build(canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, mixer.Master);
        stage.World.Spawn(canvas);
        stage.Host.Step();
        var bootstrapper = stage.Hud.Bootstrapper;
        bootstrapper.volumePanel = volumes;
        // Stored after the panel was spawned. If InitElements applied volumes, the slider would
        // jump to 0.25.
        stage.World.Preferences.SetFloat(GameMixer.MusicVolumeKey, 0.25f);
        var before = volumes.musicSlider.Value;

        bootstrapper.InitElements();

        // Guards the next check: a slider already at 0.25 would look unmoved even if the volume
        // had been applied.
        Assert.NotEqual(0.25f, before);
        Assert.Equal(before, volumes.musicSlider.Value);
    }

    [Theory]
    [InlineData(Elements.HealthBar)]
    [InlineData(Elements.PauseButton)]
    public void A_layout_without_the_bar_or_the_pause_entry_is_reported_by_name(Elements missing)
    {
        using var stage = PlayScreenStage.Load();
        // Removed after loading, so that the failure comes from the direct call below, where it
        // can be caught, and not from the first frame.
        stage.Layout.elementsSettings!.Remove(missing);

        var error = Assert.Throws<InvalidOperationException>(stage.Hud.Bootstrapper.InitElements);

        Assert.Contains($"no entry for {missing}", error.Message);
    }
}
