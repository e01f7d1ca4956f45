/*
 * Exercises two small parts of the layout editor on hand-built objects in a headless host, with no
 * editor scene loaded. The first test raises the static disabler event over several canvas
 * children made by Part and compares their raycast flags. The second wires a slider, a text and an
 * animator to the blinking preview and follows a value through all three. Objects are fully
 * assembled before they are spawned, and one frame runs before anything is asserted.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Settings;

[Collection(CharacterCollection.Name)]
public sealed class EditorPartsTests
{
    [Fact]
    public void Disablers_switch_their_image_else_their_label_and_leave_the_one_to_ignore_alone()
    {
        using var host = HeadlessHost.Create();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // With both graphics present the image takes the change and the text keeps its flag; the
        // label of the next object shows the fallback to the text.
        var both = Part(canvas, "Both", image: true, text: true);
        var label = Part(canvas, "Label", image: false, text: true);
        // With neither an image nor a label the event is simply ignored.
        Part(canvas, "Bare", image: false, text: false);
        var ignored = Part(canvas, "Ignored", image: true, text: false);
        var off = Part(canvas, "Off", image: true, text: false);
        // A disabled component must not react to the event, so this image should keep its flag
        // although it is not the one passed to Raise.
        off.GetComponent<RaycastTargetDisabler>()!.Enabled = false;
        host.World.Spawn(canvas);
        host.Step();

        RaycastTargetDisabler.Raise(ignored.GetComponent<RaycastTargetDisabler>()!, false);

        Assert.False(both.GetComponent<Image>()!.RaycastTarget);
        Assert.True(both.GetComponent<Text>()!.RaycastTarget);
        Assert.False(label.GetComponent<Text>()!.RaycastTarget);
        Assert.True(ignored.GetComponent<Image>()!.RaycastTarget);
        Assert.True(off.GetComponent<Image>()!.RaycastTarget);
        WorldTeardown.DestroyAll(host);
    }

    [Fact]
    public void Blinking_preview_slider_starts_full_on_request_and_sets_the_hearts_count()
    {
        using var host = HeadlessHost.Create();
        var go = new GameObject("Blinking Preview");
        go.AddComponent<RectTransform>();
        var animator = go.AddComponent<Animator>();
        var slider = go.AddComponent<Slider>();
        var text = go.AddComponent<Text>(t => t.Value = "-");
        // The range 1 to 3 differs from the slider's untouched 0 to 1, so the asserts can tell
        // whether InitSlider has applied it.
        var preview = go.AddComponent<BlinkingScreenElement>(b => (b.animator, b.minValue, b.maxValue, b.slider, b.valueText) = (animator, 1, 3, slider, text));
        slider.AddListener(preview.OnChangeSliderValue);
        host.World.Spawn(go);
        host.Step();

        // With false nothing is written: the slider keeps value 0 and maximum 1, and the text
        // keeps its dash.
        preview.InitSlider(false);
        Assert.Equal((0f, 1f, "-"), (slider.Value, slider.MaxValue, text.Value));

        preview.InitSlider(true);
        Assert.Equal((true, 1f, 3f, 3f, "3"), (slider.WholeNumbers, slider.MinValue, slider.MaxValue, slider.Value, text.Value));

        // Assigning the value runs the listener added above, which carries 2 to both the animator
        // integer and the text without a frame in between.
        slider.Value = 2f;
        Assert.Equal(2, animator.GetInteger(DamageScreen.HeartsCount));
        Assert.Equal("2", text.Value);
        WorldTeardown.DestroyAll(host);
    }

    private static GameObject Part(GameObject canvas, string name, bool image, bool text)
    {
        var go = new GameObject(name, canvas.Transform);
        go.AddComponent<RectTransform>();
        if (image)
        {
            go.AddComponent<Image>();
        }

        if (text)
        {
            // The flag is set explicitly so that a later false can only come from the disabler.
            go.AddComponent<Text>(t => t.RaycastTarget = true);
        }

        go.AddComponent<RaycastTargetDisabler>();
        return go;
    }
}
