/*
 * Checks a Slider's value rules, its listeners, its pointer dragging and the placing of its fill
 * and handle. Spawn builds a track on the headless host, steps once and only then adds
 * _changes.Add as listener, so the log holds nothing from the set-up. Tests change the slider from
 * code or through _host.Input followed by a step, then compare _changes with the expected
 * sequence. xUnit creates and disposes an instance, and with it the host, for each test case.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class SliderTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<float> _changes = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Each step is "value", "min", "max" or "whole" with its argument, applied in order.</summary>
    [Theory]
    [InlineData("value 0.5", "0.5")]
    [InlineData("value 0.5; value 0.5", "0.5")]
    [InlineData("value 0", "")]
    [InlineData("value 2; value 3", "1")]
    [InlineData("value -1", "")]
    [InlineData("value 0.8; max 0.5; max 2", "0.8 0.5")]
    [InlineData("value 0.2; min 0.5; min 0.6", "0.2 0.5 0.6")]
    [InlineData("max 10; value 2.5; whole 1", "2.5 2")]
    [InlineData("max 10; whole 1; value 3.5; value 3.6", "4")]
    [InlineData("min -10; max 10; whole 1; value -2.5", "-2")]
    [InlineData("value 0.4; whole 1", "0.4 0")]
    public void Listeners_hear_every_change_from_code_or_clamping_and_never_a_same_value_set(string steps, string heard)
    {
        var slider = Spawn();

        // Limits act on the current value at once: after 0.8, a maximum of 0.5 reports 0.5, and
        // raising it to 2 restores nothing. Whole numbers round halves to the even neighbour: 2.5
        // gives 2, 3.5 gives 4 and -2.5 gives -2.
        foreach (var step in steps.Split("; "))
        {
            var parts = step.Split(' ');
            // Invariant culture keeps "0.5" readable on machines whose decimal separator is a
            // comma.
            var argument = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            switch (parts[0])
            {
                case "value": slider.Value = argument; break;
                case "min": slider.MinValue = argument; break;
                case "max": slider.MaxValue = argument; break;
                case "whole": slider.WholeNumbers = argument != 0f; break;
            }
        }

        // Splitting an empty string yields one empty entry, which float.Parse would reject, so
        // silence needs its own branch.
        var expected = heard.Length == 0 ? Array.Empty<float>() : heard.Split(' ').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, _changes);
        // When nothing was heard the default is 0, which is also the slider's starting value.
        Assert.Equal(_changes.LastOrDefault(), slider.Value);
    }

    [Fact]
    public void Removed_listener_hears_nothing_more()
    {
        var slider = Spawn();
        // This creates a new delegate, not the instance passed in Spawn, so removal depends on
        // delegate equality: same target, same method.
        slider.RemoveListener(_changes.Add);

        slider.Value = 0.5f;

        Assert.Empty(_changes);
    }

    [Fact]
    public void Pointer_press_and_drag_set_the_value_along_the_width_and_hold_when_sliding_off()
    {
        // The track is 400 wide, centred on a 1280×720 screen: x 440..840 covers 0..1.
        var slider = Spawn();
        slider.MaxValue = 2f;

        // (540 - 440) / 400 = 0.25 of the width, times the maximum of 2, gives 0.5.
        _host.Input.PointerDown(new Vector2(540f, 360f));
        _host.Step();
        Assert.Equal(0.5f, slider.Value, 4);

        // Height does not matter once the drag has begun: y 100 is off the track, yet x 740 still
        // gives 0.75 * 2 = 1.5.
        _host.Input.PointerMove(new Vector2(740f, 100f));
        _host.Step();
        Assert.Equal(1.5f, slider.Value, 4);

        _host.Input.PointerMove(new Vector2(2000f, 360f));
        _host.Step();
        _host.Input.PointerUp(new Vector2(2000f, 360f));
        _host.Step();
        Assert.Equal(new[] { 0.5f, 1.5f, 2f }, _changes.Select(v => MathF.Round(v, 4)));

        // After the release, a move back to the left end must leave the value at 2.
        _host.Input.PointerMove(new Vector2(440f, 360f));
        _host.Step();
        Assert.Equal(2f, slider.Value);
    }

    [Fact]
    public void Fill_spans_and_handle_sits_at_the_value_place()
    {
        var slider = Spawn();
        slider.MinValue = 1f;
        slider.MaxValue = 5f;

        slider.Value = 2f;

        // (2 - 1) / (5 - 1) = 0.25. The fill stretches from 0 to that share at full height, while
        // the handle's two anchors meet in one point at mid height.
        Assert.Equal(0.25f, slider.NormalizedValue);
        Assert.Equal(new Vector2(0.25f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(Vector2.Zero, slider.FillRect.AnchorMin);
        Assert.Equal(new Vector2(0.25f, 0.5f), slider.HandleRect!.AnchorMin);
        Assert.Equal(slider.HandleRect.AnchorMin, slider.HandleRect.AnchorMax);
    }

    private Slider Spawn()
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var track = new GameObject("track", canvas.Transform);
        track.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(400f, 40f));
        track.AddComponent<Image>();
        var fill = new GameObject("fill", track.Transform).AddComponent<RectTransform>();
        var handle = new GameObject("handle", track.Transform).AddComponent<RectTransform>();
        var slider = track.AddComponent<Slider>(s => (s.FillRect, s.HandleRect) = (fill, handle));
        _host.World.Spawn(canvas);
        _host.Step();
        slider.AddListener(_changes.Add);
        return slider;
    }
}
