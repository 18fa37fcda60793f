using System.Collections.Concurrent;

namespace Minigolf.Game.Checker;

/// <summary>The labs of one hole, lent to worker threads one at a time and made on demand.</summary>
public sealed class LabPool(Func<IShotLab> create) : IDisposable
{
    private readonly ConcurrentBag<IShotLab> idle = new();
    private readonly ConcurrentBag<IShotLab> all = new();

    public IShotLab Rent()
    {
        if (idle.TryTake(out var lab)) return lab;
        lab = create();
        all.Add(lab);
        return lab;
    }

    public void Return(IShotLab lab) => idle.Add(lab);

    public void Dispose()
    {
        foreach (var lab in all) lab.Dispose();
    }
}
