namespace Engine.DI;

/// <summary>
/// Marks a field or settable property to be filled from the container, or a method whose
/// parameters are resolved and which is then called. Private members and members of base types
/// count. A marked service is required (a missing one fails the injection) unless
/// <see cref="Optional"/> is set: then a missing service leaves the member as it is, and a marked
/// method is not called.
/// </summary>
/// <remarks>
/// Declare a marked field as <c>private Pouch pouch = null!;</c>: injection runs right after the
/// creation callbacks of the spawned tree, before any component is enabled, so the field is never seen
/// empty from <c>OnEnabled</c> on.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>For components that look the service up themselves when nothing was bound.</summary>
    public bool Optional { get; init; }
}
