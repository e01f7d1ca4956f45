using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TransformTests
{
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

        Assert.Equal(340f, child.EulerAngles.Z, 2);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position()
    {
        var platform = new GameObject("platform").Transform;
        platform.Position = new Vector3(10f, 2f, 0f);
        var rider = new GameObject("rider").Transform;
        rider.Position = new Vector3(11f, 3f, 0f);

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

        Assert.True(child.IsMirrored);
        Assert.Equal(-1f, child.Position.X, 4);
        Assert.Equal(180f, root.EulerAngles.Y, 3);
    }
}
