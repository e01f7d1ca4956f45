using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// A movable object of the level that a portal can send to its partner. Standing in a portal gives it
/// that portal's teleport; while the character is at it and the portal can teleport, its button in the
/// level is shown, and pressing the button sends it. The button is shown and hidden only when a portal
/// or the character arrives or leaves, or when a teleport hands it a new action.
/// </summary>
public sealed class Obstacle : Component
{
    internal SpriteRenderer? spriteView;
    internal ObstacleTeleportButton teleportButton = null!;

    private readonly ObstacleTouches _touches = new();
    private Action<Obstacle>? teleportAction;
    private bool _isPlayerEntered;
    private Portal? currentPortal;

    public SpriteRenderer SpriteView => spriteView ?? throw new InvalidOperationException($"The obstacle '{GameObject.Name}' has no sprite view.");

    /// <summary>Stores the teleport, then shows the button if the character is here and the portal can teleport.</summary>
    public void SetTeleportAction(Action<Obstacle> action)
    {
        teleportAction = action;
        if (_isPlayerEntered && currentPortal is { CanTeleport: true })
        {
            EnableButton();
        }
    }

    public void EnableButton()
    {
        teleportButton.SetTeleportAction(Teleport);
        teleportButton.EnableButton(true);
    }

    /// <summary>Hides the button; it keeps its action, so a press still sends the obstacle.</summary>
    public void DisableButton() => teleportButton.EnableButton(false);

    public void SetIsPlayerEntered(bool value) => _isPlayerEntered = value;

    protected override void OnFirstFrame() => spriteView ??= GetComponent<SpriteRenderer>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Portal>() is { } portal)
        {
            if (_touches.Begin(portal))
            {
                currentPortal = portal;
                SetTeleportAction(portal.StartTeleportObstacle);
            }
        }
        else if (other.GetComponent<Player>() is { } player && _touches.Begin(player))
        {
            _isPlayerEntered = true;
            if (teleportAction is not null && currentPortal is { CanTeleport: true })
            {
                EnableButton();
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<Portal>() is { } portal)
        {
            if (_touches.End(portal))
            {
                currentPortal = null;
                teleportAction = null;
                DisableButton();
            }
        }
        else if (other.GetComponent<Player>() is { } player && _touches.End(player))
        {
            _isPlayerEntered = false;
            DisableButton();
        }
    }

    private void Teleport() => teleportAction?.Invoke(this);
}
