/*
 * Follows a character through portals by way of the offers they raise: touching an able portal
 * raises an offer carrying a teleport delegate, and the tests call that delegate as the press of a
 * button would. Start builds the stage and fills the two portal fields, PortalOffers records the
 * events, and stepping the host moves the walk along. PortalOffers is created before the stage so
 * that offers made while the character settles are recorded too.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Mechanisms;

/// <summary>
/// The character and a pair of portals on the stage: P around the character's start, Q eight units to
/// the right. P walks in for 1 s, waits 0.5 s and walks out for 1 s, with the character 0.2 below it; Q
/// has other times and an offset of 0.4, which puts the character on the ground there. Frames are 1/60 s.
/// </summary>
[Collection(CharacterCollection.Name)]
public class PortalWalkTests
{
    private static readonly Vector3 PAt = new(0f, 1f, 0f);
    private static readonly Vector3 QAt = new(8f, 1f, 0f);
    private static readonly Vector3 OnGround = new(0f, 0.6f, 0f);
    private static readonly Vector2 PortalSize = new(1.4f, 2f);

    private Portal _p = null!;
    private Portal _q = null!;

    /// <summary>
    /// The default start lies inside P, so settling alone produces an offer and a test can read
    /// offers.Last at once. Tests that need to see the entry itself pass a start at x = -4, outside
    /// both portals. The portal fields are set inside the level callback and are valid only after
    /// this returns.
    /// </summary>
    private CharacterStage Start(bool pOn = true, bool qOn = true, bool partnered = true, string tag = "Untagged", Vector3? start = null) =>
        CharacterStage.Start(start ?? OnGround, level: level =>
        {
            CharacterStage.StandardGround(level);
            var p = PortalObject.Build("P", PortalSize, portal =>
            {
                (portal.walkInTime, portal.waitBeforeTeleportTime, portal.walkOutTime, portal.yOffset) = (1f, 0.5f, 1f, 0.2f);
            }, pOn);
            p.Tag = tag;
            var q = PortalObject.Build("Q", PortalSize, portal =>
            {
                (portal.walkInTime, portal.waitBeforeTeleportTime, portal.walkOutTime, portal.yOffset) = (3f, 2f, 3f, 0.4f);
            }, qOn);
            // Attached without keeping the world position, then placed in local coordinates, so
            // both portals sit relative to the level.
            p.Transform.SetParent(level, keepWorld: false);
            q.Transform.SetParent(level, keepWorld: false);
            p.Transform.LocalPosition = PAt;
            q.Transform.LocalPosition = QAt;
            _p = p.GetComponent<Portal>()!;
            _q = q.GetComponent<Portal>()!;
            if (partnered)
            {
                // Partners are linked in both directions, which the way back from Q depends on.
                _p.portalToTeleport = _q;
                _q.portalToTeleport = _p;
            }
        });

    /// <summary>
    /// Sets the position outright instead of walking there, then runs three frames so that physics
    /// can report the contacts that began or ended.
    /// </summary>
    private static void Walk(CharacterStage stage, Vector3 to)
    {
        stage.Player.Transform.Position = to;
        stage.Host.Step(3);
    }

    private static float Scale(CharacterStage stage) => stage.View.Transform.LocalScale.X;

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Spike")]
    [InlineData("Jacuzzi")]
    [InlineData("MovingPlatform")]
    public void Entering_a_portal_that_can_teleport_offers_it_and_leaving_withdraws_whatever_the_portal_is_tagged(string tag)
    {
        using var offers = new PortalOffers();
        using var stage = Start(tag: tag, start: new Vector3(-4f, 0.6f, 0f));
        stage.Settle();
        Assert.Empty(offers.Events);

        Walk(stage, OnGround);
        var (offered, teleport, player) = Assert.Single(offers.Events);
        Assert.True(offered);
        Assert.Same(stage.Player.GetComponent<Player>(), player);

        Walk(stage, new Vector3(-4f, 0.6f, 0f));
        Assert.Equal(2, offers.Events.Count);
        // A withdrawal carries neither delegate nor player, so whatever was received with the
        // offer has to be kept from the earlier event.
        Assert.Equal((false, (Action<Player>?)null, (Player?)null), offers.Last);

        // The portal is nothing but a portal: no damage, no win, no riding.
        Assert.Equal(CharacterBuilder.MaxHealth, stage.Health.CurrentHealth);
        Assert.Equal(0, stage.WinsRecorded);
        Assert.Null(stage.Player.Transform.Parent);

        // The delegate from the first offer still starts a walk after the withdrawal, with the
        // character already away from the portal; P turning busy shows it.
        teleport!(player!);
        Assert.False(_p.CanTeleport);
    }

    [Fact]
    public void A_portal_that_cannot_teleport_offers_nothing_but_leaving_it_still_withdraws()
    {
        using var offers = new PortalOffers();
        using var stage = Start(pOn: false, start: new Vector3(-4f, 0.6f, 0f));
        stage.Settle();

        Walk(stage, OnGround);
        Assert.Empty(offers.Events);

        Walk(stage, new Vector3(-4f, 0.6f, 0f));
        // Leaving raises the withdrawal without regard to whether an offer came before it, so a
        // listener must accept one it has no offer for.
        Assert.False(Assert.Single(offers.Events).Offered);
    }

    [Fact]
    public void The_walk_shrinks_hides_moves_and_grows_the_character_on_the_source_portals_clock_and_then_offers_the_way_back()
    {
        using var offers = new PortalOffers();
        using var stage = Start();
        stage.Settle();
        var view = stage.Player.GetComponent<Player>()!.SpriteView;
        var sortingOrder = view.SortingOrder;
        var (_, teleport, player) = offers.Last;
        // Drops the offer made while settling, so the counts taken in the frames below cover only
        // what follows the press.
        offers.Events.Clear();

        teleport!(player!);

        // No frame has run since the call, so everything checked here happens inside the delegate
        // itself. The height is P's centre less its offset, 1 - 0.2 = 0.8.
        Assert.Equal(new Vector3(0f, 0.8f, 0f), stage.Position);
        Assert.Equal(-1, view.SortingOrder);
        Assert.True(stage.Movement.IsMoveLocked);
        Assert.False(stage.Body.Simulated);
        Assert.False(offers.Last.Offered);
        Assert.False(_p.CanTeleport);

        // Each entry is recorded after its step, so index i holds the state after i + 1 frames. At
        // 60 frames a second the walk-in ends at index 59 (1 s), the move comes at 89 (1.5 s) and
        // the walk-out ends at 149 (2.5 s). Q's longer times would shift these marks, so they also
        // show that the source portal sets the pace.
        var frames = new List<(Vector3 Position, float Scale, float Alpha, int Order, int Offers)>();
        var animations = new List<string?>();
        for (var i = 0; i < 150; i++)
        {
            stage.Host.Step();
            frames.Add((stage.Position, Scale(stage), view.Color.A, view.SortingOrder, offers.Events.Count(e => e.Offered)));
            animations.Add(stage.Animator.CurrentState?.Name);
        }

        Assert.All(frames.Take(149), f => Assert.Equal(-1, f.Order));
        Assert.All(frames.Take(59), f => Assert.Equal((new Vector3(0f, 0.8f, 0f), 1f), (f.Position, f.Alpha)));
        Assert.True(frames[29].Scale is > 0.7f and < 1f);
        // The shrink stops at 0.7 of full size, and the character turns transparent in that same
        // frame rather than fading: the frame before is still fully opaque.
        Assert.Equal((0.7f, 0f), (frames[59].Scale, frames[59].Alpha));
        Assert.Equal((new Vector3(0f, 0.8f, 0f), 0f), (frames[88].Position, frames[88].Alpha));
        // The move and the return to full opacity fall in one frame. The height now uses Q's own
        // offset, 1 - 0.4 = 0.6, although the timing remains P's.
        Assert.Equal((new Vector3(8f, 0.6f, 0f), 1f), (frames[89].Position, frames[89].Alpha));
        Assert.True(frames[119].Scale is > 0.7f and < 1f);
        // The character stands at Q from index 89, yet the way back is not offered until the walk
        // has ended.
        Assert.All(frames.Take(149), f => Assert.Equal(0, f.Offers));

        // Scale, sorting order, movement lock and simulation all come back in the same frame that
        // brings the single new offer.
        Assert.Equal((new Vector3(8f, 0.6f, 0f), 1f, 1f, sortingOrder, 1), frames[149]);
        Assert.False(stage.Movement.IsMoveLocked);
        Assert.True(stage.Body.Simulated);
        Assert.True(_p.CanTeleport);
        Assert.True(offers.Last.Offered);
        Assert.Same(player, offers.Last.Player);

        // The walk-in plays from the press, the walk-out from the arrival, and the character idles once out.
        Assert.All(animations.Take(90), a => Assert.Equal(PlayerAnimatorBuilder.WalkIn, a));
        Assert.All(animations.Skip(90), a => Assert.Equal(PlayerAnimatorBuilder.WalkOut, a));
        // The animator is one frame behind: at index 149 it still plays the walk-out although the
        // lock is already gone.
        stage.Host.Step();
        Assert.Equal(PlayerAnimatorBuilder.Idle, stage.Animator.CurrentState?.Name);

        offers.Last.Teleport!(player!);
        // Being busy belongs to the portal whose walk is running, so Q becomes unable while P
        // stays able. The position does not change because the character already stands at Q's
        // walk height.
        Assert.False(_q.CanTeleport);
        Assert.Equal(new Vector3(8f, 0.6f, 0f), stage.Position);
        Assert.True(_p.CanTeleport);
    }

    [Fact]
    public void A_portal_without_a_partner_keeps_the_character_and_its_offer()
    {
        using var offers = new PortalOffers();
        using var stage = Start(partnered: false);
        stage.Settle();
        var (x, count) = (stage.Position.X, offers.Events.Count);

        offers.Last.Teleport!(offers.Last.Player!);
        // Longer than the 2.5 s a full walk takes, so a walk that had started in spite of the
        // missing partner would have moved the character by now.
        stage.Host.StepSeconds(3f);

        Assert.Equal(x, stage.Position.X);
        Assert.True(stage.Movement.IsGrounded);
        Assert.Equal(count, offers.Events.Count);
        Assert.True(offers.Last.Offered);
        Assert.True(_p.CanTeleport);
        Assert.False(stage.Movement.IsMoveLocked);
    }

    [Fact]
    public void Switching_the_portal_off_mid_walk_still_ends_able_with_its_glow_out()
    {
        using var offers = new PortalOffers();
        using var stage = Start();
        stage.Settle();
        offers.Last.Teleport!(offers.Last.Player!);
        stage.Host.StepSeconds(0.5f);

        // Half a second is the middle of the walk-in, when P is already unable because it is busy.
        // The switch therefore shows in the glow, and the end of the walk then makes the portal
        // able again without relighting it.
        _p.GetComponent<PortalState>()!.SwitchState();
        // Brings the total to 2.6 s, just past the end of the 2.5 s walk.
        stage.Host.StepSeconds(2.1f);

        Assert.Equal(8f, stage.Position.X, 3);
        Assert.True(_p.CanTeleport);
        Assert.False(_p.Transform.Find(PortalObject.GlowName)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_the_partner_switched_off_the_way_back_is_offered_but_does_nothing()
    {
        using var offers = new PortalOffers();
        using var stage = Start(qOn: false);
        stage.Settle();
        offers.Last.Teleport!(offers.Last.Player!);
        stage.Host.StepSeconds(2.6f);

        var (offered, back, player) = offers.Last;
        // Arrival offers the way back even though Q is off, unlike walking into a portal that is
        // off, which offers nothing.
        Assert.True(offered);
        // The call leaves the character unlocked, opaque, full size and in place, so the refusal
        // happens before any part of the walk is applied.
        back!(player!);
        stage.Host.Step(5);

        Assert.False(stage.Movement.IsMoveLocked);
        Assert.True(stage.View.Color.A == 1f && Scale(stage) == 1f);
        Assert.Equal(8f, stage.Position.X, 3);
    }
}
