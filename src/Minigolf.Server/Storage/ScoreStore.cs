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
    private const string Entry = "s.player_id, p.name, s.score, s.achieved_at";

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
    /// on each side. Null when a token was given that nobody holds. One statement: a board is
    /// read far more often than it is written, and on PostgreSQL each statement is a round trip.
    /// </summary>
    public Task<BoardPage?> Page(BoardName board, int top, int around, long? player, string? tokenHash = null) => database.Read(async c =>
    {
        var name = board.ToString();
        var rows = await c.Rows(null, PageStatement, r => new PageRow(r.Long(0), r.IsDBNull(1) ? null : r.Long(1), r.Text(2), r.Long(3), r.Long(4), r.Long(5)),
            ("@b", name), ("@p", player), ("@h", tokenHash), ("@top", top), ("@n", around));
        var head = rows.Find(r => r.Part == Parts.Head)!;
        if (tokenHash != null && head.Player == null) return null;
        BoardEntry? you = null;
        var near = new List<BoardEntry>();
        if (rows.Find(r => r.Part == Parts.You) is { } own)
        {
            // The head's rank: one more than the players at lower scores and those before the player at theirs.
            you = own.Entry(head.C + 1);
            var above = Ranked(rows, Parts.Above, 0);
            near.AddRange(Ranked(rows, Parts.Above, you.Rank - above.Count));
            near.Add(you);
            near.AddRange(Ranked(rows, Parts.Below, you.Rank + 1));
        }
        return new BoardPage(name, head.B, Ranked(rows, Parts.Top, 1), near, you);
    });

    private static class Parts
    {
        public const long Head = -1, Top = 0, Above = 1, Below = 2, You = 3;
    }

    // A row of the page's statement: its part, then a player's id, name, score and time; the head
    // holds the asker's id, the board's size and the players ahead of the asker instead.
    private sealed record PageRow(long Part, long? Player, string? Name, long A, long B, long C)
    {
        public BoardEntry Entry(long rank) => new(rank, Player!.Value, Name!, A, DateTimeOffset.FromUnixTimeMilliseconds(B));
    }

    // The asker's score, time and id, each a subquery SQLite and PostgreSQL run once for the
    // statement, so that the neighbours are a range of the board's index from the asker on.
    private const string Me = "((SELECT score FROM me), (SELECT achieved_at FROM me), (SELECT player_id FROM me))";

    private static readonly string PageStatement = $"""
        WITH who AS (SELECT COALESCE(CAST(@p AS BIGINT), (SELECT id FROM players WHERE token_hash = CAST(@h AS TEXT))) AS id),
        me AS (SELECT s.player_id, s.score, s.achieved_at FROM scores s WHERE s.board = @b AND s.player_id = (SELECT id FROM who))
        SELECT {Parts.Head}, (SELECT id FROM who), NULL, 0,
            (SELECT COALESCE(SUM(players), 0) FROM score_counts WHERE board = @b),
            (SELECT COALESCE(SUM(k.players), 0) FROM score_counts k WHERE k.board = @b AND k.score < (SELECT score FROM me))
            + (SELECT COUNT(*) FROM scores a WHERE a.board = @b AND a.score = (SELECT score FROM me)
                AND (a.achieved_at, a.player_id) < ((SELECT achieved_at FROM me), (SELECT player_id FROM me)))
        UNION ALL SELECT * FROM (SELECT {Parts.Top}, {Entry}, 0 FROM scores s JOIN players p ON p.id = s.player_id
            WHERE s.board = @b ORDER BY {Order} LIMIT @top) best
        UNION ALL SELECT * FROM (SELECT {Parts.Above}, {Entry}, 0 FROM scores s JOIN players p ON p.id = s.player_id
            WHERE s.board = @b AND (s.score, s.achieved_at, s.player_id) < {Me} ORDER BY s.score DESC, s.achieved_at DESC, s.player_id DESC LIMIT @n) above
        UNION ALL SELECT * FROM (SELECT {Parts.Below}, {Entry}, 0 FROM scores s JOIN players p ON p.id = s.player_id
            WHERE s.board = @b AND (s.score, s.achieved_at, s.player_id) > {Me} ORDER BY {Order} LIMIT @n) below
        UNION ALL SELECT {Parts.You}, me.player_id, p.name, me.score, me.achieved_at, 0 FROM me JOIN players p ON p.id = me.player_id
        """;

    // A part of the rows in board order, ranked on from the first rank given.
    private static List<BoardEntry> Ranked(List<PageRow> rows, long part, long firstRank)
    {
        var entries = new List<BoardEntry>();
        foreach (var row in rows)
            if (row.Part == part) entries.Add(row.Entry(0));
        entries.Sort((a, b) => (a.Score, a.At, a.PlayerId).CompareTo((b.Score, b.At, b.PlayerId)));
        for (var i = 0; i < entries.Count; i++) entries[i] = entries[i] with { Rank = firstRank + i };
        return entries;
    }
}
