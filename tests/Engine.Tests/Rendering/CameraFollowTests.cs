using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

/// <summary>A camera at z −10 following a target that a component moves during the frame.</summary>
public class CameraFollowTests
{
    private static (GameObject Target, CameraFollow Follow) Spawn(HeadlessHost host, Action<CameraFollow> configure, Vector2 step)
    {
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(2f, 1f, 0f);
        target.AddComponent<Recorder>(r => r.OnFrameAction = me => me.Transform.Position += new Vector3(step, 0f));
        var camera = new GameObject("camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var follow = camera.AddComponent<CameraFollow>(f =>
        {
            f.Target = target.Transform;
            configure(f);
        });
        // The camera comes first in the frame, so it is its late step that sees where the target went.
        host.World.Spawn(camera);
        host.World.Spawn(target);
        return (target, follow);
    }

    /// <summary>Facing right the view leads to the right; turned half round on y it leads to the left.</summary>
    [Theory]
    [InlineData(0f, 2.5f)]
    [InlineData(180f, -2.5f)]
    public void Without_easing_it_stands_over_the_target_where_the_frame_left_it_with_its_offset_and_lead(float turn, float lead)
    {
        using var host = HeadlessHost.Create();
        var (target, follow) = Spawn(host, f => (f.Offset, f.LookAhead) = (new Vector2(0f, 0.5f), 2.5f), new Vector2(0.25f, -0.1f));
        target.Transform.EulerAngles = new Vector3(0f, turn, 0f);

        for (var frame = 0; frame < 5; frame++)
        {
            host.Step();
            var goal = target.Transform.Position + new Vector3(lead, 0.5f, 0f);
            Assert.Equal(new Vector3(goal.X, goal.Y, -10f), follow.Transform.Position);
        }
    }

    /// <summary>
    /// Easing closes the same share of the gap per second at any frame rate: half a second at 30 and at
    /// 120 frames a second leaves the camera at the same place short of a target that stopped.
    /// </summary>
    [Fact]
    public void Easing_snaps_on_the_first_frame_then_closes_the_gap_by_time_not_by_frames()
    {
        var places = new List<Vector3>();
        foreach (var frameTime in new[] { 1f / 30f, 1f / 120f })
        {
            using var host = HeadlessHost.Create(frameTime: frameTime);
            var (target, follow) = Spawn(host, f => f.Sharpness = 4f, Vector2.Zero);
            host.Step();
            Assert.Equal(new Vector3(2f, 1f, -10f), follow.Transform.Position);

            target.Transform.Position = new Vector3(12f, 1f, 0f);
            host.StepSeconds(0.5f);
            places.Add(follow.Transform.Position);
        }

        var expected = 12f - 10f * MathF.Exp(-4f * 0.5f);
        Assert.All(places, p => Assert.Equal(expected, p.X, 3));
        Assert.All(places, p => Assert.Equal((1f, -10f), (p.Y, p.Z)));
    }

    [Fact]
    public void A_destroyed_target_leaves_the_camera_where_it_was()
    {
        using var host = HeadlessHost.Create();
        var (target, follow) = Spawn(host, _ => { }, new Vector2(1f, 0f));
        host.Step(3);
        var last = follow.Transform.Position;

        host.World.Destroy(target);
        host.Step(3);

        Assert.Equal(last, follow.Transform.Position);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == Engine.Services.LogLevel.Error);
    }
}
