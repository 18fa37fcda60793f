namespace Minigolf.Game.Checker;

/// <summary>
/// What a search found: the lines of the stroke it stopped at that reached the goal, the likeliest
/// steady first (none when no shot did within the strokes), how many shots it tried, the shots
/// that took the ball off the course and those after which it came down on a wall.
/// </summary>
public sealed record SearchResult(IReadOnlyList<IReadOnlyList<Shot>> Lines, int ShotsTried, IReadOnlyList<Leak> Leaks, IReadOnlyList<Leak> WallLandings);
