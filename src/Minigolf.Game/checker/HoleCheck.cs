using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Checker;

/// <summary>
/// What the checker found on one hole: the line it is judged by (the fewest steady line found,
/// else the fewest line found; null when no way was found within the stroke allowance), the fewest
/// strokes any line found takes, steady or not, the line that brings the gem home, and the shots
/// that took the ball off the course or down on a wall.
/// </summary>
public sealed record HoleCheck(
    int Number,
    int Par,
    int MaxStroke,
    CheckedLine? Line,
    int? Fewest,
    bool HasGem,
    CheckedLine? Gem,
    IReadOnlyList<Leak> Leaks,
    IReadOnlyList<Leak> WallLandings,
    int ShotsTried,
    TimeSpan Elapsed)
{
    /// <summary>How far above the best steady line a par may lie: a par more generous than this rewards nothing.</summary>
    public const int ParAllowance = 2;

    public IReadOnlyList<Shot>? Shots => Line?.Shots;

    public int? Strokes => Line?.Strokes;

    public bool Replayed => Line is { Replayed: true };

    public bool Steady => Line is { Steady: true };

    /// <summary>The shots that bring the gem home, when they did again from a fresh start.</summary>
    public IReadOnlyList<Shot>? GemShots => Gem is { Replayed: true } ? Gem.Shots : null;

    /// <summary>The line finishes the hole when played again from the start.</summary>
    public bool Proven => Replayed;

    /// <summary>A steady line earns the gold medal: a player's hand can earn it.</summary>
    public bool Gold => Proven && Steady && ScoreNames.Medal(Strokes!.Value, Par) == RecordValues.Gold;

    /// <summary>The par lies no more than the allowance above the steady line.</summary>
    public bool ParFits => Proven && Steady && Par - Strokes!.Value <= ParAllowance;

    /// <summary>No shot tried took the ball off the course or left it to come down on a wall.</summary>
    public bool Sealed => Leaks.Count == 0 && WallLandings.Count == 0;

    /// <summary>The hole is as a course should be: a hand can earn gold, par is honest, and the ball stays on the course.</summary>
    public bool Good => Gold && ParFits && Sealed;

    /// <summary>The line waits before a shot: things move or switch with time on this hole.</summary>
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
