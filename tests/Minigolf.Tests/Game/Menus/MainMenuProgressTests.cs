/*
 * Checks what the main menu makes of the stored medals and gems: which holes are open, the medal
 * and gem marker on a button, the counters of a world, and where a picked hole leads. Records are
 * written before Start, because the menu fills its world panels from them as it starts. Later
 * changes are seen only after a refresh, which one test asks for directly and again through the
 * reset.
 */
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Tests.Game.Menus;

/// <summary>What the world panels show from the records: open holes, medals, gem markers and counters.</summary>
public class MainMenuProgressTests
{
    /// <summary>
    /// Each entry is "hole=medal". In spite of the name, the game is returned unstarted, so that a
    /// test can add more records before it calls Start.
    /// </summary>
    private static MenuGame StartWith(params string[] medals)
    {
        var game = new MenuGame();
        foreach (var entry in medals)
        {
            // "1.2=" gives an empty medal, which is stored as such; an entry without "=" would
            // throw here.
            var (key, medal) = (entry.Split('=')[0], entry.Split('=')[1]);
            game.Records.SetString(RecordKeys.Medal(key), medal);
        }
        return game;
    }

    /// <summary>Medal records ("hole=medal") and the only holes that may be played.</summary>
    public static TheoryData<string[], string[]> Gates => new()
    {
        { new string[0], new[] { "1.1" } },
        { new[] { "1.1=gold" }, new[] { "1.1", "1.2" } },
        { new[] { "1.18=gold" }, new[] { "1.1", "2.1" } },
        { new[] { "1.18=silver" }, new[] { "1.1", "2.1" } },
        { new[] { "1.18=bronze" }, new[] { "1.1", "2.1" } },
        // World 3 waits for 2.18 only; world 2 stays shut without 1.18, whatever else is recorded.
        { new[] { "2.18=bronze" }, new[] { "1.1", "3.1" } },
        { new[] { "1.17=gold", "2.1=gold", "2.2=gold" }, new[] { "1.1", "1.18", "2.2", "2.3" } },
        // A medal opens the next hole even when its own hole is locked.
        { new[] { "1.7=silver" }, new[] { "1.1", "1.8" } },
        { new[] { "1.18=gold", "2.5=gold" }, new[] { "1.1", "2.1", "2.6" } },
        // Anything but the three medals counts as none and keeps the next hole shut.
        { new[] { "1.1=platinum", "1.2=" }, new[] { "1.1" } },
    };

    [Theory, MemberData(nameof(Gates))]
    public void Holes_and_worlds_open_from_the_medals(string[] medals, string[] open)
    {
        // Only the courses of worlds 1 and 2 are present, yet 3.1 is expected open after a medal
        // on 2.18: the medals alone decide, not the installed courses.
        using var game = StartWith(medals).Start();
        for (var world = 1; world <= 3; world++)
            for (var hole = 1; hole <= 18; hole++)
            {
                var key = HoleKey.Of(world, hole);
                // All 54 holes are checked both ways, so a hole open by mistake fails as well as
                // one wrongly shut. With 1.17, 2.1 and 2.2 in gold, 1.18, 2.2 and 2.3 open, while
                // 2.1 stays shut for want of a medal on 1.18.
                Assert.True(game.IsOpen(key) == open.Contains(key), $"hole {key} should {(open.Contains(key) ? "" : "not ")}be open");
            }
    }

    [Fact]
    public void Each_button_shows_its_own_medal_and_a_gem_marker_for_a_gem_brought_home()
    {
        using var game = StartWith("1.1=gold", "1.2=silver", "1.3=bronze", "1.4=platinum");
        game.Records.SetString(RecordKeys.Gem("1.8"), RecordValues.GemGot);
        game.Records.SetString(RecordKeys.Gem("1.12"), RecordValues.GemGot);
        // Only the exact value GemGot counts as a gem brought home, so this one gives neither a
        // marker nor a count.
        game.Records.SetString(RecordKeys.Gem("1.14"), "yes");
        game.Start();

        // An unknown medal (1.4) and no record at all (1.5) look the same: the image is off.
        Assert.Equal(new[] { RecordValues.Gold, RecordValues.Silver, RecordValues.Bronze, null, null }, new[] { "1.1", "1.2", "1.3", "1.4", "1.5" }.Select(game.MedalShown));
        Assert.Equal(new[] { 1, 1, 0, 0 }, new[] { "1.8", "1.12", "1.14", "1.1" }.Select(game.GemMarkers));
        // Two gems are counted and one gold; the silver and the bronze do not add to the second
        // counter.
        Assert.Equal(("2/6", "01/18"), game.Counters(ObjectNames.WorldPanel(1)));
        Assert.Equal(("0/6", "00/18"), game.Counters(ObjectNames.WorldPanel(2)));
    }

