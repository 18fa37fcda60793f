namespace Minigolf.Engine.Physics;

/// <summary>Something that knows its own position in an <see cref="IndexedList{T}"/>.</summary>
internal interface IIndexed
{
    int Index { get; set; }
}

/// <summary>
/// A list whose items know their positions, so that removal needs no search: the last item
/// moves into the gap. For the world's registries, where order does not matter.
/// </summary>
internal sealed class IndexedList<T> where T : class, IIndexed
{
    private readonly List<T> items = new();

    public int Count => items.Count;
    public T this[int index] => items[index];

    public void Add(T item)
    {
        item.Index = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        var last = items[^1];
        items[item.Index] = last;
        last.Index = item.Index;
        items.RemoveAt(items.Count - 1);
    }

    public void Clear() => items.Clear();
}
