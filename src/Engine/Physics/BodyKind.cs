namespace Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyKind
{
    /// <summary>Never moves by itself; only <see cref="PhysicsBody.SetTransform"/> places it.</summary>
    Static,

    /// <summary>Moves by its velocity or by teleports, pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Moved by gravity, its velocity and collision response.</summary>
    Dynamic,
}
