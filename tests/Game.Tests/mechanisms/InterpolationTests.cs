/*
 * Pins down the edge cases of the interpolation helpers and the layer-mask test with exact values,
 * including equal ends, progress outside 0 to 1 and layer numbers beyond 31.
 */
namespace Game.Tests.Mechanisms;

public class InterpolationTests
{
    /// <summary>
    /// Equal ends would otherwise divide by zero. Descending ends work too: from 4 to 0, the value
    /// 1 gives (1 − 4) / (0 − 4) = 0.75.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 5f, 0f)]
    [InlineData(0f, 4f, 1f, 0.25f)]
    [InlineData(4f, 0f, 1f, 0.75f)]
    [InlineData(0f, 4f, -1f, 0f)]
    [InlineData(0f, 4f, 9f, 1f)]
    public void Inverse_interpolation_is_zero_for_equal_ends_and_clamped_otherwise(float a, float b, float value, float expected) =>
        Assert.Equal(expected, Interpolation.InverseLerp(a, b, value));

    [Theory]
    [InlineData(10f, 14f, 0.5f, 12f)]
    [InlineData(14f, 10f, 0.25f, 13f)]
    [InlineData(10f, 14f, 1.5f, 14f)]
    [InlineData(10f, 14f, -0.5f, 10f)]
    public void Interpolation_clamps_its_progress_to_the_two_ends(float a, float b, float t, float expected) =>
        Assert.Equal(expected, Interpolation.Lerp(a, b, t));

    /// <summary>
    /// The mask 0b1010 holds layers 1 and 3, and 33 modulo 32 is 1. int.MinValue has only bit 31
    /// set, so a check for a positive result would miss it.
    /// </summary>
    [Theory]
    [InlineData(0b1010, 1, true)]
    [InlineData(0b1010, 2, false)]
    [InlineData(0b1010, 33, true)]
    [InlineData(int.MinValue, 31, true)]
    [InlineData(0, 0, false)]
    public void Layer_mask_contains_the_layers_whose_bits_are_set_counting_layers_modulo_32(int mask, int layer, bool expected) =>
        Assert.Equal(expected, mask.Contains(layer));
}
