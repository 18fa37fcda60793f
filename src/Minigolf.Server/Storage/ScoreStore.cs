using System.Data.Common;
using Minigolf.Game.Common;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Storage;

/// <summary>
/// The boards: each player's best verified score on each, lower first, the earlier of two equal
/// scores ahead. A world's board holds the sum of the player's eighteen hole bests of that world,
/// once there are eighteen, and follows them as they improve. Beside the scores the store keeps
/// how many players stand at each score of a board (scores are stroke counts: a board has a few
/// hundred at most), so that a player's rank and a board's size are sums over those rather than
/// counts over every player.
/// </summary>
internal sealed class ScoreStore(Database database)
{
    private const string Order = "s.score, s.achieved_at, s.player_id";
    private const string Columns = "s.player_id, p.name, s.score, s.achieved_at";
    private const string Entry = Columns + " FROM scores s JOIN players p ON p.id = s.player_id";

    private readonly SqlDialect dialect = database.Dialect;

    /// <summary>
    /// Holds the player's scores still while a transaction changes them, so that two runs of one
    /// player checked at once by two servers sum up their world from each other's holes.
    /// </summary>
    public async Task LockPlayer(DbConnection c, DbTransaction t, long player) =>
        await c.Number(t, $"SELECT id FROM players WHERE id = @p{dialect.LockRows}", ("@p", player));

    /// <summary>
    /// Keeps the score when it beats the player's best on the board (a tie keeps the earlier one);
    /// true when it did. The caller holds the player (<see cref="LockPlayer"/>).
    /// </summary>
    public async Task<bool> Improve(DbConnection c, DbTransaction t, BoardName board, long player, long score, long now, string? replay)
    {
        var name = board.ToString();
        var old = await c.Number(t, "SELECT score FROM scores WHERE board = @b AND player_id = @p", ("@b", name), ("@p", player));
        if (old <= score) return false;
        await c.Execute(t, """
            INSERT INTO scores (board, player_id, score, achieved_at, replay) VALUES (@b, @p, @s, @n, @r)
            ON CONFLICT (board, player_id) DO UPDATE SET score = excluded.score, achieved_at = excluded.achieved_at, replay = excluded.replay
            """, ("@b", name), ("@p", player), ("@s", score), ("@n", now), ("@r", replay));
        if (old != null) await c.Execute(t, "UPDATE score_counts SET players = players - 1 WHERE board = @b AND score = @s", ("@b", name), ("@s", old));
        await c.Execute(t, "INSERT INTO score_counts (board, score, players) VALUES (@b, @s, 1) ON CONFLICT (board, score) DO UPDATE SET players = score_counts.players + 1",
            ("@b", name), ("@s", score));
        return true;
    }

    /// <summary>Sums the player's hole bests of the world onto its board, once every hole has one.</summary>
    public async Task SumWorld(DbConnection c, DbTransaction t, int world, long player, long now)
    {
        var holes = new (string, object?)[Worlds.HolesPerWorld + 1];
        var names = new string[Worlds.HolesPerWorld];
        for (var hole = 1; hole <= Worlds.HolesPerWorld; hole++)
        {
            names[hole - 1] = "@h" + hole;
            holes[hole - 1] = (names[hole - 1], BoardName.OfHole(world, hole).ToString());
        }
        holes[^1] = ("@p", player);
        var sum = await c.Row(t, $"SELECT COUNT(*), SUM(score) FROM scores WHERE player_id = @p AND board IN ({string.Join(", ", names)})",
            r => new[] { r.Long(0), r.IsDBNull(1) ? 0 : r.Long(1) }, holes);
        if (sum![0] == Worlds.HolesPerWorld) await Improve(c, t, BoardName.OfWorld(world), player, sum[1], now, replay: null);
    }

