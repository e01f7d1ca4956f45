/*
 * Assembles a secret in one call to Build, from the root down. The root carries the trigger,
 * picture, sound source and Secret component, while a child holds the ParticleBurst with the spark
 * objects beneath it. Secret is added last because its setup hands it the burst and the sound
 * source, which must exist by then. The root is returned with no position set here.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Builds a secret's object tree: a small amber diamond in a soft glow on the root with its trigger, the
/// sound it plays when found, and a ring of hidden sparks for its burst.
/// </summary>
internal static class SecretObject
{
    private const int SparkCount = 8;
    /// <summary>
    /// Diameter shared by picture and trigger: the glow is 0.6 across and the circle's radius is
    /// 0.3, so the two cover the same area.
    /// </summary>
    private const float Size = 0.6f;

    private static readonly Sprite Picture = new("Secret", new[]
    {
        new ShapePart(ShapeKind.Ellipse, Vector2.Zero, Vector2.One, MechanismArt.Accent.WithAlpha(0.3f)),
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, new Vector2(0.42f, 0.42f), MechanismArt.Accent, 45f),
        new ShapePart(ShapeKind.Rectangle, new Vector2(-0.05f, 0.05f), new Vector2(0.14f, 0.14f), Color.White.WithAlpha(0.8f), 45f),
    });

    private static readonly Sprite Spark = new("Spark", new[]
    {
        new ShapePart(ShapeKind.Rectangle, Vector2.Zero, new Vector2(0.7f, 0.7f), Color.White, 45f),
    });

    public static GameObject Build(string name, AudioClip? foundSound = null)
    {
        var root = new GameObject(name) { Layer = GameLayers.Mechanism };
        root.AddComponent<CircleCollider>(trigger =>
        {
            trigger.Radius = Size / 2f;
            trigger.IsTrigger = true;
        });
        root.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Picture;
            s.Size = new Vector2(Size, Size);
            s.SortingOrder = 1;
        });

        var burst = new GameObject("Sparks", root.Transform);
        var sparks = new List<SpriteRenderer>();
        for (var i = 0; i < SparkCount; i++)
        {
            var spark = new GameObject("Spark", burst.Transform);
            // Only the renderer is switched off, not the spark object; the list keeps the
            // renderers so that the burst can reach them.
            sparks.Add(spark.AddComponent<SpriteRenderer>(s =>
            {
                s.Sprite = Spark;
                s.Color = MechanismArt.Accent;
                s.Size = new Vector2(0.15f, 0.15f);
                s.SortingOrder = 2;
                s.Enabled = false;
            }));
        }

        var particles = burst.AddComponent<ParticleBurst>(p => p.sparks = sparks);
        // Without a foundSound the source is still added, with a null clip, so secretSound is set
        // either way.
        var sound = root.AddComponent<AudioSource>(source => source.Clip = foundSound);
        root.AddComponent<Secret>(secret =>
        {
            secret.particles = particles;
            secret.secretSound = sound;
        });
        return root;
    }
}
