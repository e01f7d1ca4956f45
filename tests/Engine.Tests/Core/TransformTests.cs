/*
 * Checks transforms by themselves, with no world or host. The tests cover angles read back in
 * degrees, world values through a chain of parents, reparenting, and mirroring by a turn about y.
 * The last one reads values between changes on purpose, because what a transform has already
 * computed must be renewed when a parent changes.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Whole turns are added or dropped until the angle lies from 0 up to but not including 360:
    /// -90 + 360 = 270, and -720.5 + 3 * 360 = 359.5.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(45f, 45f)]
    [InlineData(-720.5f, 359.5f)]
    public void Euler_angles_read_back_in_zero_to_360(float set, float expected)
    {
        var t = new GameObject().Transform;

        t.LocalEulerAngles = new Vector3(0f, 0f, set);

        Assert.Equal(expected, t.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void World_euler_angles_round_trip_through_rotations()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var child = new GameObject("child", parent).Transform;
        child.LocalEulerAngles = new Vector3(0f, 0f, -50f);

        // The angles add up to 30 - 50 = -20, which reads back as 340.
        Assert.Equal(340f, child.EulerAngles.Z, 2);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position()
    {
        var platform = new GameObject("platform").Transform;
        platform.Position = new Vector3(10f, 2f, 0f);
        var rider = new GameObject("rider").Transform;
        rider.Position = new Vector3(11f, 3f, 0f);

        // The world position is kept by working out a new local one: (11, 3) - (10, 2) = (1, 1).
        // Moving the platform to (12, 2) then carries the rider to (13, 3).
        rider.SetParent(platform);
        platform.Position = new Vector3(12f, 2f, 0f);

        Assert.Equal(new Vector3(1f, 1f, 0f), rider.LocalPosition);
        Assert.Equal(new Vector3(13f, 3f, 0f), rider.Position);
        rider.SetParent(null);
        Assert.Equal(new Vector3(13f, 3f, 0f), rider.Position);
    }

    [Fact]
    public void A_y_rotation_of_180_mirrors_the_subtree()
    {
        var root = new GameObject("root").Transform;
        var child = new GameObject("child", root).Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);

        root.LocalEulerAngles = new Vector3(0f, 180f, 0f);

        // Only the root was turned, yet the child reports the mirroring, and its x of 1 becomes
        // -1.
        Assert.True(child.IsMirrored);
        Assert.Equal(-1f, child.Position.X, 4);
        Assert.Equal(180f, root.EulerAngles.Y, 3);
    }

    /// <summary>Kept rotations, angles and inverses must follow a turn or rescale made above after a move.</summary>
    [Fact]
    public void Kept_rotations_angles_and_inverses_follow_changes_above()
    {
        var root = new GameObject("root").Transform;
        var mid = new GameObject("mid", root).Transform;
        var leaf = new GameObject("leaf", mid).Transform;
        leaf.LocalPosition = new Vector3(1f, 0f, 0f);
        // These reads make the leaf compute its values before anything above it changes; without
        // them stale values could not show up later.
        Assert.Equal(0f, leaf.EulerAngles.Z, 3);
        Assert.Equal(new Vector3(1f, 0f, 0f), Vector3.Transform(Vector3.Zero, leaf.LocalToWorld));

        root.Position = new Vector3(5f, 0f, 0f);
        // A move leaves the angle alone. Reading it again here makes it current just before the
        // turn that has to renew it.
        Assert.Equal(0f, leaf.EulerAngles.Z, 3);
        mid.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        root.LocalScale = new Vector3(2f, 2f, 1f);

        // The local (1, 0) is turned by 90 degrees to (0, 1), scaled by the root to (0, 2) and
        // moved by (5, 0), which gives (5, 2).
        Assert.Equal(90f, leaf.EulerAngles.Z, 3);
        Assert.Equal(5f, leaf.Position.X, 4);
        Assert.Equal(2f, leaf.Position.Y, 4);
        // The inverse undoes the move and then the scale: (6 - 5) / 2 = 0.5.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), Vector3.Transform(new Vector3(6f, 0f, 0f), root.WorldToLocal));
        // Setting a world position goes back through the parents: the offset (2, 0) is halved to
        // (1, 0) and turned by -90 degrees, so the local position becomes (0, -1).
        leaf.Position = new Vector3(7f, 0f, 0f);
        Assert.Equal(7f, leaf.Position.X, 4);
        Assert.Equal(0f, leaf.Position.Y, 4);
        leaf.SetParent(null);
        // The world rotation survives leaving the parent too, so the 90 degrees that came from mid
        // are now the leaf's own.
        Assert.Equal(90f, leaf.EulerAngles.Z, 3);
    }
}
