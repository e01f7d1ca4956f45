/// <summary>
/// Lists the two control schemes; 0 stands when none is saved.
/// </summary>
public enum PlayerControlType
{
    Buttons = 0,
    Zones = 1,
}
