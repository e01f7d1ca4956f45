using Engine.Animation;
using Engine.Core;

namespace Game.Tests.Mechanisms;

/// <summary>
/// Templates of bare bubbles: an animation of <c>clipLength</c> seconds whose end switches the bubble
/// off, and the length the bubble tells its wave to wait, which may differ from the clip.
/// </summary>
internal static class BubbleTemplate
{
    public static Template Make(float animLength, float clipLength) => new("test bubble", () =>
    {
        var bubble = new GameObject("test bubble");
        var clip = new AnimationClip("pop", clipLength, loop: true).Event(clipLength, Bubble.DisableEvent);
        bubble.AddComponent<Animator>(a => a.AddState("pop", clip));
        bubble.AddComponent<Bubble>(b => b.animLength = animLength);
        return bubble;
    });
}
