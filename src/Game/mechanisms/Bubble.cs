using Engine.Core;

/// <summary>One pooled bubble; the end of its animation switches it off, which hands it back to the pool.</summary>
public sealed class Bubble : Component
{
    internal float animLength;

    public float AnimLength => animLength;

    // Called by the animation event at the end of the bubble's animation.
    private void Disable() => GameObject.SetActive(false);
}
