/*
 * Checks the touch and keyboard input sources on a headless host, and the code that stores which
 * source is wanted. The touch tests build controls through ControlScene, call Initialize to
 * register them, put pointers down, and step a frame so the presses arrive before
 * AndroidInputSystem or the control is read. The keyboard test follows the same order with key
 * presses and StandaloneInputSystem. The preference tests work on the integer stored under
 * "InputType", where touch is 0 and keyboard is 1. Every test makes its own host, so pointers, log
 * lines and preferences do not carry over.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Services;
using InputSystem;
using Quillmoor.CustomInput;

public class InputServicesTests
{
    /// <summary>
    /// The letters let a row spell a set of controls as a string, so "LJ" means Left and Jump.
    /// Centres are in screen pixels, y down. At 160 pixels wide, Left covers x 70 to 230 and Right
    /// 270 to 430, so a pointer at one centre cannot hit the other.
    /// </summary>
    private static readonly Dictionary<char, (ButtonActions Key, Vector2 Centre)> Controls = new()
    {
        ['L'] = (ButtonActions.Left, new Vector2(150f, 600f)),
        ['R'] = (ButtonActions.Right, new Vector2(350f, 600f)),
        ['J'] = (ButtonActions.Jump, new Vector2(1100f, 600f)),
    };

    private static string[] NewLines(HeadlessHost host, int from) => host.Log.Entries.Skip(from).Select(e => e.Message).ToArray();

    /// <summary>
    /// The rows pin the lookup order as well as the result. Right is asked first: "LR" held gives
    /// 1, and with only "R" registered and held Left is never reported missing, because the held
    /// Right already settles the axis. With only "L" registered and held, Right is reported and
    /// Left still gives -1.
    /// </summary>
    [Theory]
    [InlineData("", "", 0f, false, "Right Left Jump")]
    [InlineData("LRJ", "", 0f, false, "")]
    [InlineData("LRJ", "R", 1f, false, "")]
    [InlineData("LRJ", "L", -1f, false, "")]
    [InlineData("LRJ", "LR", 1f, false, "")]
    [InlineData("LRJ", "LJ", -1f, true, "")]
    [InlineData("L", "L", -1f, false, "Right Jump")]
    [InlineData("R", "R", 1f, false, "Jump")]
    public void On_screen_source_reads_the_registered_controls_and_logs_each_missing_one(
        string registered, string held, float axis, bool jump, string missing)
    {
        var buttons = new Dictionary<char, UIButton>();
        // Loading builds all three controls but registers none of them, which is why the first
        // row, with nothing initialized, expects all three to be missing.
        var (host, registry) = ControlScene.Load(canvas =>
        {
            foreach (var (letter, (key, centre)) in Controls)
            {
                buttons[letter] = ControlScene.Button(canvas, key, centre);
            }
        });
        using var owner = host;
        foreach (var letter in registered)
        {
            buttons[letter].Initialize();
        }

        // Each held control gets its own pointer id, so "LR" is two fingers down at once rather
        // than one that moves.
        var pointer = 0;
        foreach (var letter in held)
        {
            host.Input.PointerDown(Controls[letter].Centre, pointer++);
        }

        // The step delivers the presses. The log is counted after it, so only lines caused by
        // making and reading the source are compared.
        host.Step();
        var from = host.Log.Entries.Count;
        var source = new AndroidInputSystem(registry);

        // Axis is read before isJump, and that gives the expected lines their order: Right, Left,
        // then Jump.
        Assert.Equal(axis, source.Axis);
        Assert.Equal(jump, source.isJump);
        // Removing empty entries turns an empty list into no expected lines; a plain split would
        // yield one empty key. The wording has to match the logged text letter for letter.
        var expected = missing.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(k => $"Button with key {k} not founded!");
        Assert.Equal(expected, NewLines(host, from));
        Assert.All(host.Log.Entries.Skip(from), e => Assert.Equal(LogLevel.Info, e.Level));
    }

    [Fact]
    public void A_later_registration_replaces_the_earlier_control_even_while_that_one_is_held()
    {
        UIButton first = null!, second = null!;
        var (host, registry) = ControlScene.Load(canvas =>
        {
            // Both controls carry the key Left but stand 300 pixels apart, so each pointer presses
            // just one of them.
            first = ControlScene.Button(canvas, ButtonActions.Left, new Vector2(150f, 600f));
            second = ControlScene.Button(canvas, ButtonActions.Left, new Vector2(150f, 300f));
        });
        using var owner = host;
        // The source is made before anything is registered and still sees both later
        // registrations, so it looks the control up when it is read.
        var source = new AndroidInputSystem(registry);
        first.Initialize();
        host.Input.PointerDown(new Vector2(150f, 600f));
        host.Step();
        Assert.Equal(-1f, source.Axis);

        // No frame runs between this registration and the next read. The axis falls to 0 at once
        // because the lookup now finds the second control, which is not pressed, while the first
        // still reports its own press.
        second.Initialize();
        Assert.Equal(0f, source.Axis);
        Assert.True(first.IsPressed);

        // Pointer 0 is still down on the first control, so the second press needs another id.
        host.Input.PointerDown(new Vector2(150f, 300f), pointerId: 1);
        host.Step();
        Assert.Equal(-1f, source.Axis);
    }

    [Fact]
    public void A_pointer_that_slides_off_keeps_the_control_held_until_it_lifts_anywhere()
    {
        UIButton button = null!;
        var (host, _) = ControlScene.Load(canvas => button = ControlScene.Button(canvas, ButtonActions.Jump, new Vector2(1100f, 600f)));
        using var owner = host;

        host.Input.PointerDown(new Vector2(1100f, 600f));
        host.Step();
        Assert.True(button.IsPressed);

        // The control reaches 80 pixels from its centre, so this point is far outside it. The lift
        // below happens there too, and still releases the control that took the press.
        host.Input.PointerMove(new Vector2(400f, 100f));
        host.Step();
        Assert.True(button.IsPressed);

        host.Input.PointerUp(new Vector2(400f, 100f));
        host.Step();
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void With_two_pointers_on_a_control_the_first_to_lift_releases_it()
    {
        UIButton button = null!;
        var (host, _) = ControlScene.Load(canvas => button = ControlScene.Button(canvas, ButtonActions.Right, new Vector2(350f, 600f)));
        using var owner = host;
        // Both points lie inside the control, which spans x 270 to 430.
        host.Input.PointerDown(new Vector2(340f, 600f), pointerId: 0);
        host.Input.PointerDown(new Vector2(360f, 600f), pointerId: 1);
        host.Step();

        // The pointer that pressed last lifts first. One lift is enough to clear the pressed
        // state, although pointer 0 is still tracked as down; presses are not counted.
        host.Input.PointerUp(new Vector2(360f, 600f), pointerId: 1);
        host.Step();

        Assert.False(button.IsPressed);
        Assert.True(host.World.Input.Pointers.ContainsKey(0));
    }

    [Fact]
    public void Keyboard_source_follows_the_horizontal_axis_and_holds_jump_while_space_is_down()
    {
        using var host = HeadlessHost.Create();
        var source = new StandaloneInputSystem(host.World.Input);

        host.Input.Press(Key.A);
        host.Input.Press(Key.Space);
        // The source must equal the world's axis in each frame, not just at the end, because the
        // axis ramps: three frames with A held bring it to -0.5 and not yet to -1.
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            Assert.True(source.isJump);
            Assert.Equal(host.World.Input.HorizontalAxis, source.Axis);
        }

        Assert.Equal(-0.5f, source.Axis, 3);
        host.Input.Release(Key.Space);
        host.Step();
        Assert.False(source.isJump);
    }

    [Theory]
    [InlineData("touch", false, 0, "Input type setted to Android!")]
    [InlineData("keyboard", false, 1, "Input type setted to standalone!")]
    [InlineData("touch", true, 0, "Input type setted to Android!")]
    [InlineData("keyboard", true, 1, "Input type setted to standalone!")]
    public void Control_type_changer_stores_the_input_type_and_says_so(string kind, bool fromComponent, int stored, string line)
    {
        using var host = HeadlessHost.Create();
        // 7 differs from both expected values, so the test passes only if the call really writes.
        host.World.Preferences.SetInt("InputType", 7);
        if (fromComponent)
        {
            // The component's two methods take no arguments, unlike Apply, so the changer is
            // spawned into this world before the call; the outcome is then checked on the same
            // world's preferences and log.
            var changer = new Engine.Core.GameObject("Changer").AddComponent<PlayerControlTypeChanger>();
            host.World.Spawn(changer.GameObject);
            if (kind == "touch")
            {
                changer.SetAndroidInputType();
            }
            else
            {
                changer.SetStandaloneInputType();
            }
        }
        else
        {
            PlayerControlTypeChanger.Apply(kind, host.World.Preferences, host.World.Log);
        }

        Assert.Equal(stored, host.World.Preferences.GetInt("InputType"));
        var entry = Assert.Single(host.Log.Entries);
        Assert.Equal(new LogEntry(LogLevel.Info, line), entry);
    }

    /// <summary>
    /// At start-up the command line's choice is stored as it stands; the desktop default only fills a
    /// missing choice, so a stored one (from an earlier run or "--input touch") is kept.
    /// </summary>
    [Theory]
    [InlineData(null, "keyboard", null, 1)]
    [InlineData(null, "touch", null, 0)]
    [InlineData(null, null, null, null)]
    [InlineData(null, "keyboard", 0, 0)]
    [InlineData("touch", "keyboard", null, 0)]
    [InlineData("touch", "keyboard", 1, 0)]
    [InlineData("keyboard", null, 0, 1)]
    public void At_start_the_command_line_wins_and_the_desktop_default_fills_only_a_missing_choice(string? commandLine, string? desktopDefault, int? storedBefore, int? storedAfter)
    {
        using var host = HeadlessHost.Create();
        // Null leaves the key absent, which is a different case from a stored 0: with "keyboard"
        // as the default, an absent key becomes 1 while a stored 0 stays 0.
        if (storedBefore is { } before)
        {
            host.World.Preferences.SetInt("InputType", before);
        }

        PlayerControlTypeChanger.ApplyAtStart(commandLine, desktopDefault, host.World.Preferences, host.World.Log);

        // Presence is checked apart from the value, so the row without any choice proves that
        // nothing was written.
        Assert.Equal(storedAfter.HasValue, host.World.Preferences.HasKey("InputType"));
        if (storedAfter is { } after)
        {
            Assert.Equal(after, host.World.Preferences.GetInt("InputType"));
        }
    }

    [Fact]
    public void Control_type_changer_refuses_an_unknown_source()
    {
        using var host = HeadlessHost.Create();

        // The unknown name has to throw before the preference is touched, so the key is still
        // absent afterwards.
        Assert.Throws<ArgumentException>(() => PlayerControlTypeChanger.Apply("mouse", host.World.Preferences, host.World.Log));
        Assert.False(host.World.Preferences.HasKey("InputType"));
    }
}
