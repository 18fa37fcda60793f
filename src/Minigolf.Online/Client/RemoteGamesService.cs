using Minigolf.Engine.Logging;
using Minigolf.Engine.Services;
using Minigolf.Game.HolePlay;
using Minigolf.Online.Protocol;

namespace Minigolf.Online.Client;

/// <summary>
/// The games service as a games server provides it, behind the same operations as the local
/// one. Nothing here waits on the network: a call hands its work to the courier's loop and
/// returns, and the answer comes back on the main loop like the local service's. Reports go
/// through the outbox, so that those the server cannot take now go out when it is back, even
/// after a restart of the game; a report still in the outbox is not confirmed (its callback
/// says false), so an achievement is marked only once the server has it. The boards and
/// achievements the screens show are fetched when they open and drawn again when they arrive.
/// </summary>
public sealed class RemoteGamesService : DrawnGamesService, IDisposable
{
    public const string FetchingNote = ServerView.FetchingNote;

    private readonly GamesServiceClient client;
    private readonly AccountFile accounts;
    private readonly Outbox outbox;
    private readonly string playerName;
    private readonly Courier courier;
    private readonly Lock gate = new();
    private readonly Dictionary<string, List<Action<bool>>> waiting = new(StringComparer.Ordinal);
    private readonly ServerView view = new();
    private volatile bool signedIn;

    /// <param name="server">The server's address, as <see cref="ServerAddress.Normalize"/> writes it.</param>
    /// <param name="playerName">The name to sign up with, the first time this profile signs in at this server.</param>
    public RemoteGamesService(string server, string playerName, AccountFile accounts, Outbox outbox, CallbackQueue callbacks, GameLog log,
        TimeProvider clock, bool refuseSignIn = false, ClientTiming? timing = null)
        : base(callbacks, log, clock, refuseSignIn)
    {
        if (Checks.Name(playerName) is { } problem) throw new ArgumentException(problem, nameof(playerName));
        client = new GamesServiceClient(server, timing);
        this.accounts = accounts;
        this.outbox = outbox;
        this.playerName = playerName;
        signedIn = accounts.Of(server)?.SignedIn == true;
        courier = new Courier(client, outbox, accounts, log, Settled);
        // What waits from an earlier game goes out as soon as the server takes it.
        courier.Wake();
    }

    public string Server => client.Server;

    private ServiceAccount? Account => accounts.Of(Server);

    // Known at once on the main loop; the account file follows on the courier's loop.
    public override bool IsAuthenticated => !RefusesSignIn && signedIn && Account != null;

    public override string? PlayerName => IsAuthenticated ? Account!.Name : null;

    public override string? BoardsNote => view.Note;

    /// <summary>
    /// The world's eighteen best runs with their replays, when the profile has them all; null
    /// else. A world's total is proven by them: without them it is not posted.
    /// </summary>
    public Func<int, IReadOnlyList<RoundRun>?>? RoundSource { get; set; }

    protected override void SignIn(Action<bool> callback)
    {
        courier.Do(async () =>
        {
            signedIn = await new ServerSignIn(client, accounts, Log, Debug).Run(playerName);
            Answer(callback, signedIn);
            if (signedIn) await Fetch();
        });
    }

    public override void SignOut()
    {
        if (!signedIn) return;
        signedIn = false;
        courier.Do(() =>
        {
            if (Account is { } account) accounts.Put(account with { SignedIn = false });
            return Task.CompletedTask;
        });
        Debug("signed out");
    }

