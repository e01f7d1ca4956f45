using Engine.Physics;

/// <summary>
/// The physics layers of the game and which of them meet. The character stands on the black ground
/// while it faces right (layer "PlayerRight") and on the white ground while it faces left ("PlayerLeft");
/// walls and neutral ground hold it either way.
/// </summary>
internal static class GameLayers
{
    public const int Default = 0;
    public const int BlackGround = 6;
    public const int WhiteGround = 7;
    public const int PlayerRight = 8;
    public const int PlayerLeft = 9;
    public const int Wall = 10;
    public const int Door = 11;
    public const int Mechanism = 12;

    public const string PlayerRightName = "PlayerRight";
    public const string PlayerLeftName = "PlayerLeft";

    public static void Configure(PhysicsSystem physics)
    {
        physics.LayerNames.Set(BlackGround, "BlackGround");
        physics.LayerNames.Set(WhiteGround, "WhiteGround");
        physics.LayerNames.Set(PlayerRight, PlayerRightName);
        physics.LayerNames.Set(PlayerLeft, PlayerLeftName);
        physics.LayerNames.Set(Wall, "Wall");
        physics.LayerNames.Set(Door, "Door");
        physics.LayerNames.Set(Mechanism, "Mechanism");
        physics.Layers.SetCollision(PlayerRight, WhiteGround, false);
        physics.Layers.SetCollision(PlayerLeft, BlackGround, false);
        physics.Layers.SetCollision(PlayerRight, PlayerLeft, false);
    }

    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, l) => mask | (1 << l));
}
