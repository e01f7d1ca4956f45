/*
 * Checks when the pause menu opens and closes, and which pause values it raises, in both the
 * button and the gesture mode. Each test loads a full play screen through Stage, drives it with
 * simulated fingers or the Escape key, and compares the panel's active flag with the values a
 * PauseRecorder collected. The gesture tests rely on exact frame order: fingers go down, a frame
 * runs, they move, and another frame runs.
 */
using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Hud;

[Collection(CharacterCollection.Name)]
public class MenuPanelTests
{
    /// <summary>
    /// The pause type is set first and the optional layout change runs after it, both before the
    /// game scene loads, so the menu already finds them when it starts.
    /// </summary>
    private static PlayScreenStage Stage(PauseTypes pauseType, Action<AllElements>? layout = null) =>
        PlayScreenStage.Load(l =>
        {
            l.PauseType = pauseType;
            layout?.Invoke(l);
        });

    /// <summary>
    /// Fingers start on one row, 150 pixels apart: finger 0 at (400, 400), finger 1 at (550, 400),
    /// finger 2 at (700, 400).
    /// </summary>
    private static Vector2 FingerStart(int finger) => new(400f + 150f * finger, 400f);

    /// <summary>
    /// Puts one finger down per entry of <paramref name="rises"/> (ids 0, 1, ...), then on the next frame
    /// moves each up by its entry in screen pixels; the back key is pressed on that frame when asked.
    /// </summary>
    private static void Gesture(PlayScreenStage stage, float[] rises, bool backKeyThisFrame)
    {
        for (var finger = 0; finger < rises.Length; finger++)
        {
            stage.Host.Input.PointerDown(FingerStart(finger), finger);
        }

        // This frame lets the menu see the fingers at rest. Without it, the touch and the movement
        // would fall in one frame and there would be no earlier position to measure the rise from.
        stage.Host.Step();
        for (var finger = 0; finger < rises.Length; finger++)
        {
            // A rise of zero sends no move at all, so that finger simply rests through the second
            // frame.
            if (rises[finger] != 0f)
            {
                // Screen y grows downward, so a rise is subtracted: 11 moves a finger from y 400
                // to y 389, and -11 moves it down to 411.
                stage.Host.Input.PointerMove(FingerStart(finger) - new Vector2(0f, rises[finger]), finger);
            }
        }

        if (backKeyThisFrame)
        {
            stage.Host.Input.Press(Key.Escape);
        }

        stage.Host.Step();
    }

