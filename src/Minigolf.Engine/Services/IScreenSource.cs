namespace Minigolf.Engine.Services;

/// <summary>What a games service tells the screens the game draws for it.</summary>
public interface IScreenSource
{
    /// <summary>Who draws the service's screens; nothing is shown without one.</summary>
    IServiceScreens? Screens { get; set; }

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's name; null while nobody is signed in.</summary>
    string? PlayerName { get; }

    /// <summary>Whether this run refuses every sign-in.</summary>
    bool RefusesSignIn { get; }

    /// <summary>The time zone the screens show dates in.</summary>
    TimeZoneInfo LocalTimeZone { get; }

    /// <summary>When the achievement was unlocked, as far as the service knows; null while it is locked or unknown.</summary>
    DateTimeOffset? UnlockedAt(string achievementId);

    /// <summary>What the service knows of a leaderboard; null while it knows nothing yet.</summary>
    BoardView? Board(string leaderboardId);

    /// <summary>A line on what the boards wait for or why they are empty ("Fetching the shared boards"); null when there is nothing to say.</summary>
    string? BoardsNote { get; }
}

/// <summary>One player's line on a board: lower scores rank first.</summary>
public readonly record struct BoardRow(long Rank, string Player, long Score, DateTimeOffset Date);

/// <summary>
/// A leaderboard as far as the service knows it: how many players it ranks, its top, and the
/// signed-in player's own line with the lines around it (empty when they have no score on it).
/// </summary>
public sealed record BoardView(long Players, IReadOnlyList<BoardRow> Top, BoardRow? Own, IReadOnlyList<BoardRow> Around);
