using Engine.Core;

/// <summary>One pooled bubble; the end of its animation switches it off, which hands it back to the pool.</summary>
public sealed class Bubble : Component
{
    /// <summary>The operation the event at the end of the bubble's animation names; the name keeps the operation referenced.</summary>
    internal const string DisableEvent = nameof(Disable);

    internal float animLength;

    public float AnimLength => animLength;

    private void Disable() => GameObject.SetActive(false);
}
