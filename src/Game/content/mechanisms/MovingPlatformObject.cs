using System.Numerics;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// Builds a moving platform's object tree: a solid kinematic body to stand on and, on a child just above
/// its top, the trigger tagged for riding. The character that touches that trigger takes its parent, the
/// platform, as its own parent and so moves with it, once no still ground is under the character (see
/// <see cref="Player"/>).
/// </summary>
internal static class MovingPlatformObject
{
    public const string RiderZoneName = "Rider zone";

    private const float RiderZoneHeight = 0.2f;

    public static GameObject Build(string name, Vector2 size, Action<MovingPlatform> configure)
    {
        var root = new GameObject(name);
        root.AddComponent<Rigidbody2D>(body => body.Kind = BodyKind.Kinematic);
        root.AddComponent<BoxCollider>(solid => solid.Size = size);

        var riderZone = new GameObject(RiderZoneName, root.Transform) { Tag = Tags.MovingPlatform };
        riderZone.Transform.LocalPosition = new Vector3(0f, (size.Y + RiderZoneHeight) / 2f, 0f);
        riderZone.AddComponent<BoxCollider>(trigger =>
        {
            trigger.Size = new Vector2(size.X, RiderZoneHeight);
            trigger.IsTrigger = true;
        });

        root.AddComponent<MovingPlatform>(configure);
        return root;
    }
}
