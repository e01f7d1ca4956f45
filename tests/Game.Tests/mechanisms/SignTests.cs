/*
 * Checks the path from a sign to the shared panel: the character's arrival writes the sign's
 * phrase in the current language and slides the panel in, and leaving slides it out and later
 * switches it off. The rig moves the character and steps frames, while the tests read the panel's
 * position, text and active state. Two clocks are involved, game time for the slide and real time
 * for the switch-off, so most checks depend on exact frame counts.
 */
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Game.Tests.Mechanisms;

/// <summary>A sign at the origin and the sign panel on a canvas; a frame lasts 0.02 s and a slide 0.35 s.</summary>
[Collection(CharacterCollection.Name)]
public sealed class SignTests : IDisposable
{
    // The first frame whose real time since a slide began reaches the slide's 0.35 s.
    private const int SlideFrames = 18;

    private static readonly Phrase Words = new() { English = "Mind the gap", Ukrainian = "Обережно, прірва", Russian = "Осторожно, пропасть" };

    private readonly MechanismRig _rig = new();
    private readonly GameObject _canvas;
    private readonly SignPanel _panel;
    private readonly Sign _sign;
    private readonly Collider _character;

    /// <summary>
    /// Order matters: the panel is built under the canvas before the canvas is spawned, and the
    /// closing step gives panel, sign and character a frame together before a test acts.
    /// </summary>
    public SignTests()
    {
        _canvas = new GameObject("HUD");
        _canvas.AddComponent<Canvas>();
        _panel = SignPanelBuilder.Build(_canvas.Transform).GetComponent<SignPanel>()!;
        _rig.World.Spawn(_canvas);
        _sign = _rig.Spawn<Sign>(SignObject.Build("sign", Words));
        _character = _rig.Character();
        _rig.Host.Step();
    }

    private RectTransform Panel => _panel.signPanel!;

    private bool Shown => Panel.GameObject.ActiveSelf;

    private string Text => _panel.contentText.Value;

    private bool MarkShown => _sign.exclamationMark.ActiveSelf;

    public void Dispose() => WorldTeardown.End(_rig.Host);

    /// <summary>
    /// Places the sign before it is spawned, so it does not appear at the origin first and touch
    /// whatever stands there.
    /// </summary>
    private static GameObject SignAt(string name, Phrase text, float x)
    {
        var sign = SignObject.Build(name, text);
        sign.Transform.Position = new System.Numerics.Vector3(x, 0f, 0f);
        return sign;
    }

    /// <summary>Without a choice, or with a name that is neither translation, the text is the English one.</summary>
    [Theory]
    [InlineData(null, "Mind the gap")]
    [InlineData("English", "Mind the gap")]
    [InlineData("Ukrainian", "Обережно, прірва")]
    [InlineData("Russian", "Осторожно, пропасть")]
    [InlineData("Klingon", "Mind the gap")]
    [InlineData("", "Mind the gap")]
    public void Entering_slides_the_panel_in_with_the_text_in_the_current_language(string? language, string expected)
    {
        // Null leaves the world's language as it was, which is a different case from setting an
        // empty name.
        if (language is not null)
        {
            _rig.World.Localization.CurrentLanguageName = language;
        }

        Assert.False(Shown);
        _rig.Enter(_character);

        Assert.True(Shown);
        Assert.Equal(expected, Text);
        // On arrival the object is on and the text written while the panel is still at its hidden
        // height; the slide covers the distance over the following frames.
        Assert.Equal(SignPanelBuilder.HiddenY, Panel.AnchoredPosition.Y);
        _rig.Host.Step(SlideFrames);
        Assert.Equal(SignPanelBuilder.ShownY, Panel.AnchoredPosition.Y);
    }

    /// <summary>
    /// The slide out runs on game time and the panel's object goes off after real time: with the game
    /// frozen the panel goes off on time without having moved.
    /// </summary>
    [Theory]
    [InlineData(1f, SignPanelBuilder.HiddenY)]
    [InlineData(0f, SignPanelBuilder.ShownY)]
    public void Leaving_slides_the_panel_out_and_switches_it_off_after_the_slide_time_in_real_time(float timeScale, float yWhenOff)
    {
        _rig.Enter(_character);
        _rig.Host.Step(SlideFrames);

        _rig.Leave(_character);
        // Set after the leave, so the closing has already begun when game time freezes. At scale 0
        // the slide makes no progress and the panel goes off at its shown height.
        _rig.World.Time.TimeScale = timeScale;
        // 17 frames make 0.34 s, just short of the 0.35 s slide; the next frame reaches 0.36 s and
        // switches the panel off.
        _rig.Host.Step(SlideFrames - 1);
        Assert.True(Shown);
        _rig.Host.Step();

        Assert.False(Shown);
        Assert.Equal(yWhenOff, Panel.AnchoredPosition.Y);
        // Closing leaves the last text in place, so hidden does not mean empty.
        Assert.Equal("Mind the gap", Text);
    }

