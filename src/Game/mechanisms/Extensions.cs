using System.Numerics;
using Engine.Core;

/// <summary>Small operations the mechanisms share.</summary>
public static class Extensions
{
    /// <summary>True when the bit of <paramref name="layer"/> is set in the layer mask; the layer counts modulo 32.</summary>
    public static bool Contains(this int mask, int layer) => mask == (mask | (1 << layer));

    /// <summary>True when an interface element that takes pointer hits lies under the screen point.</summary>
    public static bool IsPointerOverUIObject(this World world, Vector2 screenPoint) => world.Ui.HitTest(screenPoint) is not null;
}
