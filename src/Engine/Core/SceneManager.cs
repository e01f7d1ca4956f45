using Engine.DI;

namespace Engine.Core;

/// <summary>
/// Loads scenes by build index or name. A load requested during a frame happens at the next frame boundary:
/// every object not kept alive is destroyed, the new scene's objects are built, created, injected from a
/// fresh scene container (whose parent is the project container) and enabled. Every request is kept: several
/// made in one frame are all performed at that boundary, in the order they were made, each replacing the
/// scene before it; one made while a load is being performed waits for the next boundary.
/// </summary>
public sealed class SceneManager
{
    private readonly List<SceneDefinition> _scenes = new();
    private readonly World _world;
    private readonly Queue<SceneDefinition> _pending = new();

    internal SceneManager(World world)
    {
        _world = world;
    }

    public int ActiveSceneIndex { get; private set; } = -1;

    public string ActiveSceneName => ActiveSceneIndex < 0 ? string.Empty : _scenes[ActiveSceneIndex].Name;

    public int SceneCount => _scenes.Count;

    /// <summary>The container of the active scene; null before the first load.</summary>
    public DiContainer? SceneContainer { get; private set; }

    /// <summary>Raised after a scene has been loaded and its objects enabled.</summary>
    public event Action<int>? SceneLoaded;

    public void Register(SceneDefinition scene)
    {
        if (_scenes.Any(s => s.Name == scene.Name))
        {
            throw new InvalidOperationException($"A scene named '{scene.Name}' is already registered.");
        }

        _scenes.Add(scene);
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");
        }

        _pending.Enqueue(_scenes[buildIndex]);
    }

    public void LoadScene(string name)
    {
        _pending.Enqueue(_scenes.FirstOrDefault(s => s.Name == name)
            ?? throw new ArgumentException($"No scene is named '{name}'.", nameof(name)));
    }

    internal void ApplyPendingLoad()
    {
        for (var requested = _pending.Count; requested > 0; requested--)
        {
            Load(_pending.Dequeue());
        }
    }

    private void Load(SceneDefinition scene)
    {
        _world.Destroys.DestroySceneObjects();
        ActiveSceneIndex = _scenes.IndexOf(scene);
        var builder = new SceneBuilder(_world);
        scene.Build(builder);
        SceneContainer = new DiContainer(_world.ProjectContainer);
        // A root that the builder moved under another object comes to life with that object's tree.
        _world.Lifecycle.Spawn(builder.Roots.Where(r => r.Transform.Parent is null).ToList(), null, SceneContainer, persistent: false);
        SceneLoaded?.Invoke(ActiveSceneIndex);
    }
}
