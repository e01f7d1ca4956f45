using Engine.Physics;
using Engine.Rendering;

namespace Game.Mechanisms;

/// <summary>
/// Keeps its parts switched on while anything of the detected layers is inside, and shows that state on
/// its sprite views. It only switches parts that are not all on when something arrives, and only parts
/// that are all on when the last one leaves, so parts in mixed states flip on every arrival.
/// </summary>
public sealed class Detector : Switcher
{
    internal int layersToDetect = 0;
    internal Sprite? activatedSprite = null;
    internal Sprite? deactivatedSprite = null;
    internal List<SpriteRenderer> spriteViews = new();

    private readonly List<Collider> objectsInTrigger = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!layersToDetect.Contains(other.GameObject.Layer))
        {
            return;
        }

        objectsInTrigger.Add(other);
        if (!IsPartsEnabled)
        {
            SwitchPartsState();
            Show(activatedSprite);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!objectsInTrigger.Remove(other))
        {
            return;
        }

        // An empty parts list counts as all enabled; without the parts test a detector with nothing to
        // switch would sound and show its off sprite each time it empties.
        if (objectsInTrigger.Count == 0 && AreMovableParts && IsPartsEnabled)
        {
            SwitchPartsState();
            Show(deactivatedSprite);
        }
    }

    private void Show(Sprite? sprite)
    {
        foreach (var view in spriteViews)
        {
            view.Sprite = sprite;
        }
    }
}
