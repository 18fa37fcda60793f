using System.Collections.Concurrent;
using Minigolf.Engine.Services;
using Minigolf.Game.HolePlay;
using Minigolf.Online.Protocol;

namespace Minigolf.Online.Client;

/// <summary>
/// What the screens show of a games server: the player's unlocked achievements and a page of
/// each world's board (its top three, the player and one on each side), as last fetched, and a
/// line on what the boards wait for or why they could not be fetched. Read from the main loop,
/// fetched on another.
/// </summary>
internal sealed class ServerView
{
    public const string FetchingNote = "Fetching the shared boards...";

    private readonly ConcurrentDictionary<string, BoardView> boards = new(StringComparer.Ordinal);
    private volatile IReadOnlyDictionary<string, DateTimeOffset> unlocked = new Dictionary<string, DateTimeOffset>();
    private volatile string? note;

    public string? Note => note;

    public DateTimeOffset? UnlockedAt(string achievementId) => unlocked.TryGetValue(achievementId, out var when) ? when : null;

    public BoardView? Board(string leaderboardId) => boards.TryGetValue(leaderboardId, out var view) ? view : null;

    /// <summary>Says the boards are on their way, until the fetch under way ends.</summary>
    public void Fetching() => note = FetchingNote;

    public async Task Fetch(GamesServiceClient client, string token)
    {
        var achievements = await client.Achievements(token);
        if (achievements.IsOk)
        {
            var known = new Dictionary<string, DateTimeOffset>(StringComparer.Ordinal);
            foreach (var a in achievements.Value!.Achievements) known.TryAdd(a.Id, a.UnlockedAt);
            unlocked = known;
        }
        var failure = achievements.IsOk ? null : achievements.Reason;
        foreach (var board in LeaderboardsCatalog.All)
        {
            var page = await client.Board(BoardName.OfWorld(board.Number), top: 3, around: 1, token);
            if (page.IsOk) boards[board.Id] = View(page.Value!);
            else failure ??= page.Reason;
        }
        note = failure == null ? null : "The shared boards cannot be fetched now: " + failure;
    }

    private static BoardView View(BoardPage page)
    {
        static BoardRow Row(BoardEntry e) => new(e.Rank, e.Player, e.Score, e.At);
        return new BoardView(page.Players, page.Top.Select(Row).ToList(), page.You is { } you ? Row(you) : null, page.Around.Select(Row).ToList());
    }
}
