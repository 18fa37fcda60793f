using System.Globalization;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;

namespace Minigolf.Engine.Services;

/// <summary>
/// The games service played on this computer: one local player, achievements unlocked with
/// their time, each leaderboard's best score (lower is better) with its date, kept in
/// <see cref="FileName"/> beside the records and written atomically on every change. Nothing
/// needs setting up; the player stays signed in across runs until signing out. With sign-in
/// refused (a setting, so that failure paths can be played) nobody is signed in and every
/// report answers false. Answers are posted to the main loop, never given inside a call.
/// </summary>
public sealed class LocalGamesService : DrawnGamesService
{
    public const string FileName = "games-service.txt";
    public const string DefaultPlayerName = "Local player";

    private readonly LocalServiceState state;
    private readonly AtomicFile? file;
    private readonly string playerName;

    private LocalGamesService(LocalServiceState state, AtomicFile? file, CallbackQueue callbacks, GameLog log, TimeProvider clock, bool refuseSignIn, string playerName)
        : base(callbacks, log, clock, refuseSignIn)
    {
        if (!LocalServiceFile.IsPlayerName(playerName)) throw new ArgumentException($"'{playerName}' cannot be a player's name: it must be one line, not blank", nameof(playerName));
        this.state = state;
        this.file = file;
        this.playerName = playerName;
    }

    /// <summary>A service that forgets everything when the run ends: tests and headless runs.</summary>
    public static LocalGamesService InMemory(CallbackQueue callbacks, GameLog log, TimeProvider clock, bool refuseSignIn = false, string playerName = DefaultPlayerName) =>
        new(new LocalServiceState(), null, callbacks, log, clock, refuseSignIn, playerName);

    /// <summary>
    /// The service kept in <see cref="FileName"/> in the folder (the records' folder), made if
    /// missing. A damaged file is kept aside and reported, and the service starts signed out.
    /// </summary>
    public static LocalGamesService Open(string directory, CallbackQueue callbacks, GameLog log, TimeProvider clock, bool refuseSignIn = false, string playerName = DefaultPlayerName)
    {
        var file = new AtomicFile(Path.Combine(directory, FileName), "Games service file", log, clock);
        var state = file.TryLoad(LocalServiceFile.Read, out var loaded) ? loaded : new LocalServiceState();
        return new LocalGamesService(state, file, callbacks, log, clock, refuseSignIn, playerName);
    }

    /// <summary>The file behind the service; null for one in memory.</summary>
    public string? FilePath => file?.Path;

    public override bool IsAuthenticated => !RefusesSignIn && state.Player != null;

    /// <summary>The signed-in player's name; null while nobody is signed in.</summary>
    public override string? PlayerName => IsAuthenticated ? state.Player : null;

    /// <summary>When the achievement was unlocked; null while it is locked.</summary>
    public override DateTimeOffset? UnlockedAt(string achievementId) =>
        state.Unlocked.TryGetValue(achievementId, out var when) ? when : null;

    /// <summary>The leaderboard's best score and its date; null before any score was posted.</summary>
    public LeaderboardBest? Best(string leaderboardId) =>
        state.Boards.TryGetValue(leaderboardId, out var best) ? best : null;

    /// <summary>The board of this computer's one player: their best, ranked first of one, or nobody yet.</summary>
    public override BoardView? Board(string leaderboardId)
    {
        if (Best(leaderboardId) is not { } best) return new BoardView(0, [], null, []);
        var row = new BoardRow(1, state.Player ?? playerName, best.Score, best.Date);
        return new BoardView(1, [row], row, [row]);
    }

    public override string? BoardsNote => null;

    protected override void SignIn(Action<bool> callback)
    {
        if (state.Player == null)
        {
            state.Player = playerName;
            Save();
        }
        Debug("signed in as " + state.Player);
        Answer(callback, true);
    }

    public override void SignOut()
    {
        if (state.Player == null) return;
        state.Player = null;
        Save();
        Debug("signed out");
    }

    public override void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        if (!CanReport("achievement", achievementId, callback)) return;
        if (double.IsNaN(progress))
        {
            Log.Error($"games service: the progress of achievement '{achievementId}' is not a number");
            Answer(callback, false);
            return;
        }
        // Our achievements are all-or-nothing: any progress completes one, and none only reveals it.
        if (progress > 0 && state.Unlock(achievementId, Clock.GetUtcNow())) Save();
        Debug($"achievement {achievementId} at {progress.ToString(CultureInfo.InvariantCulture)} %: {(UnlockedAt(achievementId) != null ? "unlocked" : "locked")}");
        Answer(callback, true);
    }

    public override void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        if (!CanReport("leaderboard", leaderboardId, callback)) return;
        if (state.Post(leaderboardId, score, Clock.GetUtcNow())) Save();
        Debug($"score {score} posted to {leaderboardId}: best {state.Boards[leaderboardId].Score}");
        Answer(callback, true);
    }

    /// <summary>The run's replay stays with the player's own replays: this computer has no one else to prove it to.</summary>
    public override void ReportRun(string hole, int strokes, string replay, Action<bool> callback)
    {
        if (!CanReport("run", hole, callback)) return;
        Debug($"run of {hole} in {strokes.ToString(CultureInfo.InvariantCulture)} strokes: kept with the replays on this computer");
        Answer(callback, true);
    }

    private void Save() => file?.Save(LocalServiceFile.Write(state));
}
