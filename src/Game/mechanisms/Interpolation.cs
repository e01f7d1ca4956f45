/// <summary>
/// The two interpolation rules of the animated mechanisms. A movement caught part-way finds its progress
/// with <see cref="InverseLerp"/> and carries on from there, so reversing never jumps.
/// </summary>
internal static class Interpolation
{
    public static float Clamp01(float t) => Math.Clamp(t, 0f, 1f);

    /// <summary>Progress of <paramref name="value"/> from a to b in 0..1; 0 when a and b coincide.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    public static float Lerp(float a, float b, float t) => a + Clamp01(t) * (b - a);
}
