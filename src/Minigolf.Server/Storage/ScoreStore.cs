using System.Data.Common;
using Minigolf.Game.Common;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Storage;

/// <summary>
/// The boards: each player's best verified score on each, lower first, the earlier of two equal
/// scores ahead. A world's board holds the sum of the player's eighteen hole bests of that world,
/// once there are eighteen, and follows them as they improve.
/// </summary>
internal sealed class ScoreStore(Database database)
{
    private const string Order = "s.score, s.achieved_at, s.player_id";

    private readonly SqlDialect dialect = database.Dialect;

    /// <summary>
    /// Holds the player's scores still while a transaction changes them, so that two runs of one
    /// player checked at once by two servers sum up their world from each other's holes.
    /// </summary>
    public async Task LockPlayer(DbConnection c, DbTransaction t, long player) =>
        await c.Number(t, $"SELECT id FROM players WHERE id = @p{dialect.LockRows}", ("@p", player));

    /// <summary>Keeps the score when it beats the player's best on the board (a tie keeps the earlier one); true when it did.</summary>
    public async Task<bool> Improve(DbConnection c, DbTransaction t, BoardName board, long player, long score, long now, string? replay) =>
        await c.Execute(t, """
            INSERT INTO scores (board, player_id, score, achieved_at, replay) VALUES (@b, @p, @s, @n, @r)
            ON CONFLICT (board, player_id) DO UPDATE SET score = excluded.score, achieved_at = excluded.achieved_at, replay = excluded.replay
            WHERE excluded.score < scores.score
            """, ("@b", board.ToString()), ("@p", player), ("@s", score), ("@n", now), ("@r", replay)) > 0;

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
    /// A page of the board: its top <paramref name="top"/>, and for the player, when ranked, their
    /// entry with up to <paramref name="around"/> entries on each side.
    /// </summary>
    public Task<BoardPage> Page(BoardName board, int top, int around, long? player) => database.Read(async c =>
    {
        var name = board.ToString();
        var count = await c.Number(null, "SELECT COUNT(*) FROM scores WHERE board = @b", ("@b", name)) ?? 0;
        var best = await Entries(c, $"WHERE s.board = @b ORDER BY {Order} LIMIT @n", 1, ("@b", name), ("@n", top));
        BoardEntry? you = null;
        var near = new List<BoardEntry>();
        if (player is { } id && await Own(c, name, id) is { } own)
        {
            you = own;
            var key = "(s.score, s.achieved_at, s.player_id) {0} (@s, @t, @p)";
            (string, object?)[] args = [("@b", name), ("@s", own.Score), ("@t", own.At.ToUnixTimeMilliseconds()), ("@p", id), ("@n", around)];
            var above = await Entries(c, $"WHERE s.board = @b AND {string.Format(key, "<")} ORDER BY s.score DESC, s.achieved_at DESC, s.player_id DESC LIMIT @n", 0, args);
            for (var i = above.Count - 1; i >= 0; i--) near.Add(above[i] with { Rank = own.Rank - 1 - i });
            near.Add(own);
            var below = await Entries(c, $"WHERE s.board = @b AND {string.Format(key, ">")} ORDER BY {Order} LIMIT @n", own.Rank + 1, args);
            near.AddRange(below);
        }
        return new BoardPage(name, count, best, near, you);
    });

    private static async Task<BoardEntry?> Own(DbConnection c, string board, long player)
    {
        var mine = await Entries(c, "WHERE s.board = @b AND s.player_id = @p", 0, ("@b", board), ("@p", player));
        if (mine.Count == 0) return null;
        var own = mine[0];
        var ahead = await c.Number(null, "SELECT COUNT(*) FROM scores s WHERE s.board = @b AND (s.score, s.achieved_at, s.player_id) < (@s, @t, @p)",
            ("@b", board), ("@s", own.Score), ("@t", own.At.ToUnixTimeMilliseconds()), ("@p", player)) ?? 0;
        return own with { Rank = ahead + 1 };
    }

    // Entries in the order the query gives them, ranked from firstRank on (0 leaves the ranks to the caller).
    private static async Task<List<BoardEntry>> Entries(DbConnection c, string where, long firstRank, params (string, object?)[] args)
    {
        var rank = firstRank;
        return await c.Rows(null, $"SELECT s.player_id, p.name, s.score, s.achieved_at FROM scores s JOIN players p ON p.id = s.player_id {where}",
            r => new BoardEntry(firstRank == 0 ? 0 : rank++, r.Long(0), r.GetString(1), r.Long(2), DateTimeOffset.FromUnixTimeMilliseconds(r.Long(3))), args);
    }
}
