/*
 * Checks the table that decides which of the 32 layers collide. A pair is one setting seen from
 * both sides, so a change made in either order must show in Collides and in both layers' masks.
 * Layer numbers outside 0..31 must throw wherever one is taken.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public class LayerMatrixTests
{
    [Fact]
    public void Pairs_collide_until_told_otherwise_and_changes_apply_both_ways()
    {
        var layers = new LayerMatrix();
        Assert.True(Enumerable.Range(0, 32).All(a => Enumerable.Range(0, 32).All(b => layers.Collides(a, b))));

        layers.SetCollision(3, 31, false);

        Assert.False(layers.Collides(31, 3));
        Assert.False(layers.Collides(3, 31));
        Assert.True(layers.Collides(3, 3));
        // Bit n of a mask stands for layer n: layer 3 loses only bit 31, and layer 31 only bit 3.
        Assert.Equal(~(1u << 31), layers.MaskOf(3));
        Assert.Equal(~(1u << 3), layers.MaskOf(31));

        layers.SetCollision(31, 3, true);

        Assert.Equal(uint.MaxValue, layers.MaskOf(3));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layers_outside_0_to_31_are_rejected(int layer)
    {
        var layers = new LayerMatrix();
        // The body and shape are valid on layer 0, so the layer under test is the only argument
        // out of range.
        var body = Spaces.Create().CreateBody(BodyKind.Static, default, 0f, null);
        var shape = body.AddCircle(1f, default, false, 0, null);

        Assert.Throws<ArgumentOutOfRangeException>(() => layers.SetCollision(0, layer, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.Collides(layer, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => shape.Layer = layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.AddBox(System.Numerics.Vector2.One, default, false, layer, null));
    }
}