    /// <summary>
    /// A page of the board: its top <paramref name="top"/>, and for the player (by id, or by the
    /// hash of their token), when ranked, their entry with up to <paramref name="around"/> entries
    /// on each side. Null when a token was given that nobody holds. Two statements on one
    /// connection: a board is read far more often than it is written.
    /// </summary>
    public Task<BoardPage?> Page(BoardName board, int top, int around, long? player, string? tokenHash = null) => database.Read(async c =>
    {
        var name = board.ToString();
        // The board's size, the player's id, and their entry and rank: one more than the players
        // at lower scores and those before them at theirs.
        var head = await c.Row(null, $"""
            SELECT (SELECT COALESCE(SUM(players), 0) FROM score_counts WHERE board = @b), who.id, {Columns},
                (SELECT COALESCE(SUM(players), 0) FROM score_counts k WHERE k.board = @b AND k.score < s.score)
                + (SELECT COUNT(*) FROM scores a WHERE a.board = @b AND a.score = s.score AND (a.achieved_at, a.player_id) < (s.achieved_at, s.player_id))
            FROM (SELECT COALESCE(CAST(@p AS BIGINT), (SELECT id FROM players WHERE token_hash = CAST(@h AS TEXT))) AS id) who
            LEFT JOIN scores s ON s.board = @b AND s.player_id = who.id
            LEFT JOIN players p ON p.id = s.player_id
            """,
            r => new Head(r.Long(0), r.IsDBNull(1) ? null : r.Long(1),
                r.IsDBNull(2) ? null : new BoardEntry(r.Long(6) + 1, r.Long(2), r.GetString(3), r.Long(4), DateTimeOffset.FromUnixTimeMilliseconds(r.Long(5)))),
            ("@b", name), ("@p", player), ("@h", tokenHash));
        if (tokenHash != null && head!.Player == null) return null;
        var you = head!.You;
        var key = "(s.score, s.achieved_at, s.player_id) {0} (@s, @t, @p)";
        var parts = new List<string> { $"SELECT * FROM (SELECT 0 AS part, {Entry} WHERE s.board = @b ORDER BY {Order} LIMIT @top) best" };
        if (you != null)
        {
            parts.Add($"SELECT * FROM (SELECT 1 AS part, {Entry} WHERE s.board = @b AND {string.Format(key, "<")} ORDER BY s.score DESC, s.achieved_at DESC, s.player_id DESC LIMIT @n) above");
            parts.Add($"SELECT * FROM (SELECT 2 AS part, {Entry} WHERE s.board = @b AND {string.Format(key, ">")} ORDER BY {Order} LIMIT @n) below");
        }
        var rows = await c.Rows(null, string.Join(" UNION ALL ", parts),
            r => (Part: r.Long(0), Entry: new BoardEntry(0, r.Long(1), r.GetString(2), r.Long(3), DateTimeOffset.FromUnixTimeMilliseconds(r.Long(4)))),
            ("@b", name), ("@top", top), ("@n", around), ("@s", you?.Score ?? 0), ("@t", you?.At.ToUnixTimeMilliseconds() ?? 0), ("@p", you?.PlayerId ?? 0));
        var near = new List<BoardEntry>();
        if (you != null)
        {
            near.AddRange(Ranked(rows, 1, you.Rank - Count(rows, 1)));
            near.Add(you);
            near.AddRange(Ranked(rows, 2, you.Rank + 1));
        }
        return new BoardPage(name, head.Players, Ranked(rows, 0, 1), near, you);
    });

    private sealed record Head(long Players, long? Player, BoardEntry? You);

    // A part of the rows in board order, ranked on from the first rank given.
    private static List<BoardEntry> Ranked(List<(long Part, BoardEntry Entry)> rows, long part, long firstRank)
    {
        var entries = new List<BoardEntry>();
        foreach (var row in rows)
            if (row.Part == part) entries.Add(row.Entry);
        entries.Sort((a, b) => (a.Score, a.At, a.PlayerId).CompareTo((b.Score, b.At, b.PlayerId)));
        for (var i = 0; i < entries.Count; i++) entries[i] = entries[i] with { Rank = firstRank + i };
        return entries;
    }

    private static long Count(List<(long Part, BoardEntry Entry)> rows, long part)
    {
        var n = 0;
        foreach (var row in rows)
            if (row.Part == part) n++;
        return n;
    }
}
