/*
 * Steps small scenes and checks how solid bodies move, rest, fall and are carried. Tests build
 * ground from static or kinematic boxes, place a body on or above it, run a number of fixed steps
 * and compare position or velocity. Ranges are narrow but not exact, because a resting body may
 * keep a thin gap to its ground. Layer settings and the Simulated flag decide whether two bodies
 * meet at all.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class SolidCollisionTests
{
    /// <summary>
    /// Both forms are one unit high, so either rests with its centre 0.5 above the ground and tests
    /// can share the same expected heights.
    /// </summary>
    private static PhysicsBody Character(PhysicsSpace space, bool circle, Vector2 position, int layer)
    {
        var body = space.CreateBody(BodyKind.Dynamic, position, 0f, "character");
        if (circle)
        {
            body.AddCircle(0.5f, Vector2.Zero, false, layer, "character");
        }
        else
        {
            body.AddBox(Vector2.One, Vector2.Zero, false, layer, "character");
        }

        return body;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dynamic_body_lands_on_static_box_and_rests_without_creeping(bool circle)
    {
        var space = Spaces.Create();
        space.Box(BodyKind.Static, new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var body = Character(space, circle, new Vector2(0f, 3f), 0);

        // Two seconds to land and settle, then four more in which the position must hardly change.
        space.Run(100);
        var settled = body.Position;
        space.Run(200);

        Assert.InRange(settled.Y, 0.5f, 0.53f);
        Assert.Equal(settled.X, body.Position.X, 5);
        Assert.Equal(settled.Y, body.Position.Y, 4);
        Assert.True(body.Velocity.Length() < 1e-3f, $"velocity {body.Velocity}");
    }

    [Fact]
    public void Body_falls_through_ground_whose_layer_does_not_collide_with_its_own()
    {
        var space = Spaces.Create();
        space.Layers.SetCollision(1, 2, false);
        space.Box(BodyKind.Static, new Vector2(0f, -0.5f), new Vector2(20f, 1f), layer: 2);
        // A second floor with its top at -5 on a layer that does collide: stopping at about -4.5
        // shows that the body passed only the ground it should ignore, not that it lost collision
        // altogether.
        space.Box(BodyKind.Static, new Vector2(0f, -5.5f), new Vector2(20f, 1f), layer: 3);
        var body = Character(space, false, new Vector2(0f, 3f), 1);

        space.Run(150);

        Assert.InRange(body.Position.Y, -4.5f, -4.47f);
    }

    /// <summary>
    /// Two ways to end the same support: changing the body's own layer, or changing the matrix
    /// while both shapes keep theirs.
    /// </summary>
    public static IEnumerable<object[]> GroundLosses()
    {
        yield return new object[] { "the body turns to a layer the ground ignores", (Action<PhysicsSpace, PhysicsShape>)((s, shape) => shape.Layer = 2) };
        yield return new object[] { "the matrix stops the two layers colliding", (Action<PhysicsSpace, PhysicsShape>)((s, shape) => s.Layers.SetCollision(0, 1, false)) };
    }

    [Theory]
    [MemberData(nameof(GroundLosses))]
    public void Resting_body_falls_once_its_ground_no_longer_collides(string change, Action<PhysicsSpace, PhysicsShape> apply)
    {
        var space = Spaces.Create();
        // Set before the body lands on layer 1, so the first row only has to switch the shape to
        // layer 2.
        space.Layers.SetCollision(0, 2, false);
        space.Box(BodyKind.Static, new Vector2(0f, -0.5f), new Vector2(20f, 1f), layer: 0);
        var body = Character(space, false, new Vector2(0f, 0.6f), 1);
        space.Run(50);
        Assert.InRange(body.Position.Y, 0.5f, 0.53f);

        apply(space, body.Shapes[0]);
        // Half a second of free fall is about 2.5 units, from 0.5 to roughly -2. A resting body
        // that did not notice the change would still be at 0.5.
        space.Run(25);

        Assert.True(body.Position.Y < -1f, $"{change}: still at {body.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walking_at_constant_velocity_crosses_seams_between_ground_boxes(bool circle)
    {
        var space = Spaces.Create();
        for (var i = 0; i < 3; i++)
        {
            // The boxes span -1..1, 1..3 and 3..5, so the walk crosses seams at x 1 and 3 and ends
            // at 4.4, before the last edge.
            space.Box(BodyKind.Static, new Vector2(i * 2f, -0.5f), new Vector2(2f, 1f));
        }

        var body = Character(space, circle, new Vector2(-0.4f, 0.55f), 0);
        space.Run(30);
        var height = body.Position.Y;

        while (body.Position.X < 4.4f)
        {
            var before = body.Position;
            // Only the sideways speed is renewed; the vertical part stays with the solver, so a
            // bump at a seam would show in the height.
            body.Velocity = new Vector2(5f, body.Velocity.Y);
            space.Step(Spaces.Dt);
            // Speed 5 for 0.02 s is 0.1 a step, so less than 0.09 means an edge held the body
            // back. Failing here also keeps the loop from running on with a stuck body.
            Assert.True(body.Position.X - before.X > 0.09f, $"caught at {before}");
            Assert.Equal(height, body.Position.Y, 3);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Gravity_scale_multiplies_the_pull_on_a_body(float scale)
    {
        var space = Spaces.Create();
        var body = Character(space, true, new Vector2(0f, 100f), 0);
        body.GravityScale = scale;

        space.Run(10);

        // For scale 2.5: -20 * 2.5 * 10 * 0.02 = -10. The body starts at 100 with nothing below,
        // so gravity alone acts on it.
        Assert.Equal(-20f * scale * 10 * Spaces.Dt, body.Velocity.Y, 3);
    }

    [Fact]
    public void Kinematic_platform_teleported_upwards_lifts_the_body_resting_on_it()
    {
        var space = Spaces.Create();
        var platform = space.Box(BodyKind.Kinematic, new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        var body = Character(space, false, new Vector2(0f, 0.6f), 0);
        space.Run(30);

        for (var i = 1; i <= 50; i++)
        {
            // Fifty moves of 0.02 raise the platform's top from 0 to 1, so a body carried along
            // ends near 1.5.
            platform.SetTransform(new Vector2(0f, -0.5f + 0.02f * i), 0f);
            space.Step(Spaces.Dt);
        }

        Assert.InRange(body.Position.Y, 1.49f, 1.53f);
    }

    [Fact]
    public void Body_that_is_not_simulated_stays_where_it_is_and_blocks_nothing()
    {
        var space = Spaces.Create();
        var frozen = space.Box(BodyKind.Dynamic, new Vector2(0f, 5f), Vector2.One, name: "frozen");
        var lid = space.Box(BodyKind.Static, new Vector2(3f, 0f), new Vector2(2f, 1f), name: "lid");
        var faller = Character(space, false, new Vector2(3f, 3f), 0);
        frozen.Simulated = false;
        lid.Simulated = false;

        // In this second the faller would drop about 10 units; had the lid counted, it would have
        // stopped at y 1.
        space.Run(50);

        Assert.Equal(new Vector2(0f, 5f), frozen.Position);
        Assert.True(faller.Position.Y < -1f, $"landed at {faller.Position}");
    }
}
