using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Checker;

/// <summary>
/// What the checker found on one hole: the fewest strokes and their shots (null when no way
/// was found within the stroke allowance), whether playing those shots again from the start
/// finishes the hole and whether it still does with the hand a little off (steady), the same for
/// bringing the gem home, and the shots that left the course.
/// </summary>
public sealed record HoleCheck(
    int Number,
    int Par,
    int MaxStroke,
    IReadOnlyList<Shot>? Shots,
    bool Replayed,
    bool Steady,
    bool HasGem,
    IReadOnlyList<Shot>? GemShots,
    IReadOnlyList<Leak> Leaks,
    int ShotsTried,
    TimeSpan Elapsed)
{
    /// <summary>How far above the best line found a par may lie: a par more generous than this rewards nothing.</summary>
    public const int ParAllowance = 2;

    public int? Strokes => Shots == null ? null : Shot.Strokes(Shots);

    /// <summary>The found shots finish the hole when played again from the start.</summary>
    public bool Proven => Shots != null && Replayed;

    /// <summary>A proven line earns the gold medal.</summary>
    public bool Gold => Proven && ScoreNames.Medal(Strokes!.Value, Par) == RecordValues.Gold;

    /// <summary>The par lies no more than the allowance above the best line found.</summary>
    public bool ParFits => Proven && Par - Strokes!.Value <= ParAllowance;

    /// <summary>The hole is as a course should be: gold can be earned, and par is honest.</summary>
    public bool Good => Gold && ParFits;

    /// <summary>The found line waits before a shot: things move or switch with time on this hole.</summary>
    public bool NeedsTiming
    {
        get
        {
            if (Shots == null) return false;
            foreach (var shot in Shots)
                if (shot.Wait > 0f) return true;
            return false;
        }
    }
}
