namespace Engine.Core;

/// <summary>
/// A node of a scene: a name, a tag, a physics layer, a transform and components. Built detached by
/// content code (configured fields set directly), then brought to life by <see cref="World.Spawn"/>,
/// a scene load or an instantiated template.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorld: false);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    private int _layer;

    /// <summary>Physics layer, 0..31; changing it moves this object's colliders at once.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            foreach (var c in _components)
            {
                if (c is Engine.Physics.Collider collider)
                {
                    collider.OnLayerChanged(value);
                }
            }
        }
    }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The world this object lives in; null while it is still being built.</summary>
    public World? World { get; internal set; }

    /// <summary>Kept alive across scene loads.</summary>
    public bool IsPersistent { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        if (World is null)
        {
            _activeSelf = active;
            return;
        }

        World.Lifecycle.ChangeActivation(this, active);
    }

    /// <summary>Adds a component. On a live object its creation and enable callbacks run at once, after <paramref name="configure"/>.</summary>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        configure?.Invoke(component);
        World?.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class => _components.OfType<T>();

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && World is not null)
        {
            yield break;
        }

        foreach (var c in _components)
        {
            if (c is T t)
            {
                yield return t;
            }
        }

        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var t in child.GameObject.GetComponentsInChildren<T>(includeInactive))
            {
                yield return t;
            }
        }
    }

    /// <summary>The first component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var d in child.GameObject.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    /// <summary>Appends this object and its descendants to the list, in the order of <see cref="SelfAndDescendants"/>.</summary>
    internal void CollectSelfAndDescendants(List<GameObject> into)
    {
        into.Add(this);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.CollectSelfAndDescendants(into);
        }
    }

    internal void ApplyActiveSelf(bool active) => _activeSelf = active;

    public IEnumerable<GameObject> SelfAndAncestors()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            yield return t.GameObject;
        }
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void OnParentChanged()
    {
        foreach (var c in _components)
        {
            c.OnParentChanged();
        }
    }

    private void AttachComponent(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
    }
}
