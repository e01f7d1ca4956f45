using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Mechanisms;

/// <summary>
/// Builds a pressure plate's object tree: the plate with its trigger on the root and the top it animates
/// as an empty child, placed at the released height, for the level's picture to hang on. The root must
/// carry no solid collider: contacts of every collider of the root count as steps onto the plate.
/// </summary>
internal static class PressurePlateObject
{
    public const string TopName = "Top";

    public static GameObject Build(string name, Vector2 triggerSize, Action<Button> configure, AudioClip? switchSound = null)
    {
        var root = new GameObject(name) { Layer = GameLayers.Mechanism };
        root.AddComponent<BoxCollider>(trigger =>
        {
            trigger.Size = triggerSize;
            trigger.IsTrigger = true;
        });

        var top = new GameObject(TopName, root.Transform);
        var sound = switchSound is null ? null : root.AddComponent<AudioSource>(source => source.Clip = switchSound);
        root.AddComponent<Button>(plate =>
        {
            plate.button = top.Transform;
            plate.switchAudioSource = sound;
            configure(plate);
            top.Transform.LocalPosition = new Vector3(0f, plate.releasedPos, 0f);
        });
        return root;
    }
}
