using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A box aligned with its body's frame (it turns with the body). Every box carries the solver's thin skin
/// (0.01 units): boxes resting on each other stand that far apart, and triggers and queries count the
/// skin as part of the box.
/// </summary>
public sealed class PhysicsBox : PhysicsShape
{
    private Vector2 _size;

    internal PhysicsBox(PhysicsBody body, Vector2 size, Vector2 offset, bool isTrigger, int layer, object? owner)
        : base(body, offset, isTrigger, layer, owner)
    {
        _size = Validate(size);
        Rebuild();
    }

    /// <summary>Full width and height; both must be positive.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = Validate(value);
            Rebuild();
        }
    }

    private protected override Vector2 CoreHalfExtents => _size / 2f;

    // The solver keeps this thin skin around every box, so a box resting on another floats on it; counting
    // it makes resting contact count as touching.
    private protected override float Reach => Settings.PolygonRadius;

    private protected override Shape CreateNativeShape(AetherVector2 offset) =>
        new PolygonShape(PolygonTools.CreateRectangle(_size.X / 2f, _size.Y / 2f, offset, 0f), 1f);

    private static Vector2 Validate(Vector2 size)
    {
        if (!(size.X > 0f && size.Y > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "a box needs a positive width and height");
        }

        return size;
    }
}
