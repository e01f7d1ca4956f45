/*
 * Splits destruction into marking and teardown. Both Destroy overloads set IsDestroyed and queue
 * their target; Apply later drains the queues, running callbacks through CallbackDispatch and
 * removing objects from the registry. Marking doubles as the duplicate check, so a second request
 * for the same target is ignored.
 */
namespace Engine.Core;

/// <summary>
/// Destruction requested during a frame: the objects and components are marked at once (they get no
/// further callbacks) and are disabled, destroyed and forgotten at the end of the frame.
/// </summary>
internal sealed class DestroyQueue
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly ObjectRegistry _registry;
    private readonly CallbackDispatch _callbacks;

    public DestroyQueue(ObjectRegistry registry, CallbackDispatch callbacks)
    {
        _registry = registry;
        _callbacks = callbacks;
    }

    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        foreach (var d in go.SelfAndDescendants())
        {
            d.IsDestroyed = true;
            foreach (var c in d.Components)
            {
                c.IsDestroyed = true;
            }
        }

        // Only the root is queued; Apply reaches its descendants by walking the tree again.
        _objects.Add(go);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.IsDestroyed = true;
        _components.Add(component);
    }

    /// <summary>Applies destruction requested during the frame: disable, destroy, then forget.</summary>
    public void Apply()
    {
        // Disable and destroy callbacks may request more destruction, so this repeats until both
        // queues stay empty. Working on copies lets those requests join the emptied lists without
        // disturbing the loops below.
        while (_objects.Count > 0 || _components.Count > 0)
        {
            var objects = _objects.ToArray();
            var components = _components.ToArray();
            _objects.Clear();
            _components.Clear();
            foreach (var c in components)
            {
                Retire(c);
                c.GameObject.RemoveComponent(c);
            }

            foreach (var root in objects)
            {
                // The tree is captured before any callback runs, and every component in it is
                // retired before the root is detached and the objects leave the registry, so
                // callbacks still find the hierarchy in place.
                var tree = root.SelfAndDescendants().ToList();
                foreach (var go in tree)
                {
                    foreach (var c in go.Components.ToArray())
                    {
                        Retire(c);
                    }
                }

                root.Transform.SetParent(null, keepWorld: false);
                foreach (var go in tree)
                {
                    _registry.Remove(go);
                }
            }
        }

        _callbacks.RemoveDestroyed();
    }

    /// <summary>Destroys every object that is not kept across scene loads, at once.</summary>
    public void DestroySceneObjects()
    {
        // The closing Apply also carries out destruction that was already queued, persistent
        // objects included.
        foreach (var root in _registry.SceneRoots())
        {
            Destroy(root);
        }

        Apply();
    }

    /// <summary>
    /// Disable precedes destroy, and each is sent only if its counterpart, enabling or creation,
    /// took place. EnabledCalled is cleared before the callback so that the disable cannot be
    /// delivered twice.
    /// </summary>
    private void Retire(Component c)
    {
        c.IsDestroyed = true;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            _callbacks.Guard(c, "disable", static c => c.OnDisabled());
            c.StopListening(destroyed: false);
        }

        if (c.Created)
        {
            _callbacks.Guard(c, "destroy", static c => c.OnDestroyed());
        }

        c.StopListening(destroyed: true);
    }
}
