namespace Minigolf.Game.Checker;

/// <summary>
/// What the checker found on one hole: the fewest strokes and their shots (null when no way
/// was found within the stroke allowance), whether playing those shots again from the start
/// finishes the hole, the same for bringing the gem home, and the shots that left the course.
/// </summary>
public sealed record HoleCheck(
    int Number,
    int Par,
    int MaxStroke,
    IReadOnlyList<Shot>? Shots,
    bool Replayed,
    bool HasGem,
    IReadOnlyList<Shot>? GemShots,
    IReadOnlyList<Leak> Leaks,
    int ShotsTried,
    TimeSpan Elapsed)
{
    public int? Strokes => Shots?.Count;

    /// <summary>The hole is proven playable at or under par: the shots were found and finish the hole when played again.</summary>
    public bool AtOrUnderPar => Shots != null && Replayed && Shots.Count <= Par;
}
