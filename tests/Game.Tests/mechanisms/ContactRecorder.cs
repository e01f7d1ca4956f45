using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Mechanisms;

/// <summary>Lists the colliders that started touching its object, as the character's contact handler sees them.</summary>
internal sealed class ContactRecorder : Component
{
    public List<Collider> Entered { get; } = new();

    protected override void OnTriggerEnter(Collider other) => Entered.Add(other);
}
