/*
 * Checks how a VerticalLayoutGroup stacks its children and sets its own height. The Group helper
 * spawns a canvas with one group and children of given heights, and the tests then hide, show or
 * scale children. Layout runs either by a direct call or as part of host.Step, after which
 * positions are read with RectIn for a 1280×720 canvas, where y grows upwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class VerticalLayoutGroupTests
{
    [Fact]
    public void Stacks_active_children_from_the_top_with_spacing_and_padding_and_fits_its_height()
    {
        using var host = HeadlessHost.Create();
        var (group, rects) = Group(host, 50f, 30f, 80f);
        rects[1].GameObject.SetActive(false);
        // Scale counts in the stacking: 80 * 0.5 takes up 40.
        rects[2].Transform.LocalScale = new Vector3(1f, 0.5f, 1f);

        group.Layout();

        // The group is 400 wide at the canvas centre with its top pinned at y 600.
        var size = new Vector2(1280f, 720f);
        // The top child starts at 600 - 10 - 50 = 540. The hidden one takes neither height nor
        // spacing, so the next lies at 540 - 10 - 40 = 490.
        Assert.Equal(new UiRect(450f, 540f, 380f, 50f), rects[0].RectIn(size));
        Assert.Equal(new UiRect(450f, 490f, 380f, 40f), rects[2].RectIn(size));
        Assert.Equal(10f + 50f + 10f + 40f + 10f, group.GetComponent<RectTransform>()!.RectIn(size).Height);
    }

    [Fact]
    public void Follows_children_shown_during_a_frame_by_its_end()
    {
        using var host = HeadlessHost.Create();
        var (group, rects) = Group(host, 50f, 30f);
        rects[0].GameObject.SetActive(false);
        host.Step();
        Assert.Equal(30f, rects[1].RectIn(new Vector2(1280f, 720f)).Height);
        // One visible child: 10 + 30 + 10 = 50. Layout is not called here, so the step must have
        // done it.
        Assert.Equal(50f, group.GetComponent<RectTransform>()!.SizeDelta.Y);

        rects[0].GameObject.SetActive(true);
        host.Step();

        Assert.Equal(110f, group.GetComponent<RectTransform>()!.SizeDelta.Y);
        Assert.Equal(600f - 10f - 50f - 10f - 30f, rects[1].RectIn(new Vector2(1280f, 720f)).Y);
    }

    /// <summary>A group 400 wide pinned by its top to y 600 of the canvas, spacing and padding 10, children of the given heights.</summary>
    private static (VerticalLayoutGroup Group, List<RectTransform> Children) Group(HeadlessHost host, params float[] heights)
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var go = new GameObject("group", canvas.Transform);
        go.AddComponent<RectTransform>(r =>
        {
            // Anchored to the canvas's bottom edge with the pivot on its own top edge, the group
            // grows downwards while its top stays at 600.
            r.Anchor(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
            r.AnchoredPosition = new Vector2(0f, 600f);
            r.SizeDelta = new Vector2(400f, 0f);
        });
        var group = go.AddComponent<VerticalLayoutGroup>(g => (g.Spacing, g.Padding) = (10f, 10f));
        var rects = heights.Select((h, i) =>
        {
            var child = new GameObject("child " + i, go.Transform);
            // The width of 123 is a decoy: layout replaces it with 400 - 2 * 10 = 380.
            return child.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(123f, h));
        }).ToList();
        host.World.Spawn(canvas);
        return (group, rects);
    }
}
