/*
 * Checks the two ways of turning a portal on and off: SwitchState, which flips the IsEnabled flag
 * and the portal together, and Enable or Disable, which drive the portal and leave the flag alone.
 * Each test spawns one portal, acts on its PortalState and compares the portal's CanTeleport, the
 * flag and the glow child.
 */
using System.Numerics;

namespace Game.Tests.Mechanisms;

public class PortalStateTests : IDisposable
{
    private readonly MechanismRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private Portal SpawnPortal(bool enabledAtStart)
    {
        var portal = _rig.Spawn<Portal>(PortalObject.Build("portal", new Vector2(1.4f, 2f), _ => { }, enabledAtStart));
        _rig.Host.Step();
        return portal;
    }

    private static bool GlowLit(Portal portal) => portal.Transform.Find(PortalObject.GlowName)!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 3, false)]
    public void Each_switch_flips_whether_the_portal_can_teleport_and_its_glow_follows(bool enabledAtStart, int switches, bool canTeleport)
    {
        var portal = SpawnPortal(enabledAtStart);
        var state = portal.GetComponent<PortalState>()!;

        // Only the parity of the count matters: starting on, three switches give off, on, off.
        // Zero switches check the starting state itself.
        for (var i = 0; i < switches; i++)
        {
            state.SwitchState();
        }

        Assert.Equal(canTeleport, portal.CanTeleport);
        Assert.Equal(canTeleport, state.IsEnabled);
        Assert.Equal(canTeleport, GlowLit(portal));
    }

    /// <summary>Lever groups drive the part directly, so the switch flag stays where it was.</summary>
    [Fact]
    public void Driving_the_state_directly_switches_the_portal_but_not_the_flag()
    {
        var portal = SpawnPortal(enabledAtStart: false);
        var state = portal.GetComponent<PortalState>()!;

        var enabling = state.Enable();

        // The task is already complete on return, so the results can be asserted without stepping
        // a frame.
        Assert.True(enabling.IsCompleted);
        Assert.True(portal.CanTeleport);
        Assert.True(GlowLit(portal));
        Assert.False(state.IsEnabled);

        state.Disable();

        Assert.False(portal.CanTeleport);
        Assert.False(GlowLit(portal));
    }
}
