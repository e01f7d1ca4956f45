using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;

namespace Game.Tests.Mechanisms;

/// <summary>The objects the last level and the pools are built from, as the game builds them.</summary>
public sealed class LastLevelBuildersTests
{
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1600f, 720f)]
    public void Countdown_stands_at_the_top_left_under_the_hearts_of_its_own_canvas_on_any_screen_width(float width, float height)
    {
        var root = LastLevelTimerBuilder.Build(30f);
        var canvas = root.GetComponent<Canvas>()!;
        var text = root.GetComponent<LastLevelTimer>()!.timerText;
        var size = canvas.SizeFor(new Vector2(width, height));

        var rect = text.Rect.RectIn(size);

        Assert.Same(root, text.Rect.Canvas!.GameObject);
        Assert.InRange(rect.X, 0f, 60f);
        Assert.InRange(size.Y - (rect.Y + rect.Height), 90f, 120f);
        Assert.InRange(rect.Height, text.FontSize, size.Y / 4f);
        Assert.Equal(30f, root.GetComponent<LastLevelTimer>()!.timeInSeconds);
    }

    /// <summary>
    /// Over half a minute of a seeded random: bubbles show only inside the area given, a few at a time,
    /// and every one that shows again plays its rise from the bottom, because its animation starts over.
    /// </summary>
    [Fact]
    public void Bubbles_over_the_pool_show_inside_their_area_a_few_at_a_time_and_rise_afresh_each_time()
    {
        using var rig = new MechanismRig(frameTime: 0.05f, random: new SystemRandom(11));
        var area = BubblesObject.Build("Pool bubbles", 74.2f, 75.8f, -2.6f, -2.2f);
        rig.World.Spawn(area);
        var copies = new List<GameObject>();
        var wasShown = new HashSet<GameObject>();
        var shows = 0;
        var largestWave = 0;

        for (var frame = 0; frame < 600; frame++)
        {
            rig.Host.Step();
            copies = area.Transform.Children.Select(c => c.GameObject).ToList();
            var shown = copies.Where(c => c.ActiveSelf).ToList();
            largestWave = Math.Max(largestWave, shown.Count);
            foreach (var bubble in shown.Where(b => !wasShown.Contains(b)))
            {
                shows++;
                var p = bubble.Transform.Position;
                Assert.InRange(p.X, 74.2f, 75.8f);
                Assert.InRange(p.Y, -2.6f, -2.2f);
                var picture = bubble.Transform.Children.Single();
                Assert.InRange(picture.LocalPosition.Y, 0f, 0.1f);
                Assert.True(picture.GameObject.GetComponent<SpriteRenderer>()!.Color.A > 0.9f);
            }

            wasShown = shown.ToHashSet();
        }

        Assert.Equal(BubblesObject.AmountToCreate, copies.Count);
        Assert.InRange(largestWave, 2, 3);
        Assert.True(shows > 20, $"only {shows} bubbles showed");
        Assert.Empty(rig.Errors);
    }
}
