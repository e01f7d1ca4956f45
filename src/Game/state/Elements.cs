/// <summary>The nine on-screen elements of the play screen; the save file names them by these names.</summary>
public enum Elements
{
    LeftButton = 0,
    RightButton = 1,
    JumpButton = 2,
    LeftZone = 3,
    RightZone = 4,
    JumpZone = 5,
    HealthBar = 6,
    PauseButton = 7,
    Minimap = 8,
}
