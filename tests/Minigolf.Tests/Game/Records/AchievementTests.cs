/*
 * Checks which achievements and leaderboard scores a finished hole reports, and when a mark is
 * stored for them. A RecordsWorld holds one playable hole, with earlier results seeded through its
 * before callback, and the tests finish that hole and compare the reports sent, the log and the
 * records. Reports are collected in a list that Take empties, so each Take sees what came since
 * the last one. A mark is stored once the service has confirmed a report, and a stored mark keeps
 * that achievement from being reported again.
 */
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Records;

public class AchievementTests
{
    private static string Progress(string id) => $"progress {id} 100";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_hole_in_one_is_gold_whatever_the_par_and_reported_once_the_service_confirms(int par)
    {
        // With par 1 a single stroke is only level with par, yet it must still give gold and the
        // name HOLE IN ONE.
        var world = new RecordsWorld(RecordsWorld.OneHole(par: par), signedIn: true);

        world.Finish(1);
        Assert.Equal(RecordValues.Gold, world.Records.GetString(RecordKeys.Medal("1.1")));
        Assert.Equal("HOLE IN ONE", world.Manager.GetStringScore(1, par));
        Assert.Equal([Progress(GameServiceIds.achievement_hole_in_one)], world.Reports.Take());
        Assert.Equal(["yeay"], world.Log);
        Assert.Equal(1, world.Records.GetInt(RecordKeys.AchievementMark(1)));
        Assert.NotNull(world.Service.UnlockedAt(GameServiceIds.achievement_hole_in_one));

        // The same result again runs into the stored mark, so nothing is sent.
        world.Finish(1);
        Assert.Empty(world.Reports.Take());
    }

    [Fact]
    public void Not_signed_in_no_mark_is_stored_and_the_checks_report_again_after_signing_in_until_confirmed()
    {
        // Holes 2 to 18 are seeded with 2 strokes and gold, and the world is not signed in.
        var world = new RecordsWorld(RecordsWorld.OneHole(par: 3), before: r => RecordsWorld.AllButHoleOne(r, 1, 2, RecordValues.Gold));
        var courseOne = Progress(GameServiceIds.achievement_green_hills);
        var allGold = Progress(GameServiceIds.achievement_golden_green_hills);
        // Seventeen seeded holes at 2 strokes plus a hole in one: 17 × 2 + 1 = 35.
        var board = $"score 35 {GameServiceIds.leaderboard_green_hills}";

        world.Finish(1);
        Assert.Equal([board, Progress(GameServiceIds.achievement_hole_in_one), courseOne, allGold], world.Reports.Take());
        Assert.Empty(world.Log);
        // The reports went out, but without a confirmation none of the eleven marks may be stored,
        // or the achievements would be lost for good.
        for (var n = 1; n <= 11; n++) Assert.False(world.Records.HasKey(RecordKeys.AchievementMark(n)));

        world.Service.Authenticate(_ => { });
        // Two strokes are worse than the recorded one, so no check runs, signed in or not.
        // Equalling the record with one stroke below is enough to run them again.
        world.Finish(2);
        Assert.Empty(world.Reports.Take());
        world.Finish(1);
        Assert.Equal([board, Progress(GameServiceIds.achievement_hole_in_one), courseOne, allGold], world.Reports.Take());
        Assert.Equal(
            ["Score 35saved in the leaderboard 1", "yeay", "yeay - COURSE ONE FINISHED", "yeay - COURSE ONE FINISHED WITH ALL GOLD"],
            world.Log);
        Assert.Equal([1, 1, 1], new[] { world.Records.GetInt(RecordKeys.AchievementMark(1)), world.Records.GetInt(RecordKeys.AchievementMark(3)), world.Records.GetInt(RecordKeys.AchievementMark(4)) });

        // All three marks are stored now; the score has no mark and is sent again.
        world.Finish(1);
        Assert.Equal([board], world.Reports.Take());
    }

    [Fact]
    public void The_last_medal_of_a_world_reports_the_course_and_all_gold_only_when_every_medal_is_gold()
    {
        var world = new RecordsWorld(RecordsWorld.OneHole(world: 2, par: 3), signedIn: true,
            before: r => RecordsWorld.AllButHoleOne(r, 2, 2, RecordValues.Gold));

        // Three strokes on par 3 earn a medal below gold: the course is complete, but not all
        // gold.
        world.Finish(3);
        // Reports is read without emptying it; the Take on the next check clears it, so the second
        // finish is seen alone.
        Assert.Contains(Progress(GameServiceIds.achievement_ice_land), world.Reports.Reports);
        Assert.DoesNotContain(Progress(GameServiceIds.achievement_golden_ice_land), world.Reports.Take());
        Assert.Contains("yeay - COURSE TWO FINISHED", world.Log);

        // The better result turns the last medal to gold and the total to 17 × 2 + 2 = 36. The
        // course itself is already marked and stays silent.
        world.Finish(2);
        Assert.Equal([$"score 36 {GameServiceIds.leaderboard_ice_land}", Progress(GameServiceIds.achievement_golden_ice_land)], world.Reports.Take());
        Assert.Contains("yeay - COURSE TWO FINISHED WITH ALL GOLD", world.Log);
    }

