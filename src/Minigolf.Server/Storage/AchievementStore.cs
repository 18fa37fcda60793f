using System.Data.Common;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Storage;

/// <summary>Each player's unlocked achievements, with the moment the first report of each arrived.</summary>
internal sealed class AchievementStore(Database database)
{
    /// <summary>Unlocks the achievement unless it already is.</summary>
    public static Task Unlock(DbConnection c, DbTransaction t, long player, string achievement, long now) =>
        c.Execute(t, "INSERT INTO achievements (player_id, achievement, unlocked_at) VALUES (@p, @a, @n) ON CONFLICT (player_id, achievement) DO NOTHING",
            ("@p", player), ("@a", achievement), ("@n", now));

    public Task<List<UnlockedAchievement>> Of(long player) => database.Read(c =>
        c.Rows(null, "SELECT achievement, unlocked_at FROM achievements WHERE player_id = @p ORDER BY unlocked_at, achievement",
            r => new UnlockedAchievement(r.GetString(0), DateTimeOffset.FromUnixTimeMilliseconds(r.Long(1))), ("@p", player)));
}
