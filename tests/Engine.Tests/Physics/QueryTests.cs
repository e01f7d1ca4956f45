/*
 * Asks a physics space what lies at a place or along a ray, without stepping it first, so shapes
 * must be visible to queries as soon as they are made, moved or withdrawn. Most tests query the
 * column built by Stack and compare the Owner of the shape found with the name given at creation.
 * The others build their own scene where rotation, creation order or many overlaps matter. Masks
 * select layers by bit, and triggers are left out unless the call asks for them.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Minus one has all 32 bits set, so the mask takes in each layer.
    /// </summary>
    private const int All = -1;

    /// <summary>
    /// Stacked down the y axis: a trigger "mist" (layer 2) around the origin, a solid "near" (layer 0)
    /// spanning y -1.5..-0.5, a solid "far" (layer 1) spanning y -3.5..-2.5.
    /// </summary>
    private static (PhysicsSpace Space, PhysicsBody Near) Stack()
    {
        var space = Spaces.Create();
        space.Box(BodyKind.Static, Vector2.Zero, Vector2.One, layer: 2, trigger: true, name: "mist");
        var near = space.Box(BodyKind.Static, new Vector2(0f, -1f), new Vector2(2f, 1f), layer: 0, name: "near");
        space.Box(BodyKind.Static, new Vector2(0f, -3f), new Vector2(2f, 1f), layer: 1, name: "far");
        return (space, near);
    }

    /// <summary>
    /// Sorted, because the order in which an overlap query lists its shapes is not part of what the
    /// caller checks.
    /// </summary>
    private static string Names(IEnumerable<PhysicsShape> shapes) => string.Join(" ", shapes.Select(s => s.Owner).Order());

    [Theory]
    [InlineData(1 << 0, false, "near")]
    [InlineData(1 << 1, false, "")]
    [InlineData(1 << 2, false, "")]
    [InlineData(1 << 2, true, "mist")]
    [InlineData(All, false, "near")]
    [InlineData(All, true, "mist near")]
    [InlineData(0, true, "")]
    public void Overlap_circle_finds_shapes_of_the_mask_and_triggers_only_when_asked(int mask, bool includeTriggers, string expected)
    {
        var (space, _) = Stack();
        var results = new List<PhysicsShape>();

        // The circle reaches down to y -0.6, past the top of "near" at -0.5 but far short of "far"
        // at -2.5, so "far" stays out even when its layer is in the mask.
        var count = space.OverlapCircleAll(new Vector2(0f, 0f), 0.6f, mask, results, includeTriggers);
        var first = space.OverlapCircle(new Vector2(0f, 0f), 0.6f, mask, includeTriggers);

        Assert.Equal(expected, Names(results));
        Assert.Equal(results.Count, count);
        // The single query must agree with the listing one: the same first shape, or null when the
        // list is empty.
        Assert.Equal(results.FirstOrDefault(), first);
    }

    /// <summary>
    /// From y 0.1 down to the top of "near" at -0.5 is 0.6, so the first radius just touches and
    /// the second leaves a gap of 0.02.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.58f, false)]
    public void Overlap_circle_counts_touching_but_not_a_visible_gap(float radius, bool found)
    {
        var (space, _) = Stack();

        Assert.Equal(found, space.OverlapCircle(new Vector2(0f, 0.1f), radius, 1 << 0) is not null);
    }

    /// <summary>
    /// The box sits 2 along the body's x axis, so a turn of 90° carries it to (0, 2). At 45° its
    /// lowest corner is 0.207 above the circle's centre: radius 0.15 misses, while 0.2 still
    /// counts, as a gap of 0.007 is within the tolerance for touching.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f, 0.1f, true)]
    [InlineData(90f, 2f, 0f, 0.1f, false)]
    [InlineData(90f, 0f, 2f, 0.1f, true)]
    [InlineData(45f, 1.4142f, 0.5f, 0.15f, false)]
    [InlineData(45f, 1.4142f, 0.5f, 0.2f, true)]
    public void Overlap_circle_sees_a_box_placed_and_turned_with_its_body(float rotation, float x, float y, float radius, bool found)
    {
        var space = Spaces.Create();
        var body = space.CreateBody(BodyKind.Static, Vector2.Zero, rotation, null);
        body.AddBox(Vector2.One, new Vector2(2f, 0f), false, 0, "arm");

        // Turned by 45°, the box stands on a corner at (1.414, 0.707).
        Assert.Equal(found, space.OverlapCircle(new Vector2(x, y), radius, All) is not null);
    }

    // "near" spans x -1..1, y -1.5..-0.5; the box is 0.4 wide, 0.2 tall.
    [Theory]
    [InlineData(0f, -0.41f, All, false, "near")]
    [InlineData(0f, -0.38f, All, false, null)]
    [InlineData(1.19f, -1f, All, false, "near")]
    [InlineData(1.22f, -1f, All, false, null)]
    [InlineData(0f, -0.41f, 1 << 1, false, null)]
    [InlineData(0f, 0f, All, false, null)]
    [InlineData(0f, 0f, All, true, "mist")]
    public void Overlap_box_finds_the_first_shape_of_the_mask_touching_it(float x, float y, int mask, bool includeTriggers, string? expected)
    {
        var (space, _) = Stack();

        // The size is passed as half extents. At y -0.41 the lower edge is at -0.51, inside
        // "near"; at -0.38 it is at -0.48, a gap of 0.02 and no hit. Sideways, x 1.19 puts the
        // left edge at 0.99 and x 1.22 puts it at 1.02.
        var found = space.OverlapBox(new Vector2(x, y), new Vector2(0.2f, 0.1f), mask, includeTriggers);

        Assert.Equal(expected, found?.Owner);
    }

    [Theory]
    [InlineData(All, false, 10f, "near", 1.5f)]
    [InlineData(All, true, 10f, "mist", 0.5f)]
    [InlineData(1 << 1, false, 10f, "far", 3.5f)]
    [InlineData(All, false, 1f, null, 0f)]
    [InlineData(1 << 3, true, 10f, null, 0f)]
    public void Raycast_returns_the_first_shape_of_the_mask_along_the_ray(int mask, bool includeTriggers, float length, string? expected, float distance)
    {
        var (space, _) = Stack();

        // The direction has length 2 on purpose: length and distance are in world units, not
        // multiples of the direction. From y 1 the ray meets "mist" at 0.5, "near" at -0.5 and
        // "far" at -2.5, giving 0.5, 1.5 and 3.5; a length of 1 stops at y 0, short of "near".
        var hit = space.Raycast(new Vector2(0f, 1f), new Vector2(0f, -2f), length, mask, includeTriggers);

        Assert.Equal(expected, hit?.Shape.Owner);
        if (hit is { } h)
        {
            Assert.Equal(distance, h.Distance, 4);
            Assert.Equal(1f - distance, h.Point.Y, 4);
            Assert.Equal(Vector2.UnitY, h.Normal);
        }
    }

    [Theory]
    [InlineData(0f, 1f, "box 2")]
    [InlineData(18f, -1f, "box 16")]
    public void Raycast_hits_the_nearest_of_many_shapes_in_its_way(float fromX, float directionX, string expected)
    {
        var space = Spaces.Create();
        // Made in shuffled order, so neither the first nor the last box created is the right
        // answer. From either end the nearest face is 1.5 away: 0 to 1.5, or 18 to 16.5.
        foreach (var x in new[] { 10, 4, 16, 2, 8, 14, 6, 12 })
        {
            space.Box(BodyKind.Static, new Vector2(x, 0f), Vector2.One, name: $"box {x}");
        }

        var hit = space.Raycast(new Vector2(fromX, 0f), new Vector2(directionX, 0f), 30f, All);

        Assert.Equal(expected, hit?.Shape.Owner);
        Assert.Equal(1.5f, hit!.Value.Distance, 4);
    }

    [Fact]
    public void Ray_starting_inside_a_shape_hits_it_at_its_origin()
    {
        var (space, _) = Stack();

        var hit = space.Raycast(new Vector2(0.5f, -1f), Vector2.UnitX, 5f, All);

        // There is no surface to report from inside, so the normal points back against the ray and
        // the distance is 0. The expected value borrows the hit's own shape, which is why the next
        // line checks the owner.
        Assert.Equal(new RaycastHit(hit!.Value.Shape, new Vector2(0.5f, -1f), -Vector2.UnitX, 0f), hit);
        Assert.Equal("near", hit.Value.Shape.Owner);
    }

    /// <summary>
    /// A ray looks for a shape holding its start in the same walk as for hits: among overlapping boxes it
    /// must answer the shape an overlap query at the start finds first, and elsewhere the nearest hit.
    /// </summary>
    [Fact]
    public void A_ray_from_inside_overlapping_shapes_answers_the_overlap_querys_first_shape()
    {
        // The fixed seed gives the same boxes and rays on each run with the same generator, so a
        // failure can be repeated.
        var random = new Random(7);
        var space = Spaces.Create();
        for (var i = 0; i < 40; i++)
        {
            var body = space.CreateBody(BodyKind.Static, new Vector2(random.NextSingle() * 20f, random.NextSingle() * 20f), random.NextSingle() * 90f, $"box {i}");
            body.AddBox(new Vector2(1f + random.NextSingle() * 4f, 1f + random.NextSingle() * 4f), Vector2.Zero, false, i % 3, $"box {i}");
        }

        var inside = 0;
        for (var i = 0; i < 400; i++)
        {
            var origin = new Vector2(random.NextSingle() * 20f, random.NextSingle() * 20f);
            var direction = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            // Odd rounds leave out layer 1, so a holder or hit on a masked layer would be noticed.
            var mask = i % 2 == 0 ? All : 0b101;
            var hit = space.Raycast(origin, direction, 6f, mask);
            // A circle of radius 0 asks which shape holds the point itself.
            if (space.OverlapCircle(origin, 0f, mask) is { } holder)
            {
                inside++;
                Assert.Equal(new RaycastHit(holder, origin, -Vector2.Normalize(direction), 0f), hit);
            }
            else if (hit is { } h)
            {
                Assert.True(h.Distance > 0f && h.Distance <= 6f);
                // A ray cut just short of the hit must find nothing, which shows that no nearer
                // shape was passed over.
                Assert.Null(space.Raycast(origin, direction, h.Distance * 0.999f, mask));
            }
        }

        // Guards the test itself: at least 40 of the 400 rays must start inside a shape and at
        // least 40 outside, or one branch would hardly be tried.
        Assert.InRange(inside, 40, 360);
    }

    /// <summary>
    /// Each row pairs a label, used as a failure message, with one way to take the body's only
    /// shape out of the space.
    /// </summary>
    public static IEnumerable<object[]> Withdrawals()
    {
        yield return new object[] { "its shape is disabled", (Action<PhysicsBody>)(b => b.Shapes[0].Enabled = false) };
        yield return new object[] { "its body is not simulated", (Action<PhysicsBody>)(b => b.Simulated = false) };
        yield return new object[] { "its shape is removed", (Action<PhysicsBody>)(b => b.Shapes[0].Remove()) };
        yield return new object[] { "its body is removed", (Action<PhysicsBody>)(b => b.Remove()) };
    }

    [Theory]
    [MemberData(nameof(Withdrawals))]
    public void Queries_pass_over_a_shape_once(string withdrawn, Action<PhysicsBody> withdraw)
    {
        var (space, near) = Stack();

        withdraw(near);

        Assert.True(space.OverlapCircle(new Vector2(0f, -1f), 0.2f, All) is null, withdrawn);
        // With "near" gone the ray must go on to "far"; "mist" lies in the way too, but triggers
        // are not asked for.
        Assert.Equal("far", space.Raycast(new Vector2(0f, 1f), -Vector2.UnitY, 10f, All)?.Shape.Owner);
    }
}
