using System.Numerics;
using Engine.Core;

/// <summary>
/// One end of a pair of portals. While it can teleport, the character standing in it is offered a walk
/// to the partner, and an obstacle standing in it can be sent there by its button. A portal starts
/// unable; its <see cref="PortalState"/> switches it. During a teleport the portal is busy (unable) and
/// afterwards able again, whatever was switched meanwhile; the partner's flag is never touched.
/// </summary>
public sealed class Portal : Component
{
    // How long an obstacle stays invisible on its way to the partner.
    private const float ObstacleFadeTime = 0.5f;
    // The character walks behind the portal's picture while it goes through.
    private const int SortingOrderInPortal = -1;
    private const float ShrunkScale = 0.7f;

    internal Portal? portalToTeleport;
    internal float walkInTime;
    internal float waitBeforeTeleportTime;
    internal float walkOutTime;
    internal float yOffset;
    internal List<GameObject> objectsToToggle = new();

    private bool _canTeleport;

    public bool CanTeleport => _canTeleport;

    /// <summary>How far below the portal the character stands while it walks out of it.</summary>
    public float YOffset => yOffset;

    /// <summary>Starts the character's walk through this portal, unless it cannot teleport now.</summary>
    public void StartTeleportPlayer(Player player)
    {
        if (_canTeleport)
        {
            World.Tasks.Run(() => TeleportPlayer(player));
        }
    }

    /// <summary>Starts sending the obstacle to the partner, unless this portal cannot teleport now.</summary>
    public void StartTeleportObstacle(Obstacle obstacle)
    {
        if (_canTeleport)
        {
            World.Tasks.Run(() => TeleportObstacle(obstacle));
        }
    }

    /// <summary>Sets whether the portal can teleport, then shows or hides its toggled objects to match.</summary>
    public void SwitchPortalState(bool enabled)
    {
        _canTeleport = enabled;
        foreach (var toggled in objectsToToggle)
        {
            toggled.SetActive(enabled);
        }
    }

    // All timing is this portal's; the partner only gives where the character comes out.
    private async Task TeleportPlayer(Player player)
    {
        if (portalToTeleport is not { } partner)
        {
            return;
        }

        _canTeleport = false;
        var view = player.SpriteView;
        var sortingOrder = view.SortingOrder;
        view.SortingOrder = SortingOrderInPortal;
        player.PlayerMovement.LockMove(true);
        Player.RaisePortalWithdrawn();

        var animations = player.PlayerAnimations;
        player.Transform.Position = Below(this, yOffset);
        animations.WalkIn();
        animations.DoScale(ShrunkScale, walkInTime);
        await Tasks.Delay(walkInTime);

        animations.EnableNimbet(false);
        await Tasks.Delay(waitBeforeTeleportTime);

        player.Transform.Position = Below(partner, partner.YOffset);
        animations.EnableNimbet(true);
        animations.DoScale(1f, walkOutTime);
        animations.WalkOut();
        await Tasks.Delay(walkOutTime);

        _canTeleport = true;
        view.SortingOrder = sortingOrder;
        animations.Idle();
        player.PlayerMovement.LockMove(false);
        Player.RaisePortalOffered(partner.StartTeleportPlayer, player);
    }

    private async Task TeleportObstacle(Obstacle obstacle)
    {
        if (portalToTeleport is not { } partner)
        {
            return;
        }

        _canTeleport = false;
        var view = obstacle.SpriteView;
        var color = view.Color;
        obstacle.DisableButton();
        view.Color = color.WithAlpha(0f);
        await Tasks.Delay(ObstacleFadeTime);

        obstacle.Transform.Position = partner.Transform.Position;
        view.Color = color.WithAlpha(1f);
        // The obstacle still counts as standing in this portal, which is busy, so the button stays hidden
        // until the physics hands the obstacle over to the partner.
        obstacle.SetTeleportAction(partner.StartTeleportObstacle);
        obstacle.SetIsPlayerEntered(false);
        _canTeleport = true;
    }

    private static Vector3 Below(Portal portal, float offset)
    {
        var p = portal.Transform.Position;
        return new Vector3(p.X, p.Y - offset, 0f);
    }
}