    /// <summary>
    /// An empty string gives an empty array, meaning no fingers at all, because empty entries are
    /// dropped. The invariant culture keeps parsing the same on every machine.
    /// </summary>
    private static float[] Rises(string rises) =>
        rises.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(r => float.Parse(r, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The menu's swipe step is 10 screen pixels per frame.</summary>
    [Theory]
    [InlineData(PauseTypes.Gesture, "", true, true)]
    [InlineData(PauseTypes.Gesture, "0", true, true)]
    [InlineData(PauseTypes.Gesture, "0 0", true, false)]
    [InlineData(PauseTypes.Gesture, "10 10", false, false)]
    [InlineData(PauseTypes.Gesture, "11 11", false, true)]
    [InlineData(PauseTypes.Gesture, "11 9", false, false)]
    [InlineData(PauseTypes.Gesture, "-11 -11", false, false)]
    [InlineData(PauseTypes.Gesture, "0 0 50", false, false)]
    [InlineData(PauseTypes.Gesture, "11 11 0", false, true)]
    [InlineData(PauseTypes.Button, "0", true, false)]
    [InlineData(PauseTypes.Button, "50 50", false, false)]
    public void Back_key_with_under_two_fingers_or_two_fingers_rising_past_the_step_open_the_menu_in_gesture_mode_only(
        PauseTypes mode, string rises, bool backKey, bool opens)
    {
        using var stage = Stage(mode);
        using var pauses = new PauseRecorder();

        // The step must be exceeded, not just reached, by both of the first two fingers: "11 11"
        // opens, while "10 10" and "11 9" don't. A third finger neither helps nor hinders, as "0 0
        // 50" and "11 11 0" show. The back key stops counting once two fingers are down.
        Gesture(stage, Rises(rises), backKey);

        Assert.Equal(opens, stage.Hud.Menu.menuPanel.ActiveSelf);
        // Opening must raise exactly one true, and a refused gesture must raise nothing, so a
        // repeated or stray event fails here even if the panel looks right.
        Assert.Equal(opens ? new[] { true } : Array.Empty<bool>(), pauses.Raised);
    }

    [Fact]
    public void Back_key_held_from_an_earlier_frame_does_not_open_the_menu()
    {
        using var stage = Stage(PauseTypes.Gesture);
        stage.Host.Input.Press(Key.Escape);
        // The menu is inactive during the only frame in which the key counts as newly pressed.
        // When it comes back the key is merely held, which must not open it.
        stage.Hud.Menu.GameObject.SetActive(false);
        stage.Host.Step();
        stage.Hud.Menu.GameObject.SetActive(true);

        stage.Host.Step(3);

        Assert.False(stage.Hud.Menu.menuPanel.ActiveSelf);
    }

    [Fact]
    public void The_gesture_does_not_open_an_open_menu_again_and_opens_it_again_once_closed()
    {
        using var stage = Stage(PauseTypes.Gesture);
        using var pauses = new PauseRecorder();

        Gesture(stage, Rises("20 20"), backKeyThisFrame: false);
        // The fingers go from 20 to 40 pixels above their start, another rise of 20 in one frame.
        // That would open a closed menu, so the missing second true shows that an open one ignores
        // it.
        stage.Host.Input.PointerMove(FingerStart(0) - new Vector2(0f, 40f), 0);
        stage.Host.Input.PointerMove(FingerStart(1) - new Vector2(0f, 40f), 1);
        stage.Host.Step();
        stage.Hud.Menu.ClosePanel();
        // From 40 to 60 pixels is again a step of 20, now with the menu closed, so this one opens
        // it and adds the last true.
        stage.Host.Input.PointerMove(FingerStart(0) - new Vector2(0f, 60f), 0);
        stage.Host.Input.PointerMove(FingerStart(1) - new Vector2(0f, 60f), 1);
        stage.Host.Step();

        Assert.Equal(new[] { true, false, true }, pauses.Raised);
        Assert.True(stage.Hud.Menu.menuPanel.ActiveSelf);
    }

    [Fact]
    public void A_swipe_made_while_the_menu_was_open_does_not_open_it_once_closed()
    {
        using var stage = Stage(PauseTypes.Gesture);
        stage.Hud.Menu.OpenPanel();
        Gesture(stage, Rises("0 0"), backKeyThisFrame: false);
        // Both fingers jump 300 pixels in one frame while the panel is open, far past the 10-pixel
        // step.
        stage.Host.Input.PointerMove(FingerStart(0) - new Vector2(0f, 300f), 0);
        stage.Host.Input.PointerMove(FingerStart(1) - new Vector2(0f, 300f), 1);
        stage.Host.Step();
        stage.Hud.Menu.ClosePanel();

        // The fingers are still down but don't move in this frame. The menu would open only if it
        // measured from positions remembered before the swipe, so it has to keep following the
        // fingers while open.
        stage.Host.Step();

        Assert.False(stage.Hud.Menu.menuPanel.ActiveSelf);
    }

    [Fact]
    public void The_pause_button_opens_the_menu_and_its_controls_resume_restart_and_leave()
    {
        using var stage = Stage(PauseTypes.Button);
        using var pauses = new PauseRecorder();
        var menu = stage.Hud.Menu;

        stage.Tap(menu.menuButtonRect);
        // Read now because the Resume tap below closes the panel again.
        var opened = menu.menuPanel.ActiveSelf;
        // Restart and Menu are tapped before Resume, since Resume hides the panel that holds all
        // three. Here they only add to the stage's counters and leave the menu open.
        stage.Tap(Control(menu, "Restart Button"));
        stage.Tap(Control(menu, "Menu Button"));
        stage.Tap(Control(menu, "Resume Button"));

        Assert.True(opened);
        Assert.Equal((1, 1), (stage.Restarts, stage.MenuLoads));
        // Only opening and resuming raise a value; the Restart and Menu taps add none.
        Assert.Equal(new[] { true, false }, pauses.Raised);
        Assert.False(menu.menuPanel.ActiveSelf);
    }

    [Fact]
    public void The_open_menu_keeps_touches_from_the_controls_beneath()
    {
        using var stage = Stage(PauseTypes.Button);
        stage.Hud.Menu.OpenPanel();

        // The finger lands on the centre of the first movement button, which would take the press
        // if the open menu didn't cover it.
        stage.Host.Input.PointerDown(ScreenPoint.CentreOf(stage.Hud.Controls.buttons[0].elementRect));
        stage.Host.Step();

        Assert.False(stage.Hud.Controls.buttons[0].elementUiButton.IsPressed);
    }

    [Fact]
    public void Closing_a_closed_menu_still_raises_the_unpause()
    {
        using var stage = Stage(PauseTypes.Button);
        using var pauses = new PauseRecorder();

        stage.Hud.Menu.ClosePanel();

        // A listener can therefore receive false without a true before it.
        Assert.Equal(new[] { false }, pauses.Raised);
    }

    [Theory]
    [InlineData(PauseTypes.Button)]
    [InlineData(PauseTypes.Gesture)]
    public void The_pause_button_is_placed_scaled_and_faded_from_its_entry_in_button_mode_and_hidden_in_gesture_mode(PauseTypes mode)
    {
        using var stage = Stage(mode, l => l.elementsSettings![Elements.PauseButton] = new ElementSetting(new Vector2(-100f, -120f), 1.3f, 0.45f));
        var menu = stage.Hud.Menu;
        // The values the button has in the scene itself. In gesture mode the saved entry isn't
        // applied, so these must survive even though the layout holds others.
        var scenePlacement = (new Vector2(-70f, -70f), Vector3.One, 1f);

        var placement = (menu.menuButtonRect.AnchoredPosition, menu.menuButtonRect.Transform.LocalScale, menu.menuButtonImage.Color.A);

        Assert.Equal(mode == PauseTypes.Button, menu.menuButtonImage.GameObject.ActiveSelf);
        Assert.Equal(mode == PauseTypes.Button ? (new Vector2(-100f, -120f), new Vector3(1.3f), 0.45f) : scenePlacement, placement);
    }

    /// <summary>
    /// Looks only at the panel's direct children, and Single throws if the name is missing or used
    /// twice, so a renamed control fails at once.
    /// </summary>
    private static RectTransform Control(MenuPanel menu, string name) =>
        menu.menuPanel.Transform.Children.Single(c => c.GameObject.Name == name).GameObject.GetComponent<RectTransform>()!;
}
