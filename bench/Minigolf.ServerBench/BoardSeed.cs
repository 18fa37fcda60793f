using Minigolf.Online.Protocol;
using Minigolf.Server.Api;
using Minigolf.Server.Storage;

namespace Minigolf.ServerBench;

/// <summary>
/// A database laid out for the read benchmark, straight through the server's data layer: a
/// board of many players with their world totals, the first of them with tokens the benchmark's
/// clients sign their requests with, so that every read looks up its player's rank.
/// </summary>
internal static class BoardSeed
{
    public static async Task<string[]> Fill(DatabaseAddress address, int players, int withTokens)
    {
        await using var database = Database.Open(address);
        await Schema.Migrate(database);
        var tokens = new string[withTokens];
        var random = new Random(7);
        var scores = new ScoreStore(database);
        await database.Transaction(async (c, t) =>
        {
            for (var i = 0; i < players; i++)
            {
                var token = TokenHashes.NewToken();
                if (i < withTokens) tokens[i] = token;
                var name = "Player " + i;
                var id = await c.Number(t, "INSERT INTO players (name, name_key, token_hash, created_at) VALUES (@n, @k, @h, 0) RETURNING id",
                    ("@n", name), ("@k", name.ToLowerInvariant()), ("@h", TokenHashes.Of(token)));
                await scores.Improve(c, t, BoardName.OfWorld(1), id!.Value, 40 + random.Next(50), random.NextInt64(1_700_000_000_000, 1_800_000_000_000), replay: null);
            }
            return 0;
        });
        // A server that has run a while has its tables' statistics: PostgreSQL plans the boards' reads by them.
        if (database.Kind == DatabaseKind.Postgres) await database.Read(c => c.Execute(null, "VACUUM ANALYZE"));
        return tokens;
    }
}
