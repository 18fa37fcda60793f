using System.Collections.Concurrent;
using Minigolf.Game.Course;

namespace Minigolf.Game.Checker;

/// <summary>The labs of one check, made on demand and lent to worker threads one at a time, each opened on the hole being checked.</summary>
public sealed class LabPool(Func<IShotLab> create)
{
    private readonly ConcurrentBag<(IShotLab Lab, HoleLayout Hole)> idle = new();

    public IShotLab Rent(HoleLayout hole)
    {
        if (idle.TryTake(out var kept))
        {
            if (kept.Hole != hole) kept.Lab.Open(hole);
            return kept.Lab;
        }
        var lab = create();
        lab.Open(hole);
        return lab;
    }

    public void Return(IShotLab lab, HoleLayout hole) => idle.Add((lab, hole));
}
