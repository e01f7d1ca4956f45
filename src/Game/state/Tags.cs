/// <summary>Object tags that the game compares with the tag of a touched collider.</summary>
public static class Tags
{
    public static readonly string Jacuzzi = "Jacuzzi";
    public static readonly string Movable = "Movable";
    public static readonly string Player = "Player";
    public static readonly string Spike = "Spike";

    /// <summary>Carried by doors; nothing compares it, the harmful part of a door has its own tag.</summary>
    public static readonly string Door = "Door";

    public static readonly string MovingPlatform = "MovingPlatform";
}
