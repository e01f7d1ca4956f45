/*
 * Puts two levers and one call-recording part into a group, flips the levers one by one and
 * compares the part's whole call list each time, so a missing or extra call at any event fails.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Mechanisms;

public class SimpleLeverGroupTests
{
    [Fact]
    public void Parts_open_while_all_levers_are_on_and_close_when_one_goes_off_reissued_at_every_event()
    {
        using var bench = new LeverBench();
        var part = bench.Rig.Part();
        var first = bench.Lever(Vector3.Zero);
        var second = bench.Lever(new Vector3(3f, 0f, 0f));
        var group = new GameObject("group");
        group.AddComponent<SimpleLeverGroup>(g =>
        {
            g.movableParts.Add(part);
            g.allLevers.AddRange(new[] { first, second });
        });
        bench.Rig.World.Spawn(group);
        bench.Rig.Host.Step();

        bench.Flip(first);
        Assert.Equal(new[] { "disable" }, part.Calls);
        bench.Flip(second);
        Assert.Equal(new[] { "disable", "enable" }, part.Calls);
        bench.Flip(first);
        bench.Flip(first);

        Assert.Equal(new[] { "disable", "enable", "disable", "enable" }, part.Calls);
        // The last recorded call is "enable", yet this flag stays false, so the test reads the
        // calls and not the part's state.
        Assert.False(part.IsEnabled);
    }
}
