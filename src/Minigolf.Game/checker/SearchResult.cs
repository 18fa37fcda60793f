namespace Minigolf.Game.Checker;

/// <summary>
/// What a search found: every line of the fewest strokes that reached the goal, in the order
/// they were found (none when no shot did within the strokes), how many shots it tried, and the
/// shots that left the course.
/// </summary>
public sealed record SearchResult(IReadOnlyList<IReadOnlyList<Shot>> Lines, int ShotsTried, IReadOnlyList<Leak> Leaks);
