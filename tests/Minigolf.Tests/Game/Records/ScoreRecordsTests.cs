/*
 * Checks how a finished hole is named, medalled and stored, and when a world's total goes out to
 * its leaderboard. The two plain tests compare names, keys and stored texts directly. The others
 * build a RecordsWorld with records put in before the scene loads, finish its only hole in a
 * chosen number of strokes, and then read the records and the reports. Reports.Take empties the
 * list, so each check sees just the reports made since the one before.
 */
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Tests.Game.Records;

public class ScoreRecordsTests
{
    /// <summary>
    /// World 1 is the world OneHole builds by default, so its board and achievement are the ones
    /// expected in the reports.
    /// </summary>
    private const string GreenHills = GameServiceIds.leaderboard_green_hills;
    private const string CourseOne = GameServiceIds.achievement_green_hills;

    /// <summary>
    /// The cases fix the edges as well as the middle. One stroke on par 2 is a hole in one, not a
    /// birdie. Two on par 20 is eighteen under and still the lowest name, and nine on par 3 is six
    /// over and still the highest.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "HOLE IN ONE", RecordValues.Gold)]
    [InlineData(1, 2, "HOLE IN ONE", RecordValues.Gold)]
    [InlineData(2, 5, "Albatros", RecordValues.Gold)]
    [InlineData(3, 5, "Eagle", RecordValues.Gold)]
    [InlineData(2, 3, "Birdie", RecordValues.Gold)]
    [InlineData(3, 3, "PAR", RecordValues.Silver)]
    [InlineData(4, 3, "Bogey", RecordValues.Bronze)]
    [InlineData(5, 3, "Double Bogey", RecordValues.Bronze)]
    [InlineData(9, 3, "Triple Bogey", RecordValues.Bronze)]
    [InlineData(7, 4, "Triple Bogey", RecordValues.Bronze)]
    [InlineData(2, 20, "Albatros", RecordValues.Gold)]
    public void A_finish_is_named_and_medalled_against_par(int strokes, int par, string name, string medal)
    {
        Assert.Equal(name, ScoreNames.For(strokes, par));
        Assert.Equal(medal, ScoreNames.Medal(strokes, par));
    }

    // A player's progress is read back under the keys and texts an earlier version wrote.
    [Fact]
    public void Records_keep_the_keys_and_texts_that_earlier_versions_wrote()
    {
        // The expected side is spelled out as literals on purpose: built from the constants, it
        // would follow a renamed key and let saved progress be lost unnoticed.
        Assert.Equal(
            ["music", "sfx", "LevelPicked", "2.9_Medal", "2.9_gem", "achv_11", "RoomsBest_42"],
            [RecordKeys.Music, RecordKeys.Sfx, RecordKeys.LevelPicked, RecordKeys.Medal("2.9"), RecordKeys.Gem("2.9"), RecordKeys.AchievementMark(11), RecordKeys.RoomsBest(42)]);
        Assert.Equal(
            ["on", "off", "gold", "silver", "bronze", "got"],
            [RecordValues.On, RecordValues.Off, RecordValues.Gold, RecordValues.Silver, RecordValues.Bronze, RecordValues.GemGot]);
    }

    [Fact]
    public void A_worse_result_changes_nothing_and_checks_nothing_while_an_equal_or_better_one_rewrites_and_checks_again()
    {
        // Every other hole of world 1 has a record and a medal: each recorded result completes the world.
        var world = new RecordsWorld(RecordsWorld.OneHole(par: 4), before: r => RecordsWorld.AllButHoleOne(r, 1, 3, RecordValues.Silver));

        // The seventeen other holes hold 3 strokes each, so the total is 7 + 17 × 3 = 58.
        world.Finish(7);
        Assert.Equal((7, RecordValues.Bronze), (world.Records.GetInt("1.1", 99), world.Records.GetString(RecordKeys.Medal("1.1"))));
        Assert.Equal("Triple Bogey", world.Manager.GetStringScore(7, 4));
        Assert.Equal([$"score 58 {GreenHills}", $"progress {CourseOne} 100"], world.Reports.Take());

        // Eight is worse than the stored 7, so neither record moves and no total is posted,
        // although the world is still complete.
        world.Finish(8);
        Assert.Equal((7, RecordValues.Bronze), (world.Records.GetInt("1.1", 99), world.Records.GetString(RecordKeys.Medal("1.1"))));
        Assert.Empty(world.Reports.Take());

        // An equal result goes through the whole check again, so the same two reports come a
        // second time.
        world.Finish(7);
        Assert.Equal((7, RecordValues.Bronze), (world.Records.GetInt("1.1", 99), world.Records.GetString(RecordKeys.Medal("1.1"))));
        Assert.Equal([$"score 58 {GreenHills}", $"progress {CourseOne} 100"], world.Reports.Take());

        // The better result replaces the 7 and lowers the total to 3 + 51 = 54; one under par 4
        // also lifts the medal to gold.
        world.Finish(3);
        Assert.Equal((3, RecordValues.Gold), (world.Records.GetInt("1.1", 99), world.Records.GetString(RecordKeys.Medal("1.1"))));
        Assert.Equal([$"score 54 {GreenHills}", $"progress {CourseOne} 100"], world.Reports.Take());
    }

