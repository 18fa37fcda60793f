using Minigolf.Online.Protocol;

namespace Minigolf.Server.Storage;

/// <summary>The players: a name each, told apart without regard to case, and the hash of each one's token.</summary>
internal sealed class PlayerStore(Database database)
{
    /// <summary>Adds a player; null when another goes by that name already.</summary>
    public Task<PlayerInfo?> SignUp(string name, string tokenHash, long now) => database.Transaction(async (c, t) =>
    {
        var key = name.ToLowerInvariant();
        if (await c.Number(t, "SELECT id FROM players WHERE name_key = @k", ("@k", key)) != null) return null;
        var id = await c.Number(t, "INSERT INTO players (name, name_key, token_hash, created_at) VALUES (@n, @k, @h, @t) RETURNING id",
            ("@n", name), ("@k", key), ("@h", tokenHash), ("@t", now));
        return new PlayerInfo(id!.Value, name);
    });

    /// <summary>The player whose token has this hash; null for a token nobody holds.</summary>
    public Task<PlayerInfo?> ByToken(string tokenHash) => database.Read(c =>
        c.Row(null, "SELECT id, name FROM players WHERE token_hash = @h", r => new PlayerInfo(r.Long(0), r.GetString(1)), ("@h", tokenHash)));
}
