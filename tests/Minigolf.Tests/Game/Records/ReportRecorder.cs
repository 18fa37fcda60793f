/*
 * Wraps a games service so that a test can see what the game reported. The three report methods
 * write a line to one shared list and then forward the call, while the other members only forward.
 * Because the line is added before the inner service is called, it is there whatever that service
 * answers, signed in or not. A test usually acts, then calls Take to get the lines of that step
 * alone.
 */
using Minigolf.Engine.Services;

namespace Minigolf.Tests.Game.Records;

/// <summary>Passes every call on to the real service and notes the reports, one line each: "progress ID 100" or "score N ID".</summary>
internal sealed class ReportRecorder(IGamesService inner) : IGamesService
{
    public List<string> Reports { get; } = new();

    public bool DebugLogEnabled { get => inner.DebugLogEnabled; set => inner.DebugLogEnabled = value; }
    public bool IsAuthenticated => inner.IsAuthenticated;

    public void Initialize(GamesServiceConfiguration configuration) => inner.Initialize(configuration);
    public void Activate() => inner.Activate();
    public void Authenticate(Action<bool> callback) => inner.Authenticate(callback);
    public void SignOut() => inner.SignOut();
    public void ShowAchievementsUI() => inner.ShowAchievementsUI();
    public void ShowLeaderboardUI() => inner.ShowLeaderboardUI();

    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        Reports.Add($"progress {achievementId} {progress}");
        inner.ReportProgress(achievementId, progress, callback);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        Reports.Add($"score {score} {leaderboardId}");
        inner.ReportScore(score, leaderboardId, callback);
    }

    public void ReportRun(string hole, int strokes, string replay, Action<bool> callback)
    {
        Reports.Add($"run {hole} {strokes}");
        inner.ReportRun(hole, strokes, replay, callback);
    }

    /// <summary>The reports made since the last call, then forgets them.</summary>
    public List<string> Take()
    {
        // Copied before the clear: returning the list itself would hand the caller one that is
        // emptied at once.
        var taken = new List<string>(Reports);
        Reports.Clear();
        return taken;
    }
}
