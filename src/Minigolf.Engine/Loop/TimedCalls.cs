using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Loop;

/// <summary>
/// Delayed and repeating calls in game seconds. A repeating call that fell behind during a
/// long frame catches up within that frame, one call per interval passed.
/// </summary>
public sealed class TimedCalls
{
    private struct Entry
    {
        public Component Owner;
        public Action Action;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    private readonly List<Entry> entries = new();
    private readonly GameTime time;

    internal TimedCalls(GameTime time) => this.time = time;

    internal void Schedule(Component owner, Action action, float delay, float interval) =>
        entries.Add(new Entry { Owner = owner, Action = action, Due = time.Elapsed + delay, Interval = interval });

    internal void Cancel(Component owner)
    {
        // The span reaches the structs in place. Nothing is removed here, so an action may cancel
        // while RunDue is indexing the list.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < span.Length; i++)
            if (span[i].Owner == owner) span[i].Cancelled = true;
    }

    /// <summary>
    /// Game seconds until the owner's next pending call (the first one scheduled), or null when it
    /// has none: with <see cref="SetDueIn"/>, what lets a replay start a rhythm where it stood.
    /// </summary>
    internal double? DueIn(Component owner)
    {
        foreach (var e in entries)
            if (e.Owner == owner && !e.Cancelled) return e.Due - time.Elapsed;
        return null;
    }

    /// <summary>Moves the owner's next pending call (the first one scheduled) to come in the given game seconds.</summary>
    internal void SetDueIn(Component owner, double dueIn)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].Owner != owner || span[i].Cancelled) continue;
            span[i].Due = time.Elapsed + dueIn;
            return;
        }
    }

    internal void RunDue()
    {
        // Entries added by an action wait for the next RunDue.
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            while (!entries[i].Cancelled && entries[i].Due <= time.Elapsed)
            {
                var e = entries[i];
                if (e.Owner.GameObject.IsDestroyed) { Cancel(e.Owner); break; }
                if (e.Interval > 0f) e.Due += e.Interval;
                else e.Cancelled = true;
                // Stored before the call, so a cancel made by the action isn't overwritten. With
                // Due 1.0, Interval 0.5 and Elapsed 2.1, three calls run and Due ends at 2.5.
                entries[i] = e;
                e.Action();
            }
        }
        entries.RemoveAll(static e => e.Cancelled);
    }
}
