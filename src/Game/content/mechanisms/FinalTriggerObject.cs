using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Builds the final trigger: a zone centred on the root, drawn as a faint amber column with a bright
/// frame, that starts the final cutscene with the operations given.
/// </summary>
internal static class FinalTriggerObject
{
    private static readonly Sprite Picture = new("Final trigger", new[]
    {
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, Vector2.One, MechanismArt.Accent.WithAlpha(0.18f)),
        new ShapePart(ShapeKind.Frame, Vector2.Zero, Vector2.One, MechanismArt.Accent.WithAlpha(0.7f)),
    });

    public static GameObject Build(string name, Vector2 size, IEnumerable<Action> actionsAtStartCutscene)
    {
        var root = new GameObject(name) { Layer = GameLayers.Mechanism };
        root.AddComponent<BoxCollider>(trigger =>
        {
            trigger.Size = size;
            trigger.IsTrigger = true;
        });
        root.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Picture;
            s.Size = size;
        });
        root.AddComponent<FinalCutsceneTrigger>(t => t.ActionsAtStartCutscene = actionsAtStartCutscene.ToList());
        return root;
    }
}
