using Engine.DI;
using Engine.Services;

namespace Engine.Core;

/// <summary>
/// Keeps the live objects of a world and runs their callbacks in the documented order. Work that changes
/// the structure (new objects, destruction) is applied in passes: everything spawned together is registered
/// and created before any of it is enabled, starts wait for the next frame boundary, and destruction takes
/// effect at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _frame = new();
    private readonly List<Component> _physics = new();
    private readonly List<Component> _late = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<GameObject> _pendingDestroyObjects = new();
    private readonly List<Component> _pendingDestroyComponents = new();
    private readonly World _world;
    private readonly ILog _log;

    public Lifecycle(World world, ILog log)
    {
        _world = world;
        _log = log;
    }

    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Brings a detached tree to life; with a container, installers bind into it and members are injected.</summary>
    public void Spawn(IReadOnlyList<GameObject> roots, Transform? parent, DiContainer? container, bool persistent)
    {
        var tree = new List<GameObject>();
        foreach (var root in roots)
        {
            if (root.World is not null)
            {
                throw new InvalidOperationException($"'{root.Name}' is already live.");
            }

            if (parent is not null)
            {
                root.Transform.SetParent(parent, keepWorld: false);
            }

            tree.AddRange(root.SelfAndDescendants());
        }

        foreach (var go in tree)
        {
            Register(go, persistent || (parent?.GameObject.IsPersistent ?? false));
        }

        CreatePass(tree);
        if (container is not null)
        {
            Inject(tree, container);
        }

        EnablePass(tree);
    }

    public void ComponentAdded(Component component)
    {
        RegisterComponent(component);
        var tree = new List<GameObject> { component.GameObject };
        CreatePass(tree);
        EnablePass(tree);
    }

    public void ChangeActivation(GameObject go, Action apply)
    {
        apply();
        var tree = go.SelfAndDescendants().ToList();
        CreatePass(tree);
        EnablePass(tree);
    }

    public void ChangeEnabled(Component component, Action apply)
    {
        apply();
        Refresh(component);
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

        _pendingDestroyObjects.Add(go);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.IsDestroyed = true;
        _pendingDestroyComponents.Add(component);
    }

    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        // Starts queued by these callbacks wait for the next boundary.
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startBatch)
        {
            c.StartQueued = false;
            if (!c.Started && c.IsActiveAndEnabled)
            {
                c.Started = true;
                Guard(c, "first frame", c.OnFirstFrame);
            }
        }

        _startBatch.Clear();
    }

    public void RunPhysicsStep() => RunPass(_physics, static c => c.OnPhysicsStep(), "physics step");

    public void RunFrame() => RunPass(_frame, static c => c.OnFrame(), "frame");

    public void RunLateFrame() => RunPass(_late, static c => c.OnLateFrame(), "late frame");

    /// <summary>Delivers a callback to every live, started component of an object.</summary>
    public void SendToObject(GameObject go, Action<Component> callback, string what)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                try
                {
                    callback(c);
                }
                catch (Exception e)
                {
                    LogFailure(c, what, e);
                }
            }
        }
    }

    public void SendToAll(Action<Component> callback, string what)
    {
        foreach (var go in _objects.ToArray())
        {
            foreach (var c in go.Components.ToArray())
            {
                if (c.Created && !c.IsDestroyed)
                {
                    Guard(c, what, () => callback(c));
                }
            }
        }
    }

    /// <summary>Applies destruction requested during the frame: disable, destroy, then forget.</summary>
    public void ApplyDestroys()
    {
        while (_pendingDestroyObjects.Count > 0 || _pendingDestroyComponents.Count > 0)
        {
            var objects = _pendingDestroyObjects.ToArray();
            var components = _pendingDestroyComponents.ToArray();
            _pendingDestroyObjects.Clear();
            _pendingDestroyComponents.Clear();
            foreach (var c in components)
            {
                Retire(c);
                c.GameObject.RemoveComponent(c);
            }

            foreach (var root in objects)
            {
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
                    _objects.Remove(go);
                }
            }
        }

        _frame.RemoveAll(static c => c.IsDestroyed);
        _physics.RemoveAll(static c => c.IsDestroyed);
        _late.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Destroys every object that is not kept across scene loads, at once.</summary>
    public void DestroySceneObjects()
    {
        foreach (var go in _objects.ToArray())
        {
            if (!go.IsPersistent && go.Transform.Parent is null)
            {
                Destroy(go);
            }
        }

        ApplyDestroys();
    }

    public void MakePersistent(GameObject go)
    {
        foreach (var d in go.SelfAndDescendants())
        {
            d.IsPersistent = true;
        }
    }

    private void Register(GameObject go, bool persistent)
    {
        go.World = _world;
        go.IsPersistent = persistent;
        _objects.Add(go);
        foreach (var c in go.Components)
        {
            RegisterComponent(c);
        }
    }

    private void RegisterComponent(Component c)
    {
        var mask = CallbackMasks.Of(c.GetType());
        if ((mask & CallbackMask.Frame) != 0)
        {
            _frame.Add(c);
        }

        if ((mask & CallbackMask.PhysicsStep) != 0)
        {
            _physics.Add(c);
        }

        if ((mask & CallbackMask.LateFrame) != 0)
        {
            _late.Add(c);
        }
    }

    private void CreatePass(List<GameObject> tree)
    {
        foreach (var go in tree)
        {
            if (!go.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in go.Components.ToArray())
            {
                if (!c.Created && !c.IsDestroyed)
                {
                    c.Created = true;
                    Guard(c, "creation", c.OnCreate);
                }
            }
        }
    }

    private void Inject(List<GameObject> tree, DiContainer container)
    {
        foreach (var go in tree)
        {
            foreach (var installer in go.Components.OfType<Installer>())
            {
                installer.InstallBindings(container);
            }
        }

        foreach (var go in tree)
        {
            foreach (var c in go.Components)
            {
                container.Inject(c);
            }
        }
    }

    private void EnablePass(List<GameObject> tree)
    {
        foreach (var go in tree)
        {
            foreach (var c in go.Components.ToArray())
            {
                Refresh(c);
            }
        }
    }

    private void Refresh(Component c)
    {
        var shouldBeEnabled = c.Created && c.IsActiveAndEnabled;
        if (shouldBeEnabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Guard(c, "enable", c.OnEnabled);
            if (!c.Started && !c.StartQueued && c.IsActiveAndEnabled)
            {
                c.StartQueued = true;
                _pendingStart.Add(c);
            }
        }
        else if (!shouldBeEnabled && c.EnabledCalled && !c.IsDestroyed)
        {
            c.EnabledCalled = false;
            Guard(c, "disable", c.OnDisabled);
        }
    }

    private void Retire(Component c)
    {
        c.IsDestroyed = true;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, "disable", c.OnDisabled);
        }

        if (c.Created)
        {
            Guard(c, "destroy", c.OnDestroyed);
        }
    }

    private void RunPass(List<Component> list, Action<Component> call, string what)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                try
                {
                    call(c);
                }
                catch (Exception e)
                {
                    LogFailure(c, what, e);
                }
            }
        }
    }

    /// <summary>A failing callback is logged and the others still run, so one broken part cannot stop the game.</summary>
    private void Guard(Component c, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            LogFailure(c, what, e);
        }
    }

    private void LogFailure(Component c, string what, Exception e) =>
        _log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed in its {what} callback: {e.GetType().Name}: {e.Message}");
}
