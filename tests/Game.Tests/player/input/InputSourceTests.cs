/*
 * Checks that the stored input type decides, when the character starts, which source moves it.
 * CharacterStage starts a character with a given preference and optional on-screen controls, and
 * the tests then press a control or a key and look at position, animator and log. The last test
 * goes through PlayRig's desktop start instead, where no preference is given.
 */
using System.Numerics;
using Engine.Input;
using InputSystem;
using Quillmoor.CustomInput;

[Collection(CharacterCollection.Name)]
public class InputSourceTests
{
    private static readonly Vector3 OnGround = new(0f, 0.65f, 0f);
    private static readonly Vector2 RightControl = new(350f, 600f);

    /// <summary>
    /// A missing preference reads as 0, the touch source. An unknown 2 is kept as it is rather than
    /// rejected, and gets the keyboard source.
    /// </summary>
    [Theory]
    [InlineData(null, InputType.Android, typeof(AndroidInputSystem))]
    [InlineData(0, InputType.Android, typeof(AndroidInputSystem))]
    [InlineData(1, InputType.Standalone, typeof(StandaloneInputSystem))]
    [InlineData(2, (InputType)2, typeof(StandaloneInputSystem))]
    public void The_input_type_preference_chooses_the_source_when_the_character_starts(int? stored, InputType read, Type source)
    {
        using var stage = CharacterStage.Start(OnGround, inputType: stored);

        Assert.Equal(read, stage.Movement.InputType);
        Assert.IsType(source, stage.Movement.InputService);
    }

    [Theory]
    [InlineData(0, "touch", true)]
    [InlineData(0, "keys", false)]
    [InlineData(1, "keys", true)]
    [InlineData(1, "touch", false)]
    public void The_chosen_source_drives_the_character_and_the_other_is_never_read(int inputType, string drive, bool walks)
    {
        using var stage = CharacterStage.Start(OnGround, inputType, hud: canvas =>
        {
            ControlScene.Button(canvas, ButtonActions.Left, new Vector2(150f, 600f));
            ControlScene.Button(canvas, ButtonActions.Right, RightControl);
            ControlScene.Button(canvas, ButtonActions.Jump, new Vector2(1100f, 600f));
        });
        // The controls are registered only after the character has started, so the touch source
        // must find them on later reads.
        foreach (var button in stage.World.FindObjectsOfType<UIButton>())
        {
            button.Initialize();
        }

        // Until the controls registered, the first frame's read logged the missing ones.
        var logged = stage.Host.Log.Entries.Count;
        stage.Settle();
        if (drive == "touch")
        {
            stage.Host.Input.PointerDown(RightControl);
        }
        else
        {
            stage.Host.Input.Press(Key.D);
        }

        // The character starts at x 0, so passing 1 within 60 frames means it walked.
        stage.Host.Step(60);

        Assert.Equal(walks, stage.Position.X > 1f);
        Assert.Equal(walks ? 1 : 0, stage.Animator.GetInteger("Speed"));
        // The count was taken before settling, so neither settling nor walking may log a missing
        // control, whichever source is in use.
        Assert.Equal(logged, stage.Host.Log.Entries.Count);
    }

    /// <summary>Started with no options and nothing stored, the desktop game used to read only the on-screen controls.</summary>
    [Fact]
    public void Started_on_the_desktop_without_options_the_arrow_keys_walk_and_space_jumps()
    {
        using var rig = new PlayRig(desktopStart: true);
        Assert.IsType<StandaloneInputSystem>(rig.Movement.InputService);

        rig.Host.Input.Press(Key.Right);
        rig.Host.StepSeconds(0.5f);
        Assert.True(rig.Position.X > 1.5f, $"the character stands at {rig.Position}");

        // Height is taken after the walk, as the base for the jump. The arrow key stays down, so
        // the jump happens while walking.
        var ground = rig.Position.Y;
        rig.Host.Input.Press(Key.Space);
        rig.Host.StepSeconds(0.2f);
        Assert.True(rig.Position.Y > ground + 0.5f, $"the character stands at {rig.Position}");
    }
}
