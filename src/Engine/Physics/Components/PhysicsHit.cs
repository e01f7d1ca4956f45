using System.Numerics;

namespace Engine.Physics;

/// <summary>What a ray met first: the collider, its tag, where and at which distance.</summary>
public readonly record struct PhysicsHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public string Tag => Collider.Tag;
}
