using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the whole play-screen interface on its own canvas: the health indicator, the minimap, both sets
/// of on-screen controls, the portal button, the pause control with its menu, and the start-up that
/// applies the saved layout on the first frame. Later children are drawn over earlier ones and get
/// touches first, so the pause menu covers everything and the portal button lies over the zones. The
/// scene must hold the control registry for the controls to register with.
/// </summary>
internal static class HudBuilder
{
    public const int SortingOrder = 10;

    public static readonly Vector2 PortalButtonSize = new(240f, 90f);

    // Bottom centre, clear of the buttons at both corners.
    private static readonly Vector2 PortalButtonPosition = new(0f, 110f);
    private static readonly Phrase PortalCaption = Strings.Phrase("hud.teleport");

    /// <param name="character">The character, with its hub and health; its hub is given the portal button to hide on a win.</param>
    /// <param name="camera">The camera that follows the character; the minimap camera rides on it.</param>
    /// <param name="restart">Bound to the pause menu's restart control.</param>
    /// <param name="toMenu">Bound to the pause menu's main-menu control.</param>
    /// <exception cref="InvalidOperationException">The character lacks its hub or its health.</exception>
    public static PlayScreenHud Build(SceneBuilder scene, GameObject character, Camera camera, Action restart, Action toMenu)
    {
        var player = character.GetComponent<Player>()
            ?? throw new InvalidOperationException($"'{character.Name}' has no Player for the HUD to serve.");
        var health = character.GetComponent<PlayerHealth>()
            ?? throw new InvalidOperationException($"'{character.Name}' has no PlayerHealth for the HUD to show.");

        var canvas = UiFactory.Canvas(scene, "HUD", SortingOrder);
        var indicators = HealthIndicatorBuilder.Build(canvas.Transform, health.maxHealthCount);
        var minimap = MinimapBuilder.Build(canvas.Transform, camera);
        var controls = ControlsBuilder.Build(canvas.Transform);
        var teleport = BuildPortalButton(canvas.Transform);
        player.buttons = teleport;
        var menu = PauseMenuBuilder.Build(canvas.Transform, restart, toMenu);

        var bootstrapper = canvas.AddComponent<GameBootstrapper>(b =>
        {
            b.menuPanel = menu;
            b.controlToInit = controls;
            b.healthIndicators = indicators;
            b.playerHealth = health;
        });
        return new PlayScreenHud(canvas, indicators, controls, menu, minimap, teleport, bootstrapper);
    }

    // Presented withdrawn: transparent and dead until a portal offers its teleport.
    private static TeleportButton BuildPortalButton(Transform canvas)
    {
        var go = UiFactory.Rect(canvas, "Portal Button", new Vector2(0.5f, 0f), PortalButtonPosition, PortalButtonSize);
        go.AddComponent<Image>(i =>
        {
            i.Sprite = ControlArt.Portal;
            i.Color = Color.White.WithAlpha(0f);
        });
        var button = go.AddComponent<Button>(b => b.Interactable = false);
        UiFactory.Label(go.Transform, "Caption", new Vector2(0.5f, 0.5f), new Vector2(24f, 0f), new Vector2(170f, 80f), 36f, Color.White.WithAlpha(0f), PortalCaption);
        return go.AddComponent<TeleportButton>(t => t.teleportButton = button);
    }
}
