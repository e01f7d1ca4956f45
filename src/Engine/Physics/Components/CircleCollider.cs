/*
 * Keeps a circle's radius on the component and passes it to the physics shape once that exists.
 */
using System.Numerics;

namespace Engine.Physics;

public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            // No shape yet means no match; CreateShape picks up the stored radius.
            if (Shape is PhysicsCircle circle)
            {
                circle.Radius = value;
            }
        }
    }

    private protected override PhysicsShape CreateShape(PhysicsBody body, Vector2 offset, int layer) =>
        body.AddCircle(_radius, offset, IsTrigger, layer, this);
}
