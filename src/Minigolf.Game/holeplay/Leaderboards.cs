using System.Globalization;
using Minigolf.Engine;

namespace Minigolf.Game.HolePlay;

/// <summary>Posts a world's stroke total to its leaderboard, once every hole of the world has a record.</summary>
public static class Leaderboards
{
    /// <summary>Reports the world's total, which includes the result just recorded; a partly played world posts nothing.</summary>
    public static void SetScoreInLeaderBoards(GameRuntime runtime, int world)
    {
        var total = ScoreRecords.CalculScoreTotalWorld(runtime.Records, world);
        if (total == 0) return;
        var log = runtime.Log;
        var board = LeaderboardsCatalog.ForWorld(world);
        if (board == null)
        {
            log.Info("Default switch ScoreInLeaderboards : " + world.ToString(CultureInfo.InvariantCulture));
            return;
        }
        runtime.GamesService.ReportScore(total, board.Id, posted =>
        {
            if (posted) log.Info("Score " + total.ToString(CultureInfo.InvariantCulture) + "saved in the leaderboard " + board.Number.ToString(CultureInfo.InvariantCulture));
        });
    }
}
