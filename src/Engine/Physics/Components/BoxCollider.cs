/*
 * Keeps a box's size on the component and passes it to the physics shape once that exists.
 */
using System.Numerics;

namespace Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            // Before creation the pattern fails; CreateShape reads the stored size later.
            if (Shape is PhysicsBox box)
            {
                box.Size = value;
            }
        }
    }

    private protected override PhysicsShape CreateShape(PhysicsBody body, Vector2 offset, int layer) =>
        body.AddBox(_size, offset, IsTrigger, layer, this);
}
