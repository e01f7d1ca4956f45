namespace Engine.Core;

/// <summary>
/// Lists lent out for the length of one pass and returned cleared, so that passes which run every frame
/// allocate nothing. Lending is nested, never shared: a list is in one borrower's hands at a time.
/// </summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> _free = new();

    public List<T> Rent() => _free.Count > 0 ? _free.Pop() : new List<T>();

    /// <summary>A list holding a copy of the items, safe to walk while the source changes.</summary>
    public List<T> Rent(IReadOnlyList<T> items)
    {
        var list = Rent();
        for (var i = 0; i < items.Count; i++)
        {
            list.Add(items[i]);
        }

        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        _free.Push(list);
    }
}
