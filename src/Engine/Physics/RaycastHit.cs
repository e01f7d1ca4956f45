using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Where a ray first met a shape. A ray that starts inside a shape (its skin included) hits it at
/// distance 0, at the ray's origin, with the normal pointing back along the ray.
/// </summary>
public readonly record struct RaycastHit(PhysicsShape Shape, Vector2 Point, Vector2 Normal, float Distance);
