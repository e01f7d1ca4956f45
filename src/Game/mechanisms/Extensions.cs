/// <summary>Small operations on the engine's plain values.</summary>
public static class Extensions
{
    /// <summary>True when the bit of <paramref name="layer"/> is set in the layer mask; the layer counts modulo 32.</summary>
    public static bool Contains(this int mask, int layer) => mask == (mask | (1 << layer));
}
