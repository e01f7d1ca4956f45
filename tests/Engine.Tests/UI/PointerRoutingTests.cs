/*
 * Checks how pointer input reaches buttons on a headless host: which graphic is hit, which control
 * is held and when a release counts as a click. TwoButtons builds and spawns the scene, and the
 * tests feed screen positions to host.Input and call host.Step before reading the outcome. HitTest
 * is also asked directly, and it answers with the Image under the point rather than the Button.
 * The caller of TwoButtons owns the host and has to dispose it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerRoutingTests
{
    // Reference canvas 1280×720 and a headless screen of the same size: canvas units are pixels, y flipped.
    private static readonly Vector2 LeftButtonScreen = new(200f, 620f);
    /// <summary>
    /// The right button is anchored to the canvas's right edge: 1280 - 200 = 1080 across, and
    /// canvas y 100 becomes screen y 720 - 100 = 620.
    /// </summary>
    private static readonly Vector2 RightButtonScreen = new(1080f, 620f);

    [Fact]
    public void Click_runs_bound_operations_and_a_slide_off_keeps_the_hold_but_no_click()
    {
        var (host, left, _) = TwoButtons();
        // A deconstructed tuple element cannot be declared with using, so this second name is what
        // disposes the host when the test ends.
        using var owner = host;
        var clicks = 0;
        left.AddListener(() => clicks++);

        host.Input.PointerDown(LeftButtonScreen);
        host.Step();
        // Buttons are 150 square, so (640, 100) lies outside both. The hold survives the slide,
        // but the release there must not click.
        host.Input.PointerMove(new Vector2(640f, 100f));
        host.Step();
        Assert.True(left.IsHeld);

        host.Input.PointerUp(new Vector2(640f, 100f));
        host.Step();
        Assert.False(left.IsHeld);
        Assert.Equal(0, clicks);

        host.Input.PointerDown(LeftButtonScreen);
        // Press and release both arrive before a single step and must still make one click.
        host.Input.PointerUp(LeftButtonScreen);
        host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Two_pointers_hold_two_controls_at_once_and_release_independently()
    {
        var (host, left, right) = TwoButtons();
        using var owner = host;

        host.Input.PointerDown(LeftButtonScreen, pointerId: 1);
        host.Input.PointerDown(RightButtonScreen, pointerId: 2);
        host.Step();
        // Both must be held after the same step; the release below carries pointer id 2 and so may
        // free only the right button.
        Assert.True(left.IsHeld && right.IsHeld);

        host.Input.PointerUp(RightButtonScreen, pointerId: 2);
        host.Step();
        Assert.True(left.IsHeld);
        Assert.False(right.IsHeld);
    }

    [Fact]
    public void Top_graphic_catches_the_pointer_and_graphics_without_hits_let_it_through()
    {
        var (host, left, _) = TwoButtons();
        using var owner = host;
        var cover = new GameObject("cover", left.Transform.Parent);
        // Stretched over the canvas and added after the buttons, the cover lies on top of both.
        cover.AddComponent<RectTransform>(r => r.Stretch());
        var coverImage = cover.AddComponent<Image>();
        host.World.Spawn(cover, left.Transform.Parent);

        Assert.Same(coverImage, host.World.Ui.HitTest(LeftButtonScreen));
        coverImage.RaycastTarget = false;
        Assert.Same(left.GetComponent<Image>(), host.World.Ui.HitTest(LeftButtonScreen));
    }

    /// <summary>Graphics whose alpha was 0 were skipped, so an invisible control could not be pressed.</summary>
    [Fact]
    public void The_pointer_hit_flag_decides_not_transparency()
    {
        var (host, left, _) = TwoButtons();
        using var owner = host;
        var clicks = 0;
        left.AddListener(() => clicks++);
        var image = left.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(0f);

        Assert.Same(image, host.World.Ui.HitTest(LeftButtonScreen));
        host.Input.PointerDown(LeftButtonScreen);
        host.Step();
        host.Input.PointerUp(LeftButtonScreen);
        host.Step();
        Assert.Equal(1, clicks);

        image.RaycastTarget = false;
        // Null rather than another graphic, because nothing else with an Image lies under this
        // point.
        Assert.Null(host.World.Ui.HitTest(LeftButtonScreen));
    }

    /// <summary>Every touch event allocated: the canvas search and sort, the handler lists, the capture, the event data.</summary>
    [Fact]
    public void Pressing_holding_sliding_and_releasing_controls_allocates_nothing()
    {
        var (host, left, right) = TwoButtons();
        using var owner = host;
        var clicks = 0;
        left.AddListener(() => clicks++);
        void Play()
        {
            host.Input.PointerDown(LeftButtonScreen, pointerId: 1);
            host.Input.PointerDown(RightButtonScreen, pointerId: 2);
            host.Step();
            for (var i = 0; i < 10; i++)
            {
                // The slide ends 9 units from the centre, well inside the half width of 75, so
                // pointer 1 still clicks on release. Pointer 2 is released off its button instead,
                // which runs the path without a click.
                host.Input.PointerMove(LeftButtonScreen + new Vector2(i, 0f), pointerId: 1);
                host.Input.PointerMove(RightButtonScreen - new Vector2(i, 0f), pointerId: 2);
                host.Step();
            }

            host.Input.PointerUp(LeftButtonScreen, pointerId: 1);
            host.Input.PointerUp(new Vector2(640f, 100f), pointerId: 2);
            host.Step();
        }

        // An unmeasured first round takes the one-time costs, such as JIT compilation and buffers
        // that grow on first use, so the second round shows the steady state.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        // Taken before the asserts, which may allocate themselves. The counter covers the current
        // thread only.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One click on the left button per round, over two rounds.
        Assert.Equal(2, clicks);
        Assert.False(left.IsHeld || right.IsHeld);
    }

    private static (HeadlessHost Host, Button Left, Button Right) TwoButtons()
    {
        var host = HeadlessHost.Create();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        Button Make(string name, Vector2 anchor, Vector2 position)
        {
            var go = new GameObject(name, canvas.Transform);
            go.AddComponent<RectTransform>(r =>
            {
                r.Anchor(anchor, new Vector2(0.5f, 0.5f));
                r.AnchoredPosition = position;
                r.SizeDelta = new Vector2(150f, 150f);
            });
            // The Image is the graphic that HitTest finds; the Button beside it on the same object
            // takes the press.
            go.AddComponent<Image>();
            return go.AddComponent<Button>();
        }

        var left = Make("left", Vector2.Zero, new Vector2(200f, 100f));
        var right = Make("right", new Vector2(1f, 0f), new Vector2(-200f, 100f));
        host.World.Spawn(canvas);
        return (host, left, right);
    }
}
