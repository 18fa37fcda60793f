namespace Minigolf.Game.HolePlay;

/// <summary>One world's leaderboard: its number (the world's), identifier and what players read.</summary>
public sealed record LeaderboardInfo(int Number, string Id, string Name, string Description);

/// <summary>Our three leaderboards, one per world, of the total strokes over its eighteen holes: lower is better.</summary>
public static class LeaderboardsCatalog
{
    public static readonly IReadOnlyList<LeaderboardInfo> All =
    [
        new(1, GameServiceIds.leaderboard_green_hills, "Green Hills", "Fewest strokes over the eighteen holes of Green Hills."),
        new(2, GameServiceIds.leaderboard_ice_land, "Ice Land", "Fewest strokes over the eighteen holes of Ice Land."),
        new(3, GameServiceIds.leaderboard_castle_creep, "Castle Creep", "Fewest strokes over the eighteen holes of Castle Creep."),
    ];

    /// <summary>The leaderboard of a world; null for a world that has none.</summary>
    public static LeaderboardInfo? ForWorld(int world) => world >= 1 && world <= All.Count ? All[world - 1] : null;
}
