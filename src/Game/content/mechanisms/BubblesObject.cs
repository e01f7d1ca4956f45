using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Builds a bubbling area, such as the water of the goal pool: small translucent circles that appear
/// between the borders given (in the coordinates of the root's parent, the root standing at its origin),
/// swell, rise and fade, a few at a time.
/// </summary>
internal static class BubblesObject
{
    private const float AnimLength = 1.2f;
    public const int AmountToCreate = 6;

    private const float Rise = 0.7f;
    private const float Diameter = 0.18f;

    private static readonly Sprite Picture = new("Bubble", new[]
    {
        new ShapePart(ShapeKind.Ellipse, Vector2.Zero, Vector2.One, Color.White.WithAlpha(0.35f)),
        new ShapePart(ShapeKind.Ellipse, new Vector2(-0.18f, 0.18f), new Vector2(0.3f, 0.3f), Color.White.WithAlpha(0.8f)),
    });

    public static GameObject Build(string name, float left, float right, float bottom, float top)
    {
        var root = new GameObject(name);
        root.AddComponent<Bubbles>(b =>
        {
            b.template = new Template("Bubble", BuildBubble);
            b.bubblesParent = root.Transform;
            b.amountToCreate = AmountToCreate;
            (b.leftBorder, b.rightBorder) = (left, right);
            (b.downBorder, b.topBorder) = (bottom, top);
            (b.minBubbles, b.maxBubbles) = (1, 4);
            (b.minCooldown, b.maxCooldown) = (0.2f, 0.9f);
        });
        return root;
    }

    // The clip loops so that every activation plays it from the start: its end event switches the
    // bubble off right as the clip wraps around.
    private static GameObject BuildBubble()
    {
        var bubble = new GameObject("Bubble");
        var picture = new GameObject("Picture", bubble.Transform);
        var view = picture.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Picture;
            s.Size = new Vector2(Diameter, Diameter);
            s.SortingOrder = 2;
        });

        var clip = new AnimationClip("Bubble rises", AnimLength, loop: true)
            .VectorKeys(p => picture.Transform.LocalPosition = p, (0f, Vector3.Zero), (AnimLength, new Vector3(0f, Rise, 0f)))
            .VectorKeys(s => picture.Transform.LocalScale = s, (0f, new Vector3(0.4f)), (AnimLength * 0.3f, Vector3.One), (AnimLength, new Vector3(1.3f)))
            .ColorKeys(c => view.Color = c, (0f, Color.White), (AnimLength * 0.6f, Color.White), (AnimLength, Color.White.WithAlpha(0f)))
            .Event(AnimLength, Bubble.DisableEvent);
        bubble.AddComponent<Animator>(a => a.AddState("Rise", clip));
        bubble.AddComponent<Bubble>(b => b.animLength = AnimLength);
        return bubble;
    }
}
