namespace Minigolf.Online.Protocol;

/// <summary>
/// The games service's HTTP API, version 1: the paths the server serves and the client calls.
/// Writes carry the player's token as "Authorization: Bearer TOKEN"; reads need none.
/// </summary>
public static class ApiPaths
{
    /// <summary>POST a <see cref="SignUpRequest"/>: a new player, answered with the player's token.</summary>
    public const string Players = "/v1/players";

    /// <summary>GET the signed-in player (the token's).</summary>
    public const string Me = "/v1/players/me";

    /// <summary>GET the signed-in player's unlocked achievements.</summary>
    public const string MyAchievements = "/v1/players/me/achievements";

    /// <summary>POST an <see cref="AchievementReport"/>.</summary>
    public const string Achievements = "/v1/achievements";

    /// <summary>POST a <see cref="RunReport"/>: a hole's or a layout's run with its replay.</summary>
    public const string Runs = "/v1/runs";

    /// <summary>POST a <see cref="RoundReport"/>: a world's eighteen runs.</summary>
    public const string Rounds = "/v1/rounds";

    /// <summary>GET /v1/submissions/ID: where a report stands.</summary>
    public const string Submissions = "/v1/submissions";

    /// <summary>GET /v1/boards/BOARD?top=N&amp;around=N: a leaderboard page (see <see cref="BoardName"/>).</summary>
    public const string Boards = "/v1/boards";

    /// <summary>POST a <see cref="HoleUpload"/>; GET the list (?before=ID&amp;limit=N); GET /v1/holes/ID one hole.</summary>
    public const string Holes = "/v1/holes";

    public const string AuthorizationScheme = "Bearer";

    public static string Submission(string reportId) => Submissions + "/" + Uri.EscapeDataString(reportId);

    public static string Board(BoardName board) => Boards + "/" + board;

    public static string Hole(long id) => Holes + "/" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
