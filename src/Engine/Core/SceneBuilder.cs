namespace Engine.Core;

/// <summary>Collects the root objects of a scene while its builder runs.</summary>
public sealed class SceneBuilder
{
    private readonly List<GameObject> _roots = new();

    internal SceneBuilder(World world)
    {
        World = world;
    }

    public World World { get; }

    internal IReadOnlyList<GameObject> Roots => _roots;

    public GameObject Add(GameObject root)
    {
        _roots.Add(root);
        return root;
    }

    public GameObject Add(string name) => Add(new GameObject(name));
}
