namespace Engine.Physics;

/// <summary>Phase of a trigger contact reported by <see cref="PhysicsSpace.Step"/>.</summary>
public enum ContactKind
{
    Enter,
    Stay,
    Exit,
}
