namespace Minigolf.Engine.Services;

/// <summary>
/// What the local games service remembers between runs: the signed-in player, each unlocked
/// achievement with the moment it was unlocked, and each leaderboard's best score with its date.
/// </summary>
internal sealed class LocalServiceState
{
    public string? Player { get; set; }
    public Dictionary<string, DateTimeOffset> Unlocked { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, LeaderboardBest> Boards { get; } = new(StringComparer.Ordinal);

    /// <summary>Unlocks the achievement unless it already is; true when this changed the state.</summary>
    public bool Unlock(string achievementId, DateTimeOffset now) => Unlocked.TryAdd(achievementId, now);

    /// <summary>Keeps the score if it beats the best (a tie keeps the earlier date); true when this changed the state.</summary>
    public bool Post(string leaderboardId, long score, DateTimeOffset now)
    {
        if (Boards.TryGetValue(leaderboardId, out var best) && best.Score <= score) return false;
        Boards[leaderboardId] = new LeaderboardBest(score, now);
        return true;
    }
}
