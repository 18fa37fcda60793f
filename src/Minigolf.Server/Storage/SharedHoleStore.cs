using System.Data.Common;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Storage;

/// <summary>The holes players shared: each one's code as it came (checked before it got here), its title, world and par.</summary>
internal sealed class SharedHoleStore(Database database)
{
    private const string Summary = "SELECT h.id, h.title, p.name, h.world, h.par, h.shared_at FROM shared_holes h JOIN players p ON p.id = h.player_id";

    /// <summary>Stores a checked hole under the report that shared it; returns its id.</summary>
    public static async Task<long> Add(DbConnection c, DbTransaction t, string reportId, long player, string title, int world, int par, string code, long now) =>
        (await c.Number(t, "INSERT INTO shared_holes (report_id, player_id, title, world, par, code, shared_at) VALUES (@r, @p, @t, @w, @a, @c, @n) RETURNING id",
            ("@r", reportId), ("@p", player), ("@t", title), ("@w", world), ("@a", par), ("@c", code), ("@n", now)))!.Value;

    /// <summary>The newest holes first, older than <paramref name="before"/> when given; the page's last id tells where the next starts.</summary>
    public Task<SharedHoleList> List(long? before, int limit) => database.Read(async c =>
    {
        var holes = await c.Rows(null, $"{Summary} WHERE h.id < @b ORDER BY h.id DESC LIMIT @n", Read, ("@b", before ?? long.MaxValue), ("@n", limit + 1));
        var more = holes.Count > limit;
        if (more) holes.RemoveAt(limit);
        return new SharedHoleList(holes, more ? holes[^1].Id : null);
    });

    public Task<SharedHole?> Get(long id) => One("h.id = @k", id);

    /// <summary>The hole that a report shared.</summary>
    public Task<SharedHole?> ByReport(string reportId) => One("h.report_id = @k", reportId);

    private Task<SharedHole?> One(string where, object key) => database.Read(c =>
        c.Row(null, $"SELECT h.id, h.title, p.name, h.world, h.par, h.shared_at, h.code FROM shared_holes h JOIN players p ON p.id = h.player_id WHERE {where}",
            r => new SharedHole(Read(r), r.GetString(6)), ("@k", key)));

    private static SharedHoleSummary Read(DbDataReader r) =>
        new(r.Long(0), r.GetString(1), r.GetString(2), (int)r.Long(3), (int)r.Long(4), DateTimeOffset.FromUnixTimeMilliseconds(r.Long(5)));
}
