namespace Engine.Core;

/// <summary>
/// A configured object tree that can be brought to life any number of times. Each instantiation runs the
/// builder again, so copies share nothing.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Build() => _build();
}
