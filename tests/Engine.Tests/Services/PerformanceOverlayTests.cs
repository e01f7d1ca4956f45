/*
 * Runs the performance overlay in a headless host with a fixed frame time of 0.02 seconds, which
 * makes its figures predictable. Each test spawns the overlay, steps the host up to or past a
 * refresh, and reads the text or looks up the canvas in the world. The host is created per test
 * and disposed after it.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.UI;

namespace Engine.Tests.Services;

public class PerformanceOverlayTests : IDisposable
{
    private static readonly Regex ReadoutPattern = new(@"^FPS (\d+) · (\d+\.\d) ms · (\d+\.\d) MB$");

    // 50 frames a second: a refresh every 25 frames.
    private readonly HeadlessHost _host = HeadlessHost.Create(frameTime: 0.02f);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Reports_rate_frame_time_and_memory_from_real_time_each_refresh(float timeScale)
    {
        var overlay = Spawn();
        // The zero row shows that a paused game still gets a readout of 50 frames a second.
        _host.World.Time.TimeScale = timeScale;

        // 24 frames make 0.48 seconds, just short of a refresh, so the text is still empty; the
        // next frame completes it.
        _host.Step(24);
        Assert.Equal(string.Empty, overlay.Readout);
        _host.Step();

        var match = ReadoutPattern.Match(overlay.Readout);
        Assert.True(match.Success, overlay.Readout);
        Assert.Equal("50", match.Groups[1].Value);
        Assert.Equal("20.0", match.Groups[2].Value);
        // Memory use varies from run to run, so only a wide range is checked.
        Assert.InRange(float.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture), 0.1f, 100_000f);
    }

    [Fact]
    public void Draws_itself_on_a_top_canvas_that_lets_pointers_through()
    {
        var overlay = Spawn();
        _host.StepSeconds(PerformanceOverlay.RefreshInterval);

        var canvas = Assert.Single(_host.World.FindObjectsOfType<Canvas>());
        Assert.Same(overlay.Transform, canvas.Transform.Parent);
        Assert.True(canvas.SortingOrder >= 1000);
        var text = Assert.Single(_host.World.FindObjectsOfType<Text>());
        Assert.Equal(overlay.Readout, text.Value);
        Assert.Same(canvas, text.Rect.Canvas);
        // The readout's top left corner, where the overlay covers the screen.
        Assert.Null(_host.World.Ui.HitTest(new Vector2(40f, 40f)));
    }

    [Fact]
    public void Hidden_while_its_object_is_inactive_and_measures_afresh_when_shown_again()
    {
        var overlay = Spawn();
        _host.StepSeconds(PerformanceOverlay.RefreshInterval);

        overlay.GameObject.SetActive(false);
        _host.Step(10);
        Assert.Empty(_host.World.FindObjectsOfType<Canvas>());

        overlay.GameObject.SetActive(true);
        // The canvas is back at once, without a step, but the old readout is gone.
        Assert.Single(_host.World.FindObjectsOfType<Canvas>());
        Assert.Equal(string.Empty, overlay.Readout);
        // A full 25 frames are needed again. Had the 10 hidden frames counted, the text would
        // appear after 15.
        _host.Step(24);
        Assert.Equal(string.Empty, overlay.Readout);
        _host.Step();
        Assert.StartsWith("FPS 50 ", overlay.Readout);
    }

    private PerformanceOverlay Spawn()
    {
        var go = new GameObject("overlay");
        var overlay = go.AddComponent<PerformanceOverlay>();
        _host.World.Spawn(go);
        return overlay;
    }
}