    [Theory]
    [InlineData(18, 0, "18/18")]
    [InlineData(9, 9, "09/18")]
    [InlineData(0, 18, "00/18")]
    [InlineData(0, 0, "00/18")]
    public void The_gold_counter_has_two_digits_out_of_18(int golds, int silvers, string shown)
    {
        using var game = new MenuGame();
        MenuGame.Medals(game.Records, world: 2, upTo: golds);
        // The silvers follow on from the golds: with 9 and 9 they fill holes 10 to 18, and the
        // counter must still read 09/18.
        for (var hole = golds + 1; hole <= golds + silvers; hole++) game.Records.SetString(RecordKeys.Medal(HoleKey.Of(2, hole)), RecordValues.Silver);
        game.Start();
        Assert.Equal(shown, game.Counters(ObjectNames.WorldPanel(2)).Golds);
    }

    [Fact]
    public void A_refresh_after_reset_all_removes_the_gem_markers_of_the_earlier_refresh()
    {
        using var game = new MenuGame();
        game.Records.SetString(RecordKeys.Gem("3.8"), RecordValues.GemGot);
        game.Start();
        // The same detail object the menu fills for world 3, reached by child position.
        var detail = game.Find(ObjectNames.WorldPanel(3)).Transform.GetChild(1).GetChild(0).GameObject;
        // Start has already refreshed this world once. A second refresh must leave one marker on
        // the button, not two.
        game.Menu.RefreshScoreParcours(3, detail);
        game.Host.Step();
        Assert.Equal(1, game.GemMarkers("3.8"));

        // Called without opening the box first: the handler erases the records and refreshes the
        // panels by itself.
        game.Menu.ClicOnYesResetButton();
        game.Host.Step();

        Assert.Equal(0, game.GemMarkers("3.8"));
        Assert.Equal("0/6", game.Counters(ObjectNames.WorldPanel(3)).Gems);
    }

    [Fact]
    public void A_hole_picked_right_after_start_plays_in_world_3_which_was_refreshed_last()
    {
        // World 3 gets a course here, as the default set of two would leave the pick with nowhere
        // to go.
        using var game = new MenuGame(worlds: new[] { 1, 2, 3 }).Start();
        Assert.Equal(3, game.Menu.parcoursOpen);

        // With no medals 3.4 is locked, but calling the handler directly passes over the button's
        // lock.
        game.Menu.ClicOnButtonLevel(4);
        game.Host.Step(2);

        Assert.Equal("SP_3", game.Scene.Name);
        Assert.Equal("3.4", game.LabelText(ObjectNames.HoleName));
        // The pick is only a message from the menu to the world scene and must be gone once the
        // hole is up.
        Assert.False(game.Records.HasKey(RecordKeys.LevelPicked));
    }

    [Fact]
    public void A_world_without_its_course_says_so_and_stores_no_pick()
    {
        using var game = new MenuGame(worlds: new[] { 1 });
        // The medal on 1.18 opens hole 2.1, so that the press gets past the lock and meets the
        // missing course.
        game.Records.SetString(RecordKeys.Medal("1.18"), RecordValues.Gold);
        game.Start();
        game.Click("ButtonSecondWorld");
        game.Settle();

        game.Click("ButtonHole2.1");
        game.Host.Step();

        Assert.Equal("MainMenu", game.Scene.Name);
        Assert.False(game.Records.HasKey(RecordKeys.LevelPicked));
        Assert.Equal("World 2 is not installed in this copy of the game.", game.LabelText("TextErrorMessage"));
    }
}
