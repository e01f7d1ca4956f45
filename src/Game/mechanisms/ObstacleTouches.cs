using Engine.Core;

/// <summary>
/// The portals and the character touching an obstacle. The obstacle's solid body and its trigger both
/// report each contact, and the character brings two colliders of its own, so a thing counts as arriving
/// with its first contact and as gone with its last.
/// </summary>
internal sealed class ObstacleTouches
{
    private readonly Dictionary<Component, int> _contacts = new();

    /// <summary>True when <paramref name="thing"/> was not touching the obstacle before this contact.</summary>
    public bool Begin(Component thing)
    {
        var count = _contacts.GetValueOrDefault(thing);
        _contacts[thing] = count + 1;
        return count == 0;
    }

    /// <summary>True when this contact was the last one <paramref name="thing"/> had with the obstacle.</summary>
    public bool End(Component thing)
    {
        var count = _contacts.GetValueOrDefault(thing);
        if (count <= 1)
        {
            _contacts.Remove(thing);
            return count == 1;
        }

        _contacts[thing] = count - 1;
        return false;
    }
}
