using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Builds the character: a 0.8 × 1.2 body whose centre stands 0.6 above its feet, a picture that turns
/// near-black facing right and near-white facing left, its movement, colour worlds and animations, and
/// its hub and health.
/// Tuned so that it clears a 2-unit gap and climbs a 1.5-unit step with one jump.
/// </summary>
internal static class CharacterBuilder
{
    public static readonly Color RightColor = new(0.08f, 0.08f, 0.08f);
    public static readonly Color LeftColor = new(0.96f, 0.96f, 0.96f);

    public static readonly Vector2 BodySize = new(0.8f, 1.2f);

    // Gravity scale 3 over the world's 9.81: a jump of 11 rises about 2.05 units and lands 0.75 s later,
    // 3.7 units further at a speed of 5.
    private const float GravityScale = 3f;
    private const float Speed = 5f;
    private const float JumpForce = 11f;
    // The feet circle reaches 0.2 below the feet and no further sideways than the body's half width, so
    // a wall beside the character never counts as ground; the wall circle around the centre stays clear
    // of the floor (0.6 below) and of walls the body merely touches (0.4 aside).
    private const float FeetRadius = 0.2f;
    private const float WallCheckRadius = 0.3f;
    private const float DoorRayLength = 0.3f;
    private const float ColorBlendRate = 4f;

    // The HUD shows six hearts; spikes and doors take three, so the character survives one hit.
    public const int MaxHealth = 6;
    // A hit blinks the character for one second, a respawn for about a second and a half.
    private const float BlinkRate = 0.1f;
    private const int HitBlinks = 5;
    private const float InvulnerabilityTime = 1.5f;

    private static readonly Sprite Picture = new("Character", new[]
    {
        new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, 0.02f), new Vector2(0.86f, 0.9f), Color.White),
        new ShapePart(ShapeKind.Rectangle, new Vector2(-0.2f, -0.465f), new Vector2(0.26f, 0.07f), Color.White),
        new ShapePart(ShapeKind.Rectangle, new Vector2(0.2f, -0.465f), new Vector2(0.26f, 0.07f), Color.White),
        new ShapePart(ShapeKind.Triangle, new Vector2(0.45f, 0.06f), new Vector2(0.14f, 0.1f), Color.White, -90f),
        new ShapePart(ShapeKind.Ellipse, new Vector2(0.2f, 0.2f), new Vector2(0.18f, 0.15f), new Color(0.3f, 0.3f, 0.3f)),
    });

    public static GameObject Build(Vector3 position)
    {
        var player = new GameObject("Player") { Tag = Tags.Player, Layer = GameLayers.PlayerRight };
        player.Transform.Position = position;
        player.AddComponent<Rigidbody2D>(rb =>
        {
            rb.Kind = BodyKind.Dynamic;
            rb.GravityScale = GravityScale;
        });
        player.AddComponent<BoxCollider>(c => c.Size = BodySize);
        player.AddComponent<BoxCollider>(c =>
        {
            c.Size = BodySize - new Vector2(0.04f, 0.04f);
            c.IsTrigger = true;
        });

        var feet = new GameObject("Feet", player.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, -BodySize.Y / 2f, 0f);

        var view = new GameObject("Sprite", player.Transform);
        var spriteView = view.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Picture;
            s.Size = BodySize;
            s.Color = RightColor;
            s.SortingOrder = 1;
        });
        view.AddComponent<Animator>(a => PlayerAnimatorBuilder.Configure(a, view.Transform));
        var animations = view.AddComponent<PlayerAnimations>();

        player.AddComponent<ColorChanger>(c =>
        {
            c.sprite = spriteView;
            c.objsToChangeLayer = Array.Empty<GameObject>();
            c.leftColor = LeftColor;
            c.rightColor = RightColor;
            c.speed = ColorBlendRate;
            c.leftLayerName = GameLayers.PlayerLeftName;
            c.rightLayerName = GameLayers.PlayerRightName;
        });
        player.AddComponent<PlayerMovement>(m =>
        {
            m.playerAnimator = animations;
            m.speed = Speed;
            m.jumpForce = JumpForce;
            m.allWallsLayerMask = GameLayers.Mask(GameLayers.Wall);
            m.groundLayerMask = GameLayers.Mask(GameLayers.BlackGround, GameLayers.Wall);
            m.feetPos = feet.Transform;
            m.sphereRadius = FeetRadius;
            m.wallCheckSphereRadius = WallCheckRadius;
            m.blackGroundLayerIndex = GameLayers.BlackGround;
            m.whiteGroundLayerIndex = GameLayers.WhiteGround;
            m.rayLength = DoorRayLength;
            m.doorLayer = GameLayers.Mask(GameLayers.Door);
        });
        // The portal button belongs to the HUD, which the scene wires to the character once both exist.
        player.AddComponent<Player>(p => p.spriteView = spriteView);
        player.AddComponent<PlayerHealth>(h =>
        {
            h.maxHealthCount = MaxHealth;
            h.rateInSeconds = BlinkRate;
            h.amount = HitBlinks;
            h.invulnerabilityTime = InvulnerabilityTime;
        });
        return player;
    }
}
