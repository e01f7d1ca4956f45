using Engine.Physics;

/// <summary>
/// The colliders touching the character. It touches with its solid body and its trigger, so one
/// collider brings two contacts; a touch begins with the first of them and ends with the last.
/// </summary>
internal sealed class CharacterTouches
{
    private readonly Dictionary<Collider, int> _contacts = new();

    /// <summary>True when <paramref name="other"/> was not touching the character before this contact.</summary>
    public bool Begin(Collider other)
    {
        var count = _contacts.GetValueOrDefault(other);
        _contacts[other] = count + 1;
        return count == 0;
    }

    /// <summary>True when this contact was the last one <paramref name="other"/> had with the character.</summary>
    public bool End(Collider other)
    {
        var count = _contacts.GetValueOrDefault(other);
        if (count <= 1)
        {
            _contacts.Remove(other);
            return count == 1;
        }

        _contacts[other] = count - 1;
        return false;
    }
}
