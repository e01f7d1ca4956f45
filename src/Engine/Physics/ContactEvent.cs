namespace Engine.Physics;

/// <summary>
/// One side of a trigger contact: every touching pair is reported twice per step, once with each
/// of its two shapes as <see cref="Shape"/>.
/// </summary>
public readonly record struct ContactEvent(ContactKind Kind, PhysicsShape Shape, PhysicsShape Other);
