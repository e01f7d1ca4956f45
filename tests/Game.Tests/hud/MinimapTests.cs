/*
 * Covers two parts of the minimap: the component that switches its camera object on and off, and
 * the frame that decides where on the screen the camera draws. The switching test builds a small
 * world by hand with one physics step per frame, so each recorded state matches one step. The
 * others use the full play screen to check the viewport against the frame's rectangle, and how a
 * saved entry is applied.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Hud;

[Collection(CharacterCollection.Name)]
public class MinimapTests
{
    [Theory]
    [InlineData(true, "off on off on off on")]
    [InlineData(false, "on on on on on on")]
    public void The_camera_object_flips_on_every_physics_step_under_active_parents(bool parentActive, string expected)
    {
        // One physics step per frame.
        using var host = HeadlessHost.Create(frameTime: 0.02f);
        var parent = new GameObject("Main Camera");
        var view = new GameObject("Minimap Camera", parent.Transform);
        view.AddComponent<Camera>();
        // The switcher sits outside the camera's parent, so it keeps running when the view is
        // switched off or the parent is inactive.
        var switcher = new GameObject("Minimap");
        switcher.AddComponent<MinimapCamera>(m => m.minimapCamera = view);
        host.World.Spawn(parent);
        host.World.Spawn(switcher);
        // Deactivating the parent leaves the view's own flag on. ActiveSelf reads that flag alone,
        // so a row of "on" means the switcher left it untouched.
        parent.SetActive(parentActive);

        var seen = new List<string>();
        for (var step = 0; step < 6; step++)
        {
            host.Step();
            // Recorded after the step, so the first entry is already flipped: the view starts on
            // and reads "off" after step one.
            seen.Add(view.ActiveSelf ? "on" : "off");
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    /// <summary>
    /// The frame is pinned to the top-right corner, 158 units in and 202 down, 256 × 144 at scale 1; the
    /// canvas is 720 units high whatever the window, so a wider window only moves the frame right.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 1f, 994f, 130f, 256f, 144f)]
    [InlineData(2560f, 1440f, 1f, 1988f, 260f, 512f, 288f)]
    [InlineData(1920f, 720f, 1f, 1634f, 130f, 256f, 144f)]
    [InlineData(1280f, 720f, 0.5f, 1058f, 166f, 128f, 72f)]
    public void The_minimap_camera_draws_into_the_frame_at_any_window_size(float width, float height, float scale, float x, float y, float w, float h)
    {
        using var stage = PlayScreenStage.Load();
        stage.World.Ui.ScreenSize = new Vector2(width, height);
        // Scaling happens about the frame's centre. At 0.5 in a 1280-wide window the centre stays
        // at x 1122 and the width halves to 128, so the left edge moves from 994 to 1058.
        stage.Hud.Minimap.minimapRect.Transform.LocalScale = new Vector3(scale);

        stage.Host.Step();

        var viewport = stage.Hud.Minimap.minimapView.Viewport;
        // The table gives pixels from the top-left corner, while the viewport is in fractions of
        // the window: x 994 of 1280 is about 0.7766. Doubling both window sides doubles the pixels
        // and leaves the fractions unchanged.
        var expected = new[] { x / width, y / height, w / width, h / height };
        var actual = new[] { viewport.X, viewport.Y, viewport.Width, viewport.Height };
        Assert.All(expected.Zip(actual), p => Assert.Equal(p.First, p.Second, 4));
    }

    [Fact]
    public void Initialize_places_scales_and_fades_the_frame_keeping_its_colour()
    {
        using var stage = PlayScreenStage.Load();
        var minimap = stage.Hud.Minimap;
        // Three different channel values, so an Initialize that replaced the whole colour instead
        // of just its alpha would show up.
        minimap.minimapImage.Color = new Color(0.2f, 0.4f, 0.6f);

        minimap.Initialize(new ElementSetting(new Vector2(-300f, -250f), 1.25f, 0.35f));

        Assert.Equal(new Vector2(-300f, -250f), minimap.minimapRect.AnchoredPosition);
        Assert.Equal(new Vector3(1.25f), minimap.minimapRect.Transform.LocalScale);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.35f), minimap.minimapImage.Color);
    }

    [Fact]
    public void The_play_screen_keeps_the_scene_placement_of_the_minimap_whatever_the_saved_entry()
    {
        using var stage = PlayScreenStage.Load(l => l.elementsSettings![Elements.Minimap] = new ElementSetting(new Vector2(-400f, -300f), 0.7f, 0.5f));

        // Initialize can move the frame, as the test above shows, but loading the play screen must
        // leave it at the scene's position and scale.
        Assert.Equal(new Vector2(-158f, -202f), stage.Hud.Minimap.minimapRect.AnchoredPosition);
        Assert.Equal(Vector3.One, stage.Hud.Minimap.minimapRect.Transform.LocalScale);
    }
}
