namespace Minigolf.Game.HolePlay;

/// <summary>What must hold in the records before an achievement is reported.</summary>
public enum AchievementCondition
{
    /// <summary>Nothing more: the caller has just recorded what earns it.</summary>
    None,
    /// <summary>Every hole of the world has a medal.</summary>
    AllMedals,
    /// <summary>Every hole of the world has the gold medal.</summary>
    AllGold,
    /// <summary>Every gem of the world has been brought home.</summary>
    AllGems,
}

/// <summary>One achievement: its check number, identifier, what players read, and what the log says once it is confirmed.</summary>
public sealed record AchievementInfo(int Number, string Id, string Name, string Description, AchievementCondition Condition, int World, string LoggedText);

/// <summary>
/// Our eleven achievements in check order: the hole in one, the first gem, then for each world
/// in turn its eighteen medals, its eighteen golds and its six gems.
/// </summary>
public static class AchievementsCatalog
{
    public static readonly IReadOnlyList<AchievementInfo> All =
    [
        new(1, GameServiceIds.achievement_hole_in_one, "Hole in One",
            "Sink the ball with the first stroke of a hole.", AchievementCondition.None, 0, "yeay"),
        new(2, GameServiceIds.achievement_beginner_gems_collector, "Beginner Gems Collector",
            "Pick up a gem and finish its hole without losing it.", AchievementCondition.None, 0, "yeay - first gem collected"),
        new(3, GameServiceIds.achievement_green_hills, "Green Hills",
            "Earn a medal on all eighteen holes of Green Hills.", AchievementCondition.AllMedals, 1, "yeay - COURSE ONE FINISHED"),
        new(4, GameServiceIds.achievement_golden_green_hills, "Golden Green Hills",
            "Earn the gold medal on all eighteen holes of Green Hills.", AchievementCondition.AllGold, 1, "yeay - COURSE ONE FINISHED WITH ALL GOLD"),
        new(5, GameServiceIds.achievement_collector_of_the_hills, "Collector of the Hills",
            "Bring home all six gems of Green Hills.", AchievementCondition.AllGems, 1, "yeay - GOT ALL GEM IN COURSE ONE"),
        new(6, GameServiceIds.achievement_ice_land, "Ice Land",
            "Earn a medal on all eighteen holes of Ice Land.", AchievementCondition.AllMedals, 2, "yeay - COURSE TWO FINISHED"),
        new(7, GameServiceIds.achievement_golden_ice_land, "Golden Ice Land",
            "Earn the gold medal on all eighteen holes of Ice Land.", AchievementCondition.AllGold, 2, "yeay - COURSE TWO FINISHED WITH ALL GOLD"),
        new(8, GameServiceIds.achievement_collector_of_the_ice_land, "Collector of the Ice Land",
            "Bring home all six gems of Ice Land.", AchievementCondition.AllGems, 2, "yeay - GOT ALL GEM IN COURSE TWO"),
        new(9, GameServiceIds.achievement_castle_creep, "Castle Creep",
            "Earn a medal on all eighteen holes of Castle Creep.", AchievementCondition.AllMedals, 3, "yeay - COURSE THREE FINISHED"),
        new(10, GameServiceIds.achievement_golden_castle_creep, "Golden Castle Creep",
            "Earn the gold medal on all eighteen holes of Castle Creep.", AchievementCondition.AllGold, 3, "yeay - COURSE THREE FINISHED WITH ALL GOLD"),
        new(11, GameServiceIds.achievement_collector_of_the_castle_creep, "Collector of the Castle Creep",
            "Bring home all six gems of Castle Creep.", AchievementCondition.AllGems, 3, "yeay - GOT ALL GEM IN COURSE THREE"),
    ];

    /// <summary>The check number of a world's achievement of the given kind; 0 for a world without one.</summary>
    public static int CheckFor(AchievementCondition condition, int world)
    {
        foreach (var achievement in All)
            if (achievement.Condition == condition && achievement.World == world) return achievement.Number;
        return 0;
    }
}
