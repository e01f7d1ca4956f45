namespace Engine.Physics;

/// <summary>Names of the 32 physics layers; layer 0 is "Default".</summary>
public sealed class LayerNames
{
    private readonly string[] _names = new string[LayerMatrix.LayerCount];

    public LayerNames()
    {
        _names[0] = "Default";
    }

    public void Set(int layer, string name)
    {
        LayerMatrix.Validate(layer);
        _names[layer] = name;
    }

    public string? NameOf(int layer) => _names[layer];

    /// <summary>The layer with this name; an unknown name is an error naming it.</summary>
    public int LayerOf(string name)
    {
        var index = Array.IndexOf(_names, name);
        return index >= 0 ? index : throw new ArgumentException($"No physics layer is named '{name}'.", nameof(name));
    }

    /// <summary>A mask with the bits of the named layers.</summary>
    public int MaskOf(params string[] names) => names.Aggregate(0, (mask, n) => mask | (1 << LayerOf(n)));
}
