/*
 * Holds the strings that name achievements and leaderboards to the games service.
 * AchievementsCatalog puts each achievement constant in one entry's Id, and Achievements passes
 * that Id to ReportProgress once the entry's condition holds. As compile-time constants they are
 * copied into assemblies that use them, so a changed value reaches those only when they are
 * rebuilt.
 */
namespace Minigolf.Game.HolePlay;

/// <summary>The identifiers of our achievements and leaderboards at the games service.</summary>
public static class GameServiceIds
{
    public const string achievement_hole_in_one = "minigolf.achievement.hole_in_one";
    public const string achievement_beginner_gems_collector = "minigolf.achievement.beginner_gems_collector";
    public const string achievement_green_hills = "minigolf.achievement.green_hills";
    public const string achievement_golden_green_hills = "minigolf.achievement.golden_green_hills";
    public const string achievement_collector_of_the_hills = "minigolf.achievement.collector_of_the_hills";
    public const string achievement_ice_land = "minigolf.achievement.ice_land";
    public const string achievement_golden_ice_land = "minigolf.achievement.golden_ice_land";
    public const string achievement_collector_of_the_ice_land = "minigolf.achievement.collector_of_the_ice_land";
    /// <summary>
    /// World 3 in the catalog: CheckFor(AllMedals, 3) gives check 9, whose entry All[8] carries
    /// this identifier.
    /// </summary>
    public const string achievement_castle_creep = "minigolf.achievement.castle_creep";
    public const string achievement_golden_castle_creep = "minigolf.achievement.golden_castle_creep";
    public const string achievement_collector_of_the_castle_creep = "minigolf.achievement.collector_of_the_castle_creep";

    /// <summary>The worlds' leaderboards of total strokes, where lower is better.</summary>
    public const string leaderboard_green_hills = "minigolf.leaderboard.green_hills";
    public const string leaderboard_ice_land = "minigolf.leaderboard.ice_land";
    public const string leaderboard_castle_creep = "minigolf.leaderboard.castle_creep";
}
