/*
 * Drives Banner components in a headless world and judges them by two things: the lines they log
 * and the active objects named "Strip". Most tests spawn a banner that loads at start, run the
 * frames of that load and then act on it. Log lines are read in batches, so a call to NewLines
 * whose result is dropped clears what came before the step under test.
 */
using System.Numerics;
using Ads.Sdk;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Ads;

public class BannerTests
{
    private const string Creating = "info: Creating banner view";
    private const string Loading = "info: Loading banner ad.";

    /// <summary>
    /// The fields are set before the object enters the world, so loadAtStart is in place when the
    /// first frame runs.
    /// </summary>
    private static Banner Spawn(AdsRig rig, bool loadAtStart, AdPosition position = AdPosition.Bottom) => rig.Spawn<Banner>(b =>
    {
        b.bannerID = "banner-unit";
        b.adPosition = position;
        b.loadAtStart = loadAtStart;
        b.keyword = "puzzle";
    });

    /// <summary>
    /// Counts strips active in the hierarchy, so an empty list means that none is on show, not that
    /// no such object exists.
    /// </summary>
    private static List<GameObject> Strips(AdsRig rig) =>
        rig.World.Objects.Where(o => o.Name == "Strip" && o.ActiveInHierarchy).ToList();

    private static List<string> Texts(GameObject strip) =>
        strip.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();

    [Fact]
    public void Load_at_start_creates_the_view_and_shows_a_strip_for_a_request_carrying_the_keyword()
    {
        using var rig = new AdsRig();
        Spawn(rig, loadAtStart: true);

        rig.Host.Step();
        Assert.Equal(new[] { Creating, Loading }, rig.NewLines());
        Assert.Empty(Strips(rig));

        // The load began on the frame above; its half second of latency takes the two
        // quarter-second frames run here.
        rig.Host.Step(AdsRig.FramesToFirstLoad - 1);
        var strip = Assert.Single(Strips(rig));
        Assert.Equal(new[] { "AD", "Advertisement", "puzzle" }, Texts(strip));
        // A banner that loads successfully logs nothing about it, so the strip is the only sign.
        Assert.Empty(rig.NewLines());
    }

    [Fact]
    public void Without_load_at_start_nothing_is_created_or_logged()
    {
        using var rig = new AdsRig();
        Spawn(rig, loadAtStart: false);

        // Ten frames are well past the three that a load needs, so a strip would be up by now.
        rig.Host.Step(10);

        Assert.Empty(rig.NewLines());
        Assert.Empty(Strips(rig));
    }

    [Fact]
    public void DestroyAd_removes_the_strip_once_and_a_later_load_creates_a_new_view()
    {
        using var rig = new AdsRig();
        var banner = Spawn(rig, loadAtStart: true);
        rig.Host.Step(AdsRig.FramesToFirstLoad);
        rig.NewLines();

        banner.DestroyAd();
        rig.Host.Step();
        banner.DestroyAd();
        // One line for two calls: the second finds no view left and must stay silent.
        Assert.Equal(new[] { "info: Destroying banner ad." }, rig.NewLines());
        Assert.Empty(Strips(rig));

        banner.LoadAd();
        rig.Host.Step(AdsRig.FramesToFirstLoad);
        Assert.Equal(new[] { Creating, Loading }, rig.NewLines());
        Assert.Single(Strips(rig));
    }

    [Fact]
    public void LoadAd_on_an_existing_view_loads_a_new_request_into_the_same_view()
    {
        using var rig = new AdsRig();
        var banner = Spawn(rig, loadAtStart: true);
        rig.Host.Step(AdsRig.FramesToFirstLoad);
        rig.NewLines();

        banner.LoadAd();
        rig.Host.Step(AdsRig.FramesToFirstLoad);

        // No creating line appears, because the existing view takes the new request; a single
        // strip shows that none was added beside it.
        Assert.Equal(new[] { Loading }, rig.NewLines());
        Assert.Single(Strips(rig));
    }

    [Fact]
    public void A_banner_destroyed_while_its_load_is_under_way_never_shows()
    {
        using var rig = new AdsRig();
        var banner = Spawn(rig, loadAtStart: true);
        rig.Host.Step();

        banner.DestroyAd();
        // Runs past the moment when the load would have completed, so a late result would show its
        // strip here.
        rig.Host.Step(AdsRig.FramesToFirstLoad);

        Assert.Empty(Strips(rig));
    }

    [Fact]
    public void A_failed_banner_load_shows_nothing()
    {
        using var rig = new AdsRig(AdsRig.Settings with { FillRate = 0 });
        Spawn(rig, loadAtStart: true);

        rig.Host.Step(AdsRig.FramesToFirstLoad + 4);

        // The failure itself leaves no line: only the two from the start of the load are there.
        Assert.Equal(new[] { Creating, Loading }, rig.NewLines());
        Assert.Empty(Strips(rig));
    }

    /// <summary>Headless screens are 1280 × 720 pixels, one canvas unit each, y down from the top.</summary>
    [Theory]
    [InlineData(AdPosition.Top, 480f, 0f)]
    [InlineData(AdPosition.Bottom, 480f, 670f)]
    [InlineData(AdPosition.TopLeft, 0f, 0f)]
    [InlineData(AdPosition.TopRight, 960f, 0f)]
    [InlineData(AdPosition.BottomLeft, 0f, 670f)]
    [InlineData(AdPosition.BottomRight, 960f, 670f)]
    [InlineData(AdPosition.Center, 480f, 335f)]
    public void The_strip_is_the_standard_320_by_50_docked_at_its_position(AdPosition position, float left, float top)
    {
        using var rig = new AdsRig();
        Spawn(rig, loadAtStart: true, position);
        rig.Host.Step(AdsRig.FramesToFirstLoad);

        var rect = ScreenPoint.RectOf(Assert.Single(Strips(rig)));

        // On 1280 × 720 the centred left edge is (1280 - 320) / 2 = 480 and the right-hand one
        // 1280 - 320 = 960; the bottom top edge is 720 - 50 = 670 and the middle one 670 / 2 =
        // 335.
        Assert.Equal(new Vector2(left, top), new Vector2(rect.X, rect.Y));
        Assert.Equal(new Vector2(320f, 50f), new Vector2(rect.Width, rect.Height));
    }
}
