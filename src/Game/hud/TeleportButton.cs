using Engine.Core;
using Engine.UI;

/// <summary>
/// The play screen's portal button: visible and clickable while a portal offers its teleport, transparent
/// and dead otherwise. Each offer replaces the previous one, so a click runs the latest teleport only.
/// </summary>
public sealed class TeleportButton : Component
{
    internal Button teleportButton = null!;

    private Image teleportButtonImage = null!;
    private Text teleportButtonText = null!;

    /// <summary>Handles <see cref="Player.OnPortal"/>: an offer shows the button, a withdrawal hides it.</summary>
    public void ConfigButton(bool value, Action<Player>? task, Player? player)
    {
        if (value)
        {
            EnableTeleportButton(task, player);
        }
        else
        {
            DisableTeleportButton();
        }
    }

    public void EnableTeleportButton(Action<Player>? task, Player? player)
    {
        teleportButton.RemoveAllListeners();
        LayoutPlacement.Fade(teleportButtonImage, 1f);
        teleportButton.Interactable = true;
        LayoutPlacement.Fade(teleportButtonText, 1f);
        teleportButton.AddListener(() =>
        {
            if (task is not null)
            {
                task(player!);
            }
        });
    }

    /// <summary>Hides the button; also called by the character when it wins.</summary>
    public void DisableTeleportButton()
    {
        teleportButton.RemoveAllListeners();
        LayoutPlacement.Fade(teleportButtonImage, 0f);
        if (!teleportButton.IsDestroyed)
        {
            teleportButton.Interactable = false;
        }

        LayoutPlacement.Fade(teleportButtonText, 0f);
    }

    protected override void OnFirstFrame()
    {
        Listen(Player.OnPortal, ConfigButton);
        var buttonObject = teleportButton.GameObject;
        teleportButtonImage = buttonObject.GetComponent<Image>()
            ?? throw new InvalidOperationException($"The portal button '{buttonObject.Name}' has no image.");
        teleportButtonText = buttonObject.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"The portal button '{buttonObject.Name}' has no label.");
        // The offer is shown by the image's own alpha. The toolkit's held and disabled tints would write
        // over it (a finger lifted after a withdrawal would bring a faded button back), so nothing is tinted.
        teleportButton.TargetGraphic = null;
    }
}
