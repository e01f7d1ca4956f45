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
    // Replaced, never changed in place, so a raise walks the handlers it started with. The swap is atomic,
    // as a field-like event's is: worlds on other threads (parallel tests) may add and remove at once.
    private THandler[] _handlers = [];

    internal THandler[] Handlers => Volatile.Read(ref _handlers);

    public void Add(THandler handler) => Swap(handlers => [.. handlers, handler]);

    /// <summary>Removes the latest added handler equal to <paramref name="handler"/>; nothing when there is none.</summary>
    public void Remove(THandler handler) => Swap(handlers =>
    {
        var index = Array.LastIndexOf(handlers, handler);
        return index < 0 ? handlers : [.. handlers[..index], .. handlers[(index + 1)..]];
    });

    private void Swap(Func<THandler[], THandler[]> change)
    {
        var seen = Volatile.Read(ref _handlers);
        while (true)
        {
            var before = Interlocked.CompareExchange(ref _handlers, change(seen), seen);
            if (ReferenceEquals(before, seen))
            {
                return;
            }

            seen = before;
        }
    }
}
