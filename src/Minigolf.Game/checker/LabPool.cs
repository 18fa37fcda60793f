using System.Collections.Concurrent;

namespace Minigolf.Game.Checker;

/// <summary>The labs of one hole, lent to worker threads one at a time and made on demand.</summary>
public sealed class LabPool(Func<IShotLab> create)
{
    private readonly ConcurrentBag<IShotLab> idle = new();

    public IShotLab Rent()
    {
        if (idle.TryTake(out var lab)) return lab;
        return create();
    }

    public void Return(IShotLab lab) => idle.Add(lab);
}
