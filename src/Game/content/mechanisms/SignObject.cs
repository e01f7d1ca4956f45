/*
 * Assembles a sign whose root lies at ground level, so a caller can place it by the point where
 * the post meets the floor. Everything visible hangs on children lifted from there: the picture
 * with its "?" face, and the separate "!" mark. The root keeps the trigger and the Sign component,
 * which is added last because it receives the finished mark along with the text.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Builds a sign's object tree: a post and a board marked "?" on the root, whose feet stand at the
/// root's position, with the trigger around them, and above the board the amber "!" that the character's
/// first visit hides (<see cref="MarkName"/>).
/// </summary>
internal static class SignObject
{
    public const string MarkName = "Exclamation mark";

    private static readonly Vector2 Size = new(1.2f, 1.6f);

    /// <summary>
    /// Parts are in fractions of Size around the picture's centre. The post spans -0.5 to 0, ending
    /// at the lower edge, and the board spans -0.075 to 0.475, so it overlaps the post's top.
    /// </summary>
    private static readonly Sprite Picture = new("Sign", new[]
    {
        new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.25f), new Vector2(0.12f, 0.5f), MechanismArt.Wood),
        new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, 0.2f), new Vector2(1f, 0.55f), MechanismArt.Wood),
        new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, 0.2f), new Vector2(0.88f, 0.45f), new Color(0.86f, 0.76f, 0.56f)),
    });

    public static GameObject Build(string name, Phrase text)
    {
        var root = new GameObject(name) { Layer = GameLayers.Mechanism };
        // Half the height, 0.8, lifts both trigger and picture, so the trigger reaches from 0 to
        // 1.6 above the root.
        var centre = new Vector3(0f, Size.Y / 2f, 0f);
        root.AddComponent<BoxCollider>(trigger =>
        {
            trigger.Size = Size;
            trigger.Offset = new Vector2(centre.X, centre.Y);
            trigger.IsTrigger = true;
        });

        var picture = new GameObject("Picture", root.Transform);
        picture.Transform.LocalPosition = centre;
        picture.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Picture;
            s.Size = Size;
        });

        var face = new GameObject("Face", picture.Transform);
        // Matches the board's 0.2 offset in Picture, scaled to units: 0.2 × 1.6 = 0.32 above the
        // picture's centre. Move both together, or the "?" leaves the middle of the board.
        face.Transform.LocalPosition = new Vector3(0f, 0.2f * Size.Y, 0f);
        face.AddComponent<WorldText>(t =>
        {
            t.Value = "?";
            t.Height = 0.55f;
            t.Color = MechanismArt.Ink;
            t.SortingOrder = 1;
        });

        var mark = new GameObject(MarkName, root.Transform);
        // Hangs on the root rather than the picture, so its height counts from the feet: 1.6 + 0.4
        // = 2.
        mark.Transform.LocalPosition = new Vector3(0f, Size.Y + 0.4f, 0f);
        mark.AddComponent<WorldText>(t =>
        {
            t.Value = "!";
            t.Height = 0.6f;
            t.Color = MechanismArt.Accent;
            t.SortingOrder = 1;
        });

        root.AddComponent<Sign>(sign =>
        {
            sign.signContent = text;
            sign.exclamationMark = mark;
        });
        return root;
    }
}
