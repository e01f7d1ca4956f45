using Engine.Core;
using Engine.DI;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The character's hub: level objects know the character by it, and it hands out the character's
/// movement, health, animations and picture. Its contacts win the level at the goal pool, hurt the
/// character on spikes and on a door's harmful part while the door stands still, and let it ride moving
/// platforms by taking the platform as its parent.
/// </summary>
public sealed class Player : Component
{
    private const int SpikeDamage = 3;
    private const int DoorDamage = 3;

    // The HUD's portal button, hidden on a win; a scene without one has nothing to hide.
    internal TeleportButton? buttons;
    internal SpriteRenderer spriteView = null!;

    [Inject]
    private WinPanel winPanel = null!;

    [Inject]
    private LosePanel losePanel = null!;

    private readonly CharacterTouches _touches = new();
    private PlayerMovement? _movement;
    private PlayerAnimations? _animations;
    private PlayerHealth? _health;

    /// <summary>
    /// A portal offers its teleport (true, the teleport, the character to carry) or withdraws the offer
    /// (false with neither).
    /// </summary>
    public static readonly StaticEvent<Action<bool, Action<Player>, Player>> OnPortal = new();

    // Found on the first frame. A hub alone still marks an object as the character for the level's
    // objects; only asking it for a part that its object lacks fails.
    public PlayerMovement PlayerMovement => _movement ?? throw Missing(nameof(PlayerMovement));

    public PlayerAnimations PlayerAnimations => _animations ?? throw Missing(nameof(PlayerAnimations));

    public PlayerHealth PlayerHealth => _health ?? throw Missing(nameof(PlayerHealth));

    public SpriteRenderer SpriteView => spriteView;

    internal static void RaisePortalOffered(Action<Player> teleport, Player player) => OnPortal.Raise(true, teleport, player);

    internal static void RaisePortalWithdrawn() => OnPortal.Raise(false, null!, null!);

    protected override void OnFirstFrame()
    {
        _movement = GetComponent<PlayerMovement>();
        _health = GetComponent<PlayerHealth>();
        _animations = GetComponentInChildren<PlayerAnimations>();

        Listen(LastLevelTimer.LockPlayerMoveAfterTimer, LockInput);
        Listen(LastLevelTimer.EnableLosePanelAfterTimer, ActivateLosePanel);
        Listen(LastLevelTimer.OnFinalCutsceneEnd, Win);
        Listen(FinalCutsceneTrigger.OnStartFinalScene, LockInput);
        Listen(LosePanel.OnRespawn, ShowSprite);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_touches.Begin(other))
        {
            return;
        }

        // A portal's collider is only ever a portal, whatever its tag.
        if (other.GetComponent<Portal>() is { } portal)
        {
            if (portal.CanTeleport)
            {
                RaisePortalOffered(portal.StartTeleportPlayer, this);
            }
        }
        else if (other.Tag == Tags.Jacuzzi)
        {
            Win();
        }
        else if (other.Tag == Tags.Spike)
        {
            PlayerHealth.OnDamage(SpikeDamage);
        }
        else if (other.Tag == Tags.MovingPlatform && !PlayerMovement.IsOnStaticGround())
        {
            Transform.SetParent(other.Transform.Parent, keepWorld: true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_touches.End(other))
        {
            return;
        }

        // Leaving a portal withdraws its offer, also when entering it offered nothing.
        if (other.GetComponent<Portal>() is not null)
        {
            RaisePortalWithdrawn();
        }
        else if (other.Tag == Tags.MovingPlatform)
        {
            Transform.SetParent(other.Transform.Root, keepWorld: true);
        }
    }

    // The door found on the touched object and the harmful part under the feet may be different objects.
    // Spikes hurt again while the character stays on them: a character that landed on them still blinking
    // from a hit or a respawn would otherwise stand there alive for good. The blinking keeps hits off
    // until it ends.
    protected override void OnTriggerStay(Collider other)
    {
        if (PlayerHealth.IsDied)
        {
            return;
        }

        if (other.Tag == Tags.MovingPlatform && other.Transform.Parent is { } platform)
        {
            Ride(other, platform);
        }
        else if (other.Tag == Tags.Spike && other.GetComponent<Portal>() is null)
        {
            PlayerHealth.OnDamage(SpikeDamage);
        }
        else if (other.GetComponent<Door>() is { IsSwitching: false } && PlayerMovement.IsDoorUnderPlayer())
        {
            PlayerHealth.OnDamage(DoorDamage);
        }
    }

    // Runs again on every touch of the goal and at the final cutscene's end; the win panel counts the first only.
    private void Win()
    {
        PlayerMovement.LockInput(true);
        PlayerAnimations.ChangeSpeed(0);
        buttons?.DisableTeleportButton();
        World.Tasks.Run(winPanel.ActivatePanel);
    }

    /// <summary>
    /// A platform's rider zone reaches over the rims it docks at, where a character standing there would be
    /// carried off into the pit: a character rides only once no still ground is under it, and stepping onto
    /// still ground again it stops riding, inside the zone or not.
    /// </summary>
    private void Ride(Collider zone, Transform platform)
    {
        var onStill = PlayerMovement.IsOnStaticGround();
        if (onStill && Transform.Parent == platform)
        {
            Transform.SetParent(zone.Transform.Root, keepWorld: true);
        }
        else if (!onStill && Transform.Parent != platform)
        {
            Transform.SetParent(platform, keepWorld: true);
        }
    }

    private void LockInput() => PlayerMovement.LockInput(true);

    private void ActivateLosePanel() => World.Tasks.Run(losePanel.ActivatePanel);

    private void ShowSprite()
    {
        if (spriteView is { IsDestroyed: false })
        {
            spriteView.Enabled = true;
        }
    }

    private InvalidOperationException Missing(string part) => new($"'{GameObject.Name}' has no {part} for its Player.");
}
