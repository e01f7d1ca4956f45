using System.Numerics;
using Engine.Core;

/// <summary>
/// A fixed set of copies of one template under one parent, made once and reused by activation: a copy is
/// free while its object is inactive in the hierarchy and taken while it is active. The pool never grows.
/// </summary>
public sealed class Pool<T>
    where T : Component
{
    private readonly Template _template;
    private readonly Transform _parent;
    private readonly int _amountToCreate;
    private List<T> createdObjs = new();

    /// <summary>Makes no copies yet; <see cref="Create"/> does, once the parent is live.</summary>
    public Pool(Template template, Transform parent, int amountToCreate)
    {
        _template = template;
        _parent = parent;
        _amountToCreate = amountToCreate;
    }

    /// <summary>Makes the copies, each at its parent's origin and inactive.</summary>
    public void Create()
    {
        var world = _parent.GameObject.World
            ?? throw new InvalidOperationException($"The pool of '{_template.Name}' needs a live parent, and '{_parent.GameObject.Name}' is not.");
        createdObjs = new List<T>(_amountToCreate);
        for (var i = 0; i < _amountToCreate; i++)
        {
            var copy = world.Instantiate(_template, _parent);
            copy.Transform.LocalPosition = Vector3.Zero;
            createdObjs.Add(copy.GetComponent<T>()
                ?? throw new InvalidOperationException($"Template '{_template.Name}' has no {typeof(T).Name} on its root."));
            copy.SetActive(false);
        }
    }

    /// <summary>The first free copy in creation order, or null when all are taken. Taking one does not mark it: the caller activates it.</summary>
    public T? GetObj() => createdObjs.FirstOrDefault(c => !c.GameObject.ActiveInHierarchy);
}
