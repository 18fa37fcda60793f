namespace Minigolf.Engine.Services;

/// <summary>
/// The games service as the game sees it: sign-in of the local player, achievements,
/// leaderboards and the service's own screens. Every result callback is called exactly once,
/// later, on the main loop (at least one frame after the call), never from inside the call.
/// The local stand-in and a remote client implement the same operations, so game components
/// never know which one they talk to.
/// </summary>
public interface IGamesService
{
    /// <summary>Sets the client up; a remote client needs it before anything else.</summary>
    void Initialize(GamesServiceConfiguration configuration);

    /// <summary>When on, the service writes a log line about every operation it carries out.</summary>
    bool DebugLogEnabled { get; set; }

    /// <summary>Makes this client the platform the game reports to.</summary>
    void Activate();

    /// <summary>Signs the local player in; the callback gets true once the player is signed in.</summary>
    void Authenticate(Action<bool> callback);

    bool IsAuthenticated { get; }

    void SignOut();

    /// <summary>
    /// Reports progress towards an achievement as a percentage (the game always sends 100.0);
    /// the callback gets true when the service has recorded the achievement as complete.
    /// </summary>
    void ReportProgress(string achievementId, double progress, Action<bool> callback);

    /// <summary>Posts a score to a leaderboard (our scores are stroke totals: lower is better); true when posted.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> callback);

    /// <summary>
    /// Posts a finished run with the replay that proves it: <paramref name="hole"/> names the
    /// replay's hole ("1.7", or a layout of rooms, "rooms-42"). True once the service has taken
    /// it; a service that proves runs checks the replay first.
    /// </summary>
    void ReportRun(string hole, int strokes, string replay, Action<bool> callback);

    void ShowAchievementsUI();

    void ShowLeaderboardUI();
}
