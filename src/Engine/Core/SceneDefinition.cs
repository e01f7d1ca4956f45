namespace Engine.Core;

/// <summary>A scene that can be loaded by its build index or its name; the builder adds its root objects.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<SceneBuilder> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    public Action<SceneBuilder> Build { get; }
}
