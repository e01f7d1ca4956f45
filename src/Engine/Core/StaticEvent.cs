namespace Engine.Core;

/// <summary>
/// An event declared as a static member of a game class, raised and heard by objects that need nothing
/// else of each other. Handlers run in the order they were added; one added or removed while the event
/// is raised takes part from the next raise. A component listens through <see cref="Component.Listen{THandler}"/>
/// or <see cref="Component.ListenWhileEnabled{THandler}"/>, which remove its handler when its lifetime ends.
/// </summary>
public sealed class StaticEvent<THandler>
    where THandler : Delegate
{
    // Replaced, never changed in place, so a raise walks the handlers it started with.
    private THandler[] _handlers = [];

    internal THandler[] Handlers => _handlers;

    public void Add(THandler handler) => _handlers = [.. _handlers, handler];

    /// <summary>Removes the latest added handler equal to <paramref name="handler"/>; nothing when there is none.</summary>
    public void Remove(THandler handler)
    {
        var index = Array.LastIndexOf(_handlers, handler);
        if (index >= 0)
        {
            _handlers = [.. _handlers[..index], .. _handlers[(index + 1)..]];
        }
    }
}
