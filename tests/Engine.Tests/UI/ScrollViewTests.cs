using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    // The viewport is 400×200 at the screen centre: canvas y 260 to 460. Entries are 100 high, stacked without gaps.
    private static readonly Vector2 ViewportCentre = new(640f, 360f);

    [Fact]
    public void Pointer_drag_moves_the_content_and_stops_at_either_end()
    {
        var (host, view, _) = View(entries: 5);
        using var owner = host;
        Assert.Equal(1f, view.VerticalNormalizedPosition);

        host.Input.PointerDown(ViewportCentre);
        host.Step();
        host.Input.PointerMove(ViewportCentre - new Vector2(0f, 120f));
        host.Step();
        Assert.Equal(120f, view.ScrollOffset, 3);
        Assert.Equal(0.6f, view.VerticalNormalizedPosition, 3);
        Assert.Equal(120f, view.Content!.AnchoredPosition.Y, 3);

        host.Input.PointerMove(ViewportCentre - new Vector2(0f, 900f));
        host.Step();
        Assert.Equal(300f, view.ScrollOffset, 3);
        Assert.Equal(0f, view.VerticalNormalizedPosition);

        host.Input.PointerMove(ViewportCentre + new Vector2(0f, 900f));
        host.Step();
        Assert.Equal(0f, view.ScrollOffset);
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }

    /// <summary>
    /// The wheel turned towards the player over an entry brings the lower entries up, a notch at a time,
    /// and stops at the bottom; turned away it goes back to the top; turned beside the view it does nothing.
    /// </summary>
    [Fact]
    public void Mouse_wheel_over_the_view_scrolls_it_and_stops_at_either_end()
    {
        var (host, view, _) = View(entries: 5);
        using var owner = host;

        host.Input.Scroll(ViewportCentre, -2f);
        host.Step();
        Assert.Equal(2f * ScrollView.WheelStep, view.ScrollOffset, 3);

        host.Input.Scroll(ViewportCentre, -10f);
        host.Step();
        Assert.Equal(300f, view.ScrollOffset, 3);

        host.Input.Scroll(new Vector2(100f, 100f), 10f);
        host.Step();
        Assert.Equal(300f, view.ScrollOffset, 3);

        host.Input.Scroll(ViewportCentre, 10f);
        host.Step();
        Assert.Equal(0f, view.ScrollOffset);
        host.Step();
        Assert.Null(host.World.Input.Wheel);
    }

    [Fact]
    public void Normalized_position_zero_shows_the_bottom_of_the_content_at_once()
    {
        var (host, view, entries) = View(entries: 5);
        using var owner = host;

        view.VerticalNormalizedPosition = 0f;

        Assert.Equal(300f, view.Content!.AnchoredPosition.Y, 3);
        Assert.Equal(260f, entries[4].Rect.RectIn(new Vector2(1280f, 720f)).Y, 3);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_stays_at_the_top_and_does_not_drag()
    {
        var (host, view, _) = View(entries: 1);
        using var owner = host;
        view.VerticalNormalizedPosition = 0f;

        host.Input.PointerDown(ViewportCentre);
        host.Step();
        host.Input.PointerMove(ViewportCentre - new Vector2(0f, 80f));
        host.Step();

        Assert.Equal(0f, view.Content!.AnchoredPosition.Y);
        Assert.Equal(0f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void Graphics_wholly_outside_the_viewport_are_switched_off_and_back_on_but_others_choices_are_kept()
    {
        var (host, view, entries) = View(entries: 5);
        using var owner = host;
        entries[1].Enabled = false;
        host.Step();
        Assert.Equal(new[] { true, false, false, false, false }, entries.Select(e => e.Enabled));

        // Scrolled by half an entry, the first and third straddle the edges and stay drawn whole; the fourth,
        // below the viewport, catches no pointer.
        view.VerticalNormalizedPosition = 1f - 50f / 300f;
        Assert.Equal(new[] { true, false, true, false, false }, entries.Select(e => e.Enabled));
        Assert.Null(host.World.Ui.HitTest(new Vector2(640f, 720f - 120f)));

        view.VerticalNormalizedPosition = 0f;
        Assert.Equal(new[] { false, false, false, true, true }, entries.Select(e => e.Enabled));

        view.GameObject.SetActive(false);
        Assert.Equal(new[] { true, false, true, true, true }, entries.Select(e => e.Enabled));
    }

    /// <summary>An entry half out of the view is drawn clipped, so only its visible half takes the pointer.</summary>
    [Fact]
    public void Entry_straddling_the_edge_takes_the_pointer_only_inside_the_view()
    {
        var (host, view, entries) = View(entries: 5);
        using var owner = host;
        view.VerticalNormalizedPosition = 0.5f;
        host.Step();

        // Scrolled by 150: entry 3 spans screen y 410 to 510 across the view's bottom edge at 460.
        Assert.Same(entries[3], host.World.Ui.HitTest(new Vector2(640f, 430f)));
        Assert.Null(host.World.Ui.HitTest(new Vector2(640f, 490f)));
    }

    private static (HeadlessHost Host, ScrollView View, List<Image> Entries) View(int entries)
    {
        var host = HeadlessHost.Create();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var viewport = new GameObject("viewport", canvas.Transform);
        viewport.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(400f, 200f));
        viewport.AddComponent<Image>();
        var content = new GameObject("content", viewport.Transform);
        var contentRect = content.AddComponent<RectTransform>();
        content.AddComponent<VerticalLayoutGroup>();
        var images = Enumerable.Range(0, entries).Select(i =>
        {
            var entry = new GameObject("entry " + i, content.Transform);
            entry.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(0f, 100f));
            return entry.AddComponent<Image>();
        }).ToList();
        var view = viewport.AddComponent<ScrollView>(s => s.Content = contentRect);
        host.World.Spawn(canvas);
        return (host, view, images);
    }
}
