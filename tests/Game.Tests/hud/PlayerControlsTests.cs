/*
 * Tests the on-screen movement controls, which come as two sets, buttons and zones, of which the
 * layout picks one. Most tests load the full play screen, press a control's centre and ask the
 * CustomInput registry whether its action is held. Tests that must alter controls or entries
 * before Initialize use ControlsOnly, which leaves that call to them. In both sets the list order
 * is left, right, jump, and the tests index the lists by it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Quillmoor.CustomInput;

namespace Game.Tests.Hud;

[Collection(CharacterCollection.Name)]
public class PlayerControlsTests
{
    /// <summary>A saved entry of its own for every control, apart enough that no two overlap on the screen.</summary>
    private static readonly (Elements Element, float X, float Y, float Scale, float Alpha)[] Placement =
    {
        (Elements.LeftButton, 130f, 140f, 0.8f, 0.3f),
        (Elements.RightButton, 330f, 160f, 1.2f, 0.5f),
        (Elements.JumpButton, -150f, 180f, 1.1f, 0.9f),
        (Elements.LeftZone, 150f, 350f, 0.9f, 0.4f),
        (Elements.RightZone, 470f, 370f, 0.8f, 0.6f),
        (Elements.JumpZone, -330f, 340f, 0.7f, 0.7f),
    };

    private static void DistinctPlacement(AllElements layout)
    {
        // Overwrites the entries of these six controls only; anything else in the layout keeps its
        // value.
        foreach (var (element, x, y, scale, alpha) in Placement)
        {
            layout.elementsSettings![element] = new ElementSetting(new Vector2(x, y), scale, alpha);
        }
    }

    [Theory]
    [InlineData(PlayerControlType.Buttons)]
    [InlineData(PlayerControlType.Zones)]
    public void The_chosen_set_is_shown_registered_and_placed_from_its_saved_entries(PlayerControlType type)
    {
        using var stage = PlayScreenStage.Load(layout =>
        {
            DistinctPlacement(layout);
            layout.PlayerControlType = type;
        });
        var controls = stage.Hud.Controls;
        var (shown, hidden) = type == PlayerControlType.Zones ? (controls.zones, controls.buttons) : (controls.buttons, controls.zones);

        // A set is shown or hidden through the object its controls share as parent, so checking
        // the first control's parent is enough for the whole set.
        Assert.True(shown[0].elementUiButton.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(hidden[0].elementUiButton.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(new[] { ButtonActions.Left, ButtonActions.Right, ButtonActions.Jump }, shown.Select(c => c.elementUiButton.key));
        foreach (var control in shown)
        {
            var saved = stage.Settings[control.elementID];
            Assert.Equal(saved.AnchoredPos.ToVector2(), control.elementRect.AnchoredPosition);
            Assert.Equal(new Vector3(saved.Scale), control.elementRect.Transform.LocalScale);
            // Zones ignore the saved alpha and stay at 1: LeftZone is saved with 0.4 but keeps 1,
            // while LeftButton takes its saved 0.3.
            Assert.Equal(type == PlayerControlType.Zones ? 1f : saved.Alpha, control.elementImage.Color.A);
        }

        foreach (var control in shown)
        {
            // Controls are pressed one at a time, with a frame after each press and release so the
            // input is processed before the registry is read.
            stage.Host.Input.PointerDown(ScreenPoint.CentreOf(control.elementRect));
            stage.Host.Step();
            Assert.True(stage.Registry.GetButton(control.elementUiButton.key));
            stage.Host.Input.PointerUp(ScreenPoint.CentreOf(control.elementRect));
            stage.Host.Step();
            Assert.False(stage.Registry.GetButton(control.elementUiButton.key));
        }
    }

    [Theory]
    [InlineData(PlayerControlType.Buttons)]
    [InlineData(PlayerControlType.Zones)]
    public void Controls_register_in_list_order_so_a_later_control_of_the_same_action_wins(PlayerControlType type)
    {
        using var stage = ControlsOnly(out var controls);
        var list = type == PlayerControlType.Zones ? controls.zones : controls.buttons;
        // Two controls now share the jump action, the first and the third. This must happen before
        // Initialize, which registers each control under the key it has at that moment.
        list[0].elementUiButton.key = ButtonActions.Jump;

        controls.Initialize(type, Layout());
        // Only the third control is pressed. If the first had kept the registration, the registry
        // would report its unpressed state and the assertion would fail.
        stage.Input.PointerDown(ScreenPoint.CentreOf(list[2].elementRect));
        stage.Step();

        Assert.True(stage.World.FindObjectOfType<CustomInput>()!.GetButton(ButtonActions.Jump));
    }

    [Fact]
    public void Hidden_controls_stay_unregistered_and_read_as_released()
    {
        using var stage = PlayScreenStage.Load(layout => layout.PlayerControlType = PlayerControlType.Buttons);
        var zone = stage.Hud.Controls.zones[0];
        // The zones were hidden because the layout chose buttons. Showing their parent by hand
        // makes them touchable without registering them.
        zone.elementUiButton.Transform.Parent!.GameObject.SetActive(true);

        // The finger goes 200 pixels above the zone's centre; the IsPressed check below confirms
        // that it still lands on the zone.
        stage.Host.Input.PointerDown(ScreenPoint.CentreOf(zone.elementRect) + new Vector2(0f, -200f));
        stage.Host.Step();

        // The zone itself is pressed while its action still reads released, so what counts is
        // registration, not visibility.
        Assert.True(zone.elementUiButton.IsPressed);
        Assert.False(stage.Registry.GetButton(ButtonActions.Left));
    }

    /// <summary>A control whose saved alpha is 0 (or missing, which reads as 0) is invisible, and was not pressable.</summary>
    [Fact]
    public void A_control_faded_to_nothing_still_takes_presses()
    {
        using var stage = PlayScreenStage.Load(layout => layout.elementsSettings![Elements.JumpButton].Alpha = 0f);
        var jump = stage.Hud.Controls.buttons[2];
        // Confirms that the button really is invisible before the press, otherwise the test would
        // prove nothing.
        Assert.Equal(0f, jump.elementImage.Color.A);

        stage.Host.Input.PointerDown(ScreenPoint.CentreOf(jump.elementRect));
        stage.Host.Step();

        Assert.True(stage.Registry.GetButton(ButtonActions.Jump));
    }

    /// <summary>Two fingers hold two buttons at once; lifting one releases that one only.</summary>
    [Fact]
    public void Several_fingers_hold_several_controls_at_once()
    {
        using var stage = PlayScreenStage.Load();
        var (left, jump) = (stage.Hud.Controls.buttons[0], stage.Hud.Controls.buttons[2]);

        // Each finger has its own pointer id, which is how the later release frees the left button
        // without touching jump.
        stage.Host.Input.PointerDown(ScreenPoint.CentreOf(left.elementRect), 1);
        stage.Host.Input.PointerDown(ScreenPoint.CentreOf(jump.elementRect), 2);
        stage.Host.Step();
        // Stored before the first finger is lifted, because the registry only tells the current
        // state.
        var bothHeld = (stage.Registry.GetButton(ButtonActions.Left), stage.Registry.GetButton(ButtonActions.Jump));
        stage.Host.Input.PointerUp(ScreenPoint.CentreOf(left.elementRect), 1);
        stage.Host.Step();

        Assert.Equal((true, true), bothHeld);
        Assert.False(stage.Registry.GetButton(ButtonActions.Left));
        Assert.True(stage.Registry.GetButton(ButtonActions.Jump));
    }

    [Theory]
    [InlineData(PlayerControlType.Buttons, "zones", "no control")]
    [InlineData(PlayerControlType.Zones, "zones", "no control")]
    [InlineData(PlayerControlType.Zones, "entry", "no entry for JumpZone")]
    public void A_set_without_controls_or_a_layout_without_an_entry_is_refused_by_name(PlayerControlType type, string broken, string message)
    {
        using var stage = ControlsOnly(out var controls);
        var layout = Layout();
        if (broken == "zones")
        {
            // Emptying the zones is refused even when buttons are chosen, so both lists must hold
            // controls whichever set is used.
            controls.zones.Clear();
        }
        else
        {
            // Only the zone set is tried with this gap, and the error must name the missing
            // element so a broken layout can be traced.
            layout.Remove(Elements.JumpZone);
        }

        var error = Assert.Throws<InvalidOperationException>(() => controls.Initialize(type, layout));

        Assert.Contains(message, error.Message);
    }

    private static Dictionary<Elements, ElementSetting> Layout() => TestLayouts.Game().CreateLayout().elementsSettings!;

    // The controls with their registry only, uninitialised: the tests call Initialize themselves.
    private static Engine.Hosting.HeadlessHost ControlsOnly(out PlayerControls controls)
    {
        PlayerControls? built = null;
        // The canvas callback has to run before Load returns, since the controls it stores are
        // handed out on the next line. The caller owns the returned host and must dispose it.
        var (host, _) = ControlScene.Load(canvas => built = ControlsBuilder.Build(canvas));
        controls = built!;
        return host;
    }
}