    /// <summary>An opening cancels the switch-off still pending from the leave before it.</summary>
    [Fact]
    public void Coming_back_during_the_closing_wait_keeps_the_panel_shown_while_the_character_stands_there()
    {
        _rig.Enter(_character);
        _rig.Host.Step(SlideFrames);
        _rig.Leave(_character);
        // Five frames are 0.1 s, well inside the closing wait, so the switch-off is still pending
        // when the character returns.
        _rig.Host.Step(5);

        _rig.Enter(_character);
        // 54 frames are 1.08 s, long past the moment the cancelled switch-off would have come due,
        // so a leftover one would show here.
        _rig.Host.Step(3 * SlideFrames);
        Assert.True(Shown);
        Assert.Equal(SignPanelBuilder.ShownY, Panel.AnchoredPosition.Y);

        _rig.Leave(_character);
        _rig.Host.Step(SlideFrames);
        Assert.False(Shown);
    }

    /// <summary>Walking from one sign to the next within a slide's time still shows the next sign's text.</summary>
    [Fact]
    public void Reaching_a_second_sign_while_the_panel_slides_out_of_the_first_shows_its_text_until_the_character_leaves()
    {
        var next = _rig.Spawn<Sign>(SignAt("next sign", new Phrase { English = "Second", Ukrainian = "Друга", Russian = "Вторая" }, 5f));
        _rig.Enter(_character);
        _rig.Host.Step(SlideFrames);

        // A single move from one sign to the other puts the leave and the arrival close together.
        // The panel must end up open whatever remains pending from the first sign.
        _character.Transform.Position = next.Transform.Position;
        _rig.Host.Step(4);
        _rig.Host.Step(3 * SlideFrames);

        Assert.True(Shown);
        Assert.Equal("Second", Text);
    }

    [Fact]
    public void Leaving_one_of_two_overlapping_signs_while_still_standing_in_the_other_hides_the_panel()
    {
        _rig.Spawn<Sign>(SignAt("overlapping sign", Words, 0.5f));
        // Between the signs at 0 and 0.5, so the character touches both.
        _character.Transform.Position = new System.Numerics.Vector3(0.25f, 0f, 0f);
        _rig.Host.Step(SlideFrames);
        Assert.True(Shown);

        // Out of the sign at 0 but only 0.4 from the one at 0.5. The panel does not count the
        // signs being touched, so one leave closes it.
        _character.Transform.Position = new System.Numerics.Vector3(0.9f, 0f, 0f);
        // One frame more than a slide, because the move above runs no frame and the leave is
        // noticed only during this stepping.
        _rig.Host.Step(SlideFrames + 1);

        Assert.False(Shown);
    }

    [Fact]
    public void Only_the_character_opens_the_panel_and_its_first_visit_hides_the_mark_for_good()
    {
        var crate = _rig.Body("crate", Tags.Movable);
        _rig.Enter(crate);
        _rig.Leave(crate);
        Assert.False(Shown);
        Assert.True(MarkShown);

        _rig.Enter(_character);
        Assert.False(MarkShown);
        _rig.Leave(_character);
        // Lets the panel go off completely, so the second visit opens it from hidden while the
        // mark stays off.
        _rig.Host.Step(SlideFrames);
        _rig.Enter(_character);

        Assert.False(MarkShown);
        Assert.True(Shown);
    }

    [Fact]
    public void Riddle_written_onto_the_sign_before_the_character_arrives_is_the_text_shown()
    {
        _sign.InitPhrase(new Phrase { English = "Pull the third", Ukrainian = "Третій", Russian = "Третий" });
        // Changed after the phrase was written and before the arrival, which shows that the
        // language is picked when the character enters and not when the phrase is set.
        _rig.World.Localization.CurrentLanguageName = "Russian";

        _rig.Enter(_character);

        Assert.Equal("Третий", Text);
    }

    [Fact]
    public void Panel_without_a_rectangle_only_writes_the_text_and_ignores_leaving()
    {
        var holder = new GameObject("bare panel");
        var label = holder.AddComponent<Text>();
        // Only the label is assigned and signPanel stays unset, so there is nothing to slide.
        holder.AddComponent<SignPanel>(p => p.contentText = label);
        _rig.World.Spawn(holder, _canvas.Transform);
        _rig.Host.Step();

        _rig.Enter(_character);
        Assert.Equal("Mind the gap", label.Value);
        _rig.Leave(_character);
        _rig.Host.Step(SlideFrames);

        // After a full slide time the holder is still on and no error was logged, so leaving
        // neither switches it off nor trips over the missing rectangle.
        Assert.True(holder.ActiveSelf);
        Assert.Empty(_rig.Errors);
    }
}
