using Minigolf.Engine.Storage;
using Minigolf.Game.Common;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// The records of finished holes: the best stroke count under the hole key, its medal under its
/// medal key, and a mark under its gem key for a gem brought home.
/// </summary>
public static class ScoreRecords
{
    /// <summary>Stands for "no record yet" when comparing a result with the best.</summary>
    public const int NoRecord = 99;

    /// <summary>
    /// Writes the result unless it is worse than the best; true when it was written. A first
    /// finish is always written, even past <see cref="NoRecord"/> strokes (refills are unlimited).
    /// The medal is the finish's own against today's par, or the one stored if that is better: a
    /// medal earned under an earlier par of the hole is never taken away by playing it again.
    /// </summary>
    public static bool SaveResult(RecordStore records, string holeKey, int nbShot, int par)
    {
        if (records.HasKey(holeKey) && records.GetInt(holeKey, NoRecord) < nbShot) return false;
        records.SetInt(holeKey, nbShot);
        var medal = ScoreNames.Medal(nbShot, par);
        var stored = records.GetString(RecordKeys.Medal(holeKey), "");
        records.SetString(RecordKeys.Medal(holeKey), ScoreNames.MedalRank(stored) > ScoreNames.MedalRank(medal) ? stored : medal);
        return true;
    }

    public static void SaveGem(RecordStore records, string holeKey) => records.SetString(RecordKeys.Gem(holeKey), RecordValues.GemGot);

    /// <summary>The sum of the world's eighteen best stroke counts, or 0 while any of them is missing.</summary>
    public static int CalculScoreTotalWorld(RecordStore records, int world)
    {
        var sum = 0;
        for (var hole = 1; hole <= Worlds.HolesPerWorld; hole++)
        {
            var key = HoleKey.Of(world, hole);
            if (!records.HasKey(key)) return 0;
            sum += records.GetInt(key, 0);
        }
        return sum;
    }
}
