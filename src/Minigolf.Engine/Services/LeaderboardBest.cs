namespace Minigolf.Engine.Services;

/// <summary>A leaderboard's best score so far (lower is better) and when it was first posted.</summary>
public readonly record struct LeaderboardBest(long Score, DateTimeOffset Date);
