using System.Globalization;
using Minigolf.Engine;
using Minigolf.Engine.Storage;
using Minigolf.Game.Common;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// The achievement checks run after a result or a gem is recorded. A check reports to the
/// games service once its condition holds; the mark "achv_N" in the records, written only when
/// the service confirms, stops it from reporting again. A refused report leaves no mark, so
/// the next recorded result or gem tries again.
/// </summary>
public static class Achievements
{
    /// <summary>Runs check nbAchv (1 to 11) against the records and reports it when it holds.</summary>
    public static void CheckAchievement(GameRuntime runtime, int nbAchv)
    {
        if (nbAchv < 1 || nbAchv > AchievementsCatalog.All.Count)
        {
            runtime.Log.Info("Erreur check achievement switch : " + nbAchv.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var records = runtime.Records;
        var mark = RecordKeys.AchievementMark(nbAchv);
        if (records.HasKey(mark)) return;
        var achievement = AchievementsCatalog.All[nbAchv - 1];
        if (!Holds(records, achievement)) return;
        var log = runtime.Log;
        runtime.GamesService.ReportProgress(achievement.Id, 100.0, complete =>
        {
            if (!complete) return;
            log.Info(achievement.LoggedText);
            records.SetInt(mark, 1);
        });
    }

    private static bool Holds(RecordStore records, AchievementInfo achievement) => achievement.Condition switch
    {
        AchievementCondition.AllMedals => EveryHole(records, achievement.World, goldOnly: false),
        AchievementCondition.AllGold => EveryHole(records, achievement.World, goldOnly: true),
        AchievementCondition.AllGems => EveryGem(records, achievement.World),
        _ => true,
    };

    private static bool EveryHole(RecordStore records, int world, bool goldOnly)
    {
        for (var hole = 1; hole <= Worlds.HolesPerWorld; hole++)
        {
            var key = RecordKeys.Medal(HoleKey.Of(world, hole));
            if (goldOnly ? records.GetString(key, "") != RecordValues.Gold : !records.HasKey(key)) return false;
        }
        return true;
    }

    private static bool EveryGem(RecordStore records, int world)
    {
        foreach (var hole in Worlds.GemHoles(world))
            if (!records.HasKey(RecordKeys.Gem(HoleKey.Of(world, hole)))) return false;
        return true;
    }
}
