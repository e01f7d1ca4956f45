using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// Builds a door's object tree, ready to be placed and spawned. The root carries the door and a trigger
/// the character's contacts find it by; its solid child is the harmful part that blocks the character and
/// that the character's feet ray looks for. Both ride one kinematic body that follows the sliding root.
/// </summary>
internal static class DoorObject
{
    public static GameObject Build(string name, Vector2 size, Action<Door> configure, AudioClip? slidingSound = null)
    {
        var root = new GameObject(name) { Tag = Tags.Door, Layer = GameLayers.Door };
        root.AddComponent<Rigidbody2D>(body => body.Kind = BodyKind.Kinematic);
        root.AddComponent<BoxCollider>(trigger =>
        {
            trigger.Size = size;
            trigger.IsTrigger = true;
        });

        var harmful = new GameObject(Door.CollisionTag, root.Transform) { Tag = Door.CollisionTag, Layer = GameLayers.Door };
        harmful.AddComponent<BoxCollider>(solid => solid.Size = size);

        // The sound runs for as long as the door moves, however long that is.
        var sound = slidingSound is null ? null : root.AddComponent<AudioSource>(source =>
        {
            source.Clip = slidingSound;
            source.Loop = true;
        });
        root.AddComponent<Door>(door =>
        {
            door.audioSource = sound;
            configure(door);
        });
        return root;
    }
}
