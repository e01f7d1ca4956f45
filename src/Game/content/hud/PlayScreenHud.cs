using Engine.Core;

/// <summary>The parts of a built play screen that the scene and its tests reach for.</summary>
internal sealed record PlayScreenHud(
    GameObject Canvas,
    HealthIndicators HealthIndicators,
    PlayerControls Controls,
    MenuPanel Menu,
    Minimap Minimap,
    TeleportButton TeleportButton,
    GameBootstrapper Bootstrapper);
