namespace Engine.Physics;

/// <summary>
/// Which of the 32 layers collide with which. The relation is symmetric and every pair collides until
/// told otherwise. It filters solid collision response, trigger contacts and nothing else: queries
/// choose their layers by mask.
/// </summary>
public sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _masks = new uint[LayerCount];

    public LayerMatrix()
    {
        Array.Fill(_masks, uint.MaxValue);
    }

    /// <summary>Raised after every change that flips a pair, so the space can refilter its shapes.</summary>
    internal event Action? Changed;

    public void SetCollision(int a, int b, bool collide)
    {
        Validate(a);
        Validate(b);
        if (Collides(a, b) == collide)
        {
            return;
        }

        if (collide)
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
        else
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }

        Changed?.Invoke();
    }

    public bool Collides(int a, int b)
    {
        Validate(a);
        Validate(b);
        return (_masks[a] & (1u << b)) != 0;
    }

    /// <summary>Bit i is set when <paramref name="layer"/> collides with layer i.</summary>
    public uint MaskOf(int layer)
    {
        Validate(layer);
        return _masks[layer];
    }

    internal static void Validate(int layer)
    {
        if ((uint)layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"a layer is a number from 0 to {LayerCount - 1}");
        }
    }
}