    public override void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        if (!CanReport("achievement", achievementId, callback)) return;
        if (double.IsNaN(progress) || progress <= 0)
        {
            // Our achievements are all-or-nothing: nothing short of one is worth a report.
            Answer(callback, !double.IsNaN(progress));
            return;
        }
        Send(ApiPaths.Achievements, "achievement:" + achievementId, id => new AchievementReport(id, achievementId), callback);
    }

    /// <summary>
    /// A world's total on the server is its own sum of the player's proven hole bests, which
    /// follow the runs as the game posts them. What the server lacks of a total the profile has
    /// (runs played before the game reported to this server) goes as the world's round, the
    /// profile's best run of each hole, unless runs of the world are still waiting to go. True once
    /// the server's total is as low as the game's.
    /// </summary>
    public override void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        if (!CanReport("leaderboard", leaderboardId, callback)) return;
        var world = WorldOf(leaderboardId);
        if (world == 0)
        {
            Log.Error($"games service: '{leaderboardId}' is none of the worlds' leaderboards");
            Answer(callback, false);
            return;
        }
        courier.Do(async () =>
        {
            var board = BoardName.OfWorld(world);
            var page = Account is { } account ? await client.Board(board, top: 1, around: 0, account.Token) : default;
            if (page.Value?.You is { } you && you.Score <= score)
            {
                Answer(callback, true);
                return;
            }
            var runs = page.IsOk && !RunsWaiting(world) ? RoundSource?.Invoke(world) : null;
            if (runs == null)
            {
                Debug($"the total {score} on {board} is not posted now: {(page.IsOk ? "its runs are not all at hand" : page.Reason)}");
                Answer(callback, false);
                return;
            }
            Keep(Entry(ApiPaths.Rounds, "round:" + board, id => new RoundReport(id, world, runs)), callback);
        });
    }

    private bool RunsWaiting(int world)
    {
        var prefix = "run:" + BoardName.OfHole(world, 1).ToString()[..^1];
        foreach (var entry in outbox.For(Server))
            if (entry.Subject.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Posts a run on a hole or a layout with the replay that proves it; true once the server has checked and taken it.</summary>
    public override void ReportRun(string hole, int strokes, string replay, Action<bool> callback)
    {
        if (!CanReport("run", hole, callback)) return;
        if (BoardName.OfReplayHole(hole) is not { } board)
        {
            Log.Error($"games service: '{hole}' names no hole a run can be posted for");
            Answer(callback, false);
            return;
        }
        Send(ApiPaths.Runs, "run:" + board, id => new RunReport(id, board.ToString(), strokes, replay), callback);
    }

    public override void ShowAchievementsUI()
    {
        base.ShowAchievementsUI();
        if (IsAuthenticated) _ = Task.Run(Fetch);
    }

    public override void ShowLeaderboardUI()
    {
        if (IsAuthenticated) view.Fetching();
        base.ShowLeaderboardUI();
        if (IsAuthenticated) _ = Task.Run(Fetch);
    }

    public override DateTimeOffset? UnlockedAt(string achievementId) => view.UnlockedAt(achievementId);

    public override BoardView? Board(string leaderboardId) => view.Board(leaderboardId);

    // The player's achievements and the worlds' boards as the server has them; the open screen is drawn again with them.
    private async Task Fetch()
    {
        if (Account is not { } account) return;
        await view.Fetch(client, account.Token);
        Callbacks.Post(() => Screens?.Refresh(this));
    }

    private void Send<T>(string path, string subject, Func<string, T> message, Action<bool> callback)
    {
        var entry = Entry(path, subject, message);
        courier.Do(() =>
        {
            Keep(entry, callback);
            return Task.CompletedTask;
        });
    }

    private OutboxEntry Entry<T>(string path, string subject, Func<string, T> message)
    {
        var id = Guid.NewGuid().ToString("N");
        return new OutboxEntry(id, Server, path, subject, Clock.GetUtcNow(), GamesServiceClient.Json(message(id)));
    }

    // On the courier's loop: the report goes into the outbox (or the one there about the same
    // that says the same stays), and the callback waits for its answer.
    private void Keep(OutboxEntry entry, Action<bool> callback)
    {
        var kept = outbox.Put(entry);
        lock (gate)
        {
            if (!waiting.TryGetValue(kept.ReportId, out var list)) waiting[kept.ReportId] = list = new List<Action<bool>>();
            list.Add(callback);
        }
        Debug($"report about {entry.Subject} in the outbox");
    }

    // On the courier's loop: tells whoever waits for the report how it went, on the main loop.
    private void Settled(string reportId, bool taken)
    {
        List<Action<bool>>? list;
        lock (gate)
        {
            if (!waiting.Remove(reportId, out list)) return;
        }
        foreach (var callback in list) Answer(callback, taken);
        if (taken) Debug($"report {reportId} confirmed");
    }

    private static int WorldOf(string leaderboardId)
    {
        foreach (var board in LeaderboardsCatalog.All)
            if (board.Id == leaderboardId) return board.Number;
        return 0;
    }

    public void Dispose()
    {
        courier.Dispose();
        client.Dispose();
    }
}
