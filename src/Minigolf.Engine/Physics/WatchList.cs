using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Physics;

/// <summary>Something that knows its own position in a <see cref="WatchList{T}"/>.</summary>
internal interface IWatched
{
    int Index { get; set; }
}

/// <summary>
/// The world's registry of bodies or of colliders. Each entry keeps the transform it follows
/// and the transform version it last agreed with side by side in one array, so that the scan
/// for moved transforms before every step touches as little memory as it can. Removal swaps
/// the last entry into the gap: order does not matter here.
/// </summary>
internal sealed class WatchList<T> where T : class, IWatched
{
    private Entry[] entries = new Entry[16];

    public int Count { get; private set; }
    public T this[int index] => entries[index].Item;

    public void Add(T item, Transform transform)
    {
        if (Count == entries.Length) Array.Resize(ref entries, Count * 2);
        entries[Count] = new Entry { Item = item, Transform = transform, SyncedVersion = transform.Version };
        item.Index = Count++;
    }

    public void Remove(T item)
    {
        var last = --Count;
        entries[item.Index] = entries[last];
        entries[item.Index].Item.Index = item.Index;
        entries[last] = default;
    }

    /// <summary>Whether the transform changed since the entry last agreed with it.</summary>
    public bool Moved(int index)
    {
        ref var e = ref entries[index];
        return e.Transform.Version != e.SyncedVersion;
    }

    public void MarkSynced(T item)
    {
        ref var e = ref entries[item.Index];
        e.SyncedVersion = e.Transform.Version;
    }

    public void Clear()
    {
        Array.Clear(entries);
        Count = 0;
    }

    private struct Entry
    {
        public T Item;
        public Transform Transform;
        public int SyncedVersion;
    }
}
