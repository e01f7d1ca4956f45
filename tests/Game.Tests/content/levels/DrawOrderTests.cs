/*
 * Loads each of the eight levels in a play rig and compares the sorting orders of its movable
 * boxes with those of its pressure plate bars.
 */
using Engine.Rendering;

[Collection(CharacterCollection.Name)]
public class DrawOrderTests
{
    /// <summary>A box pushed onto a plate is drawn over the plate's bar, on every level that has both.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Boxes_are_drawn_over_the_plates_they_press(int level)
    {
        using var rig = new PlayRig(level);
        var renderers = rig.World.FindObjectsOfType<SpriteRenderer>().ToList();
        var plates = renderers.Where(r => r.GameObject.Name == PressurePlateObject.TopName).ToList();
        var boxes = renderers.Where(r => r.GameObject.Tag == Tags.Movable).ToList();

        // Every box is compared with every plate, and an equal order fails too; a level without
        // boxes or without plates passes with nothing to compare.
        Assert.All(boxes, box => Assert.All(plates, plate => Assert.True(box.SortingOrder > plate.SortingOrder,
            $"the box '{box.GameObject.Name}' draws at {box.SortingOrder}, under the plate bar at {plate.SortingOrder}")));
    }
}
