namespace Minigolf.Game.Checker;

/// <summary>What a search found: the shots that reach the goal (null when none did within the strokes), and how many shots it tried.</summary>
public sealed record SearchResult(IReadOnlyList<Shot>? Shots, int ShotsTried, IReadOnlyList<Leak> Leaks);