    /// <summary>
    /// A medal is only ever raised in these cases. Gold with 3 strokes stays gold after another 3
    /// on par 3, which alone would earn silver. Silver with 4 becomes gold when 4 is played again
    /// on par 5, but a 5 there is worse than the stored 4 and changes nothing.
    /// </summary>
    [Theory]
    // stored under the old par, the hole's par now, the next finish (0: none yet), what is stored then
    [InlineData(3, "gold", 3, 0, 3, "gold")]
    [InlineData(3, "gold", 3, 3, 3, "gold")]
    [InlineData(3, "gold", 3, 2, 2, "gold")]
    [InlineData(3, "gold", 2, 2, 2, "gold")]
    [InlineData(3, "gold", 3, 4, 3, "gold")]
    [InlineData(4, "silver", 5, 4, 4, "gold")]
    [InlineData(4, "silver", 5, 5, 4, "silver")]
    [InlineData(5, "bronze", 6, 5, 5, "gold")]
    public void A_result_stored_under_another_par_keeps_its_strokes_and_medal_and_the_new_par_counts_from_the_next_finish(
        int stored, string storedMedal, int par, int next, int strokes, string medal)
    {
        var world = new RecordsWorld(RecordsWorld.OneHole(par: par), before: r =>
        {
            r.SetInt("1.1", stored);
            r.SetString("1.1_Medal", storedMedal);
        });
        // With 0 no hole is finished, which shows that loading the scene alone does not grade the
        // stored result anew.
        if (next > 0) world.Finish(next);

        Assert.Equal((strokes, medal), (world.Records.GetInt("1.1", 99), world.Records.GetString("1.1_Medal")));
    }

    [Fact]
    public void A_first_finish_in_a_hundred_strokes_or_more_is_recorded_and_a_worse_one_after_it_is_not()
    {
        var world = new RecordsWorld(RecordsWorld.OneHole());
        world.Finish(100);
        // The fallback here is 0 because 99, used elsewhere, is itself a result expected below.
        Assert.Equal((100, RecordValues.Bronze), (world.Records.GetInt("1.1", 0), world.Records.GetString(RecordKeys.Medal("1.1"))));

        world.Finish(130);
        Assert.Equal(100, world.Records.GetInt("1.1", 0));
        world.Finish(99);
        Assert.Equal(99, world.Records.GetInt("1.1", 0));
    }

    [Theory]
    [InlineData(1, GameServiceIds.leaderboard_green_hills)]
    [InlineData(2, GameServiceIds.leaderboard_ice_land)]
    [InlineData(3, GameServiceIds.leaderboard_castle_creep)]
    public void A_world_posts_the_sum_of_its_eighteen_bests_and_nothing_while_one_is_missing(int number, string board)
    {
        // Filling stops at hole 17, so hole 18 has no record and the total stays 0 even after hole
        // 1 is finished.
        var world = new RecordsWorld(RecordsWorld.OneHole(world: number), signedIn: true,
            before: r => RecordsWorld.AllButHoleOne(r, number, 4, RecordValues.Bronze, upTo: 17));

        world.Finish(3);
        Assert.Equal(0, world.Manager.CalculScoreTotalWorld(number));
        Assert.DoesNotContain(world.Reports.Take(), r => r.StartsWith("score"));
        Assert.DoesNotContain(world.Log, l => l.StartsWith("Score"));

        world.Records.SetInt(HoleKey.Of(number, 18), 5);
        // The same 3 strokes again are enough: an equal result repeats the check, which now finds
        // all eighteen. Holes 2 to 17 give 16 × 4 = 64, and 3 + 64 + 5 = 72.
        world.Finish(3);
        Assert.Equal(3 + 16 * 4 + 5, world.Manager.CalculScoreTotalWorld(number));
        Assert.Contains($"score 72 {board}", world.Reports.Take());
        Assert.Contains($"Score 72saved in the leaderboard {number}", world.Log);
        Assert.Equal(72, world.Service.Best(board)!.Value.Score);
    }

    [Fact]
    public void A_world_outside_one_to_three_only_logs_and_a_partly_played_one_not_even_that()
    {
        var world = new RecordsWorld(RecordsWorld.OneHole());
        // World 4 has no records yet, so this call must leave no line; the single line expected at
        // the end belongs to the second call.
        Leaderboards.SetScoreInLeaderBoards(world.Host.Runtime, 4);
        for (var hole = 1; hole <= 18; hole++) world.Records.SetInt(HoleKey.Of(4, hole), 2);
        Leaderboards.SetScoreInLeaderBoards(world.Host.Runtime, 4);
        world.Host.Step(3);

        Assert.Equal(["Default switch ScoreInLeaderboards : 4"], world.Log);
        Assert.Empty(world.Reports.Reports);
    }
}