    /// <summary>
    /// The played hole adds a gem on hole 1 of the world. The first row thus ends with six gems in
    /// world 1 and still reports nothing, as 1.18 is missing: the listed holes count, not the
    /// number of gems. In the last row 1.14 cannot stand in for 3.14.
    /// </summary>
    public static TheoryData<int, string[], string?> GemChecks => new()
    {
        // world, holes whose gems were brought home before, the collector achievement that is then reported
        { 1, ["1.8", "1.12", "1.14", "1.15", "1.17"], null },
        { 1, ["1.8", "1.12", "1.14", "1.15", "1.17", "1.18"], GameServiceIds.achievement_collector_of_the_hills },
        { 2, ["2.9", "2.10", "2.11", "2.15", "2.17", "2.18"], GameServiceIds.achievement_collector_of_the_ice_land },
        { 3, ["3.8", "3.10", "3.12", "3.13", "3.14", "3.15"], GameServiceIds.achievement_collector_of_the_castle_creep },
        { 3, ["3.8", "3.10", "3.12", "3.13", "3.15", "1.14"], null },
    };

    [Theory]
    [MemberData(nameof(GemChecks))]
    public void A_gem_brought_home_on_a_hole_outside_the_list_still_runs_the_gem_checks(int number, string[] gems, string? collector)
    {
        var world = new RecordsWorld(RecordsWorld.OneHole(world: number, gem: true), signedIn: true, before: r =>
        {
            // With mark 2 stored the first-gem achievement stays quiet, so a collector report is
            // the only one that can appear.
            r.SetInt(RecordKeys.AchievementMark(2), 1);
            foreach (var key in gems) r.SetString(RecordKeys.Gem(key), RecordValues.GemGot);
        });

        world.Manager.GotGem(world.Gem);
        world.Manager.CountStrokes(4);
        world.Manager.HoleFinished();
        world.Host.Step(3);

        Assert.Equal(RecordValues.GemGot, world.Records.GetString(RecordKeys.Gem(HoleKey.Of(number, 1))));
        Assert.Equal(collector == null ? [] : [Progress(collector)], world.Reports.Take());
        Assert.DoesNotContain("yeay - first gem collected", world.Log);
    }

    [Fact]
    public void A_gem_carried_home_on_a_worse_finish_is_recorded_all_the_same_and_the_first_gem_is_reported()
    {
        // A record of 2 strokes makes the finish in 5 a worse one: the score must stay at 2 while
        // the gem is still written.
        var world = new RecordsWorld(RecordsWorld.OneHole(gem: true), signedIn: true, before: r => r.SetInt("1.1", 2));

        world.Manager.GotGem(world.Gem);
        world.Manager.CountStrokes(5);
        world.Manager.HoleFinished();
        world.Host.Step(3);

        Assert.Equal(2, world.Records.GetInt("1.1"));
        Assert.Equal(RecordValues.GemGot, world.Records.GetString(RecordKeys.Gem("1.1")));
        Assert.Equal([Progress(GameServiceIds.achievement_beginner_gems_collector)], world.Reports.Take());
        Assert.Equal(["yeay - first gem collected"], world.Log);
        Assert.False(world.Manager.gemGetting);
    }

    /// <summary>
    /// 0 and 12 are the nearest numbers on either side of the valid range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(-3)]
    public void A_check_number_outside_one_to_eleven_only_logs(int number)
    {
        var world = new RecordsWorld(RecordsWorld.OneHole(), signedIn: true);
        Achievements.CheckAchievement(world.Host.Runtime, number);
        world.Host.Step(3);

        Assert.Equal([$"Erreur check achievement switch : {number}"], world.Log);
        Assert.Empty(world.Reports.Reports);
    }

    [Fact]
    public void Every_achievement_and_leaderboard_has_its_own_identifier_that_the_service_can_keep()
    {
        var ids = new List<string>();
        foreach (var a in AchievementsCatalog.All) ids.Add(a.Id);
        foreach (var b in LeaderboardsCatalog.All) ids.Add(b.Id);

        // An identifier used twice would bring the distinct count below 14.
        Assert.Equal(14, ids.Distinct().Count());
        Assert.All(ids, id => Assert.Matches("^[a-z0-9._]+$", id));
        // Number n must sit at index n - 1, so reordering the catalog breaks this.
        for (var n = 1; n <= 11; n++) Assert.Equal(n, AchievementsCatalog.All[n - 1].Number);
    }
}
