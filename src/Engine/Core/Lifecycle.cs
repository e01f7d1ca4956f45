using Engine.DI;
using Engine.Services;

namespace Engine.Core;

/// <summary>
/// Moves components through their lifetime: created, enabled, started, disabled. Work that changes the
/// structure is applied in passes: everything spawned together is registered and created before any of
/// it is enabled, and starts wait for the next frame boundary. Destruction is the
/// <see cref="DestroyQueue"/>'s job.
/// </summary>
/// <remarks>
/// Components created by a spawn or an activation have their configured references checked once the
/// whole tree is created and injected, so a reference set by a neighbour's creation counts. A component
/// added to a live object is not checked: its adder sets its fields after adding it.
/// </remarks>
internal sealed class Lifecycle
{
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    // Passes can nest (a callback activates another object), so each pass takes lists of its own.
    private readonly ListPool<GameObject> _trees = new();
    private readonly ListPool<Component> _snapshots = new();
    private readonly ObjectRegistry _registry;
    private readonly CallbackDispatch _callbacks;
    private readonly ILog _log;

    public Lifecycle(ObjectRegistry registry, CallbackDispatch callbacks, ILog log)
    {
        _registry = registry;
        _callbacks = callbacks;
        _log = log;
    }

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
            _registry.Add(go, persistent || (parent?.GameObject.IsPersistent ?? false));
            foreach (var c in go.Components)
            {
                _callbacks.Add(c);
            }
        }

        var created = _snapshots.Rent();
        CreatePass(tree, created);
        if (container is not null)
        {
            SpawnInjection.Run(tree, container);
        }

        Check(created);
        EnablePass(tree);
    }

    public void ComponentAdded(Component component)
    {
        _callbacks.Add(component);
        var tree = new List<GameObject> { component.GameObject };
        CreatePass(tree, null);
        EnablePass(tree);
    }

    public void ChangeActivation(GameObject go, bool active)
    {
        go.ApplyActiveSelf(active);
        var tree = _trees.Rent();
        go.CollectSelfAndDescendants(tree);
        var created = _snapshots.Rent();
        CreatePass(tree, created);
        Check(created);
        EnablePass(tree);
        _trees.Return(tree);
    }

    public void ChangeEnabled(Component component, Action apply)
    {
        apply();
        Refresh(component);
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
                _callbacks.Guard(c, "first frame", static c => c.OnFirstFrame());
            }
        }

        _startBatch.Clear();
    }

    /// <param name="created">Collects the components this pass creates, when the caller checks them.</param>
    private void CreatePass(List<GameObject> tree, List<Component>? created)
    {
        foreach (var go in tree)
        {
            if (!go.ActiveInHierarchy)
            {
                continue;
            }

            var components = _snapshots.Rent(go.Components);
            foreach (var c in components)
            {
                if (!c.Created && !c.IsDestroyed)
                {
                    c.Created = true;
                    created?.Add(c);
                    _callbacks.Guard(c, "creation", static c => c.OnCreate());
                }
            }

            _snapshots.Return(components);
        }
    }

    /// <summary>Checks the configured references of the components a pass created, then returns the list.</summary>
    private void Check(List<Component> created)
    {
        foreach (var c in created)
        {
            if (!c.IsDestroyed && !ConfiguredFields.Check(c, _log))
            {
                c.Enabled = false;
            }
        }

        _snapshots.Return(created);
    }

    private void EnablePass(List<GameObject> tree)
    {
        foreach (var go in tree)
        {
            var components = _snapshots.Rent(go.Components);
            foreach (var c in components)
            {
                Refresh(c);
            }

            _snapshots.Return(components);
        }
    }

    private void Refresh(Component c)
    {
        var shouldBeEnabled = c.Created && c.IsActiveAndEnabled;
        if (shouldBeEnabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            _callbacks.Guard(c, "enable", static c => c.OnEnabled());
            if (!c.Started && !c.StartQueued && c.IsActiveAndEnabled)
            {
                c.StartQueued = true;
                _pendingStart.Add(c);
            }
        }
        else if (!shouldBeEnabled && c.EnabledCalled && !c.IsDestroyed)
        {
            c.EnabledCalled = false;
            _callbacks.Guard(c, "disable", static c => c.OnDisabled());
            c.StopListening(destroyed: false);
        }
    }
}
