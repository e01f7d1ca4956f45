namespace Engine.Core;

/// <summary>The live objects of a world, in the order they were spawned, and which of them outlive a scene load.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> _objects = new();
    private readonly World _world;

    public ObjectRegistry(World world)
    {
        _world = world;
    }

    public IReadOnlyList<GameObject> Objects => _objects;

    public void Add(GameObject go, bool persistent)
    {
        go.World = _world;
        go.IsPersistent = persistent;
        _objects.Add(go);
    }

    public void Remove(GameObject go) => _objects.Remove(go);

    public void MakePersistent(GameObject go)
    {
        foreach (var d in go.SelfAndDescendants())
        {
            d.IsPersistent = true;
        }
    }

    /// <summary>The root objects a scene load destroys: every root that is not kept across loads.</summary>
    public List<GameObject> SceneRoots()
    {
        var roots = new List<GameObject>();
        foreach (var go in _objects)
        {
            if (!go.IsPersistent && go.Transform.Parent is null)
            {
                roots.Add(go);
            }
        }

        return roots;
    }
}
