using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Mechanisms;

/// <summary>
/// Builds a lever's object tree: a fixed base on the root and, on its child <see cref="PivotName"/>, the
/// lever itself, which turns about that point and carries the stick above it. The lever's trigger is a
/// circle, so its reach stays the same however far the lever has turned: a hanging lever's lies around
/// the pivot, to be met by a jump, while a lever standing on the ground reaches from below the feet to
/// above the head of the highest jump, so nobody gets past it without moving through it. The lever's off
/// and on sprites differ in the knob: dim when off, amber when on.
/// </summary>
internal static class LeverObject
{
    public const string PivotName = "Pivot";
    public const string StickName = "Stick";

    private const float TriggerRadius = 0.6f;
    // Turned by 30 degrees either way the standing reach still spans 0.3 below the pivot to 2.3 above it,
    // higher than the feet of any jump (2.05) and lower than the feet of a walker.
    private const float StandingReachRadius = 1.3f;
    private const float StandingReachHeight = 1.2f;
    private static readonly Vector2 StickSize = new(0.3f, 1.1f);

    private static readonly Sprite Base = new("Lever base", new[]
    {
        new ShapePart(ShapeKind.Ellipse, new Vector2(0f, -0.1f), new Vector2(1f, 0.8f), MechanismArt.Metal),
        new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.3f), new Vector2(1f, 0.4f), MechanismArt.Metal),
    });

    public static readonly Sprite OffSprite = Stick("Lever off", MechanismArt.DimAccent);
    public static readonly Sprite OnSprite = Stick("Lever on", MechanismArt.Accent);

    public static GameObject Build(string name, Action<Lever> configure, AudioClip? switchSound = null, bool standing = false)
    {
        var root = new GameObject(name) { Layer = GameLayers.Mechanism };
        root.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Base;
            s.Size = new Vector2(1f, 0.5f);
            s.SortingOrder = 1;
        });

        var pivot = new GameObject(PivotName, root.Transform) { Layer = GameLayers.Mechanism };
        pivot.AddComponent<CircleCollider>(trigger =>
        {
            trigger.Radius = standing ? StandingReachRadius : TriggerRadius;
            trigger.Offset = standing ? new Vector2(0f, StandingReachHeight) : Vector2.Zero;
            trigger.IsTrigger = true;
        });

        // The stick stands on the pivot, so turning the pivot swings it about its foot.
        var stick = new GameObject(StickName, pivot.Transform);
        stick.Transform.LocalPosition = new Vector3(0f, StickSize.Y / 2f, 0f);
        var view = stick.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = OffSprite;
            s.Size = StickSize;
        });

        var sound = switchSound is null ? null : pivot.AddComponent<AudioSource>(source => source.Clip = switchSound);
        pivot.AddComponent<Lever>(lever =>
        {
            lever.leverImages.Add(view);
            lever.disabledSprite = OffSprite;
            lever.enabledSprite = OnSprite;
            lever.switchAudioSource = sound;
            configure(lever);
            pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, lever.disabledAngle);
        });
        return root;
    }

    private static Sprite Stick(string name, Color knob) => new(name, new[]
    {
        new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, -0.1f), new Vector2(0.35f, 0.8f), MechanismArt.Metal),
        new ShapePart(ShapeKind.Ellipse, new Vector2(0f, 0.36f), new Vector2(1f, 0.27f), knob),
    });
}
