using Engine.Rendering;

/// <summary>The colours of the mechanisms' pictures: the parts the player acts on wear the amber accent.</summary>
internal static class MechanismArt
{
    public static readonly Color Accent = new(1.0f, 0.7f, 0.15f);
    public static readonly Color DimAccent = new(0.5f, 0.35f, 0.08f);
    public static readonly Color Metal = new(0.3f, 0.31f, 0.34f);
    public static readonly Color Wood = new(0.45f, 0.32f, 0.2f);
    public static readonly Color Ink = new(0.12f, 0.1f, 0.08f);

    /// <summary>Where boxes and crates are drawn: in front of the plate bars they press (drawn at 0).</summary>
    public const int MovableSortingOrder = 1;
}
