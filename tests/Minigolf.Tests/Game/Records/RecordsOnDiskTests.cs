/*
 * Plays one hole headless on a profile folder, checks the text it leaves in the records file, then
 * builds a second world on the same folder and checks what that one reads back. The two worlds
 * share nothing but the folder, so whatever the second knows came through the disk. The order
 * counts: the file is read only after the ball has dropped and a few more frames have run.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Storage;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Engine.Storage;

namespace Minigolf.Tests.Game.Records;

public class RecordsOnDiskTests
{
    // The gem lies on the straight line from the start to the cup.
    private const string Course = """
        world 1 Test
        hole 1
        par 3
        strokes 6
        layout
        ###############
        #.............#
        #.S..........O#
        #.............#
        ###############
        end
        gem 8 3
        """;

    [Fact]
    public void A_hole_played_by_touch_leaves_its_result_medal_gem_and_marks_on_disk_for_the_next_run()
    {
        using var profile = new TempFolder();
        var world = new RecordsWorld(Course, profile.Path, signedIn: true);
        var host = world.Host;
        // Pulled straight back the full length, let go.
        BallShots.Shoot(host, Vector2.UnitX, WorldSettings.MaxDragDistance);
        Assert.True(host.StepUntil(() => !world.Manager.ball!.ActiveSelf, 600), "the ball did not reach the cup");
        // The ball is gone before the finish is fully dealt with; these frames deliver the
        // service's answers, which the log check below relies on.
        host.Step(3);

        var file = File.ReadAllText(profile.File(RecordStore.FileName));
        Assert.Contains("int 1.1 1\n", file);
        Assert.Contains("text 1.1_Medal gold\n", file);
        Assert.Contains("text 1.1_gem got\n", file);
        Assert.Contains("int achv_1 1\n", file);
        Assert.Contains("int achv_2 1\n", file);
        Assert.Equal(["yeay", "yeay - first gem collected"], world.Log);

        // No sign-in is asked for here, so IsAuthenticated below can only come from the profile.
        var next = new RecordsWorld(Course, profile.Path);
        // The fallback of 99 differs from the expected 1, so a missing record fails.
        Assert.Equal(1, next.Records.GetInt("1.1", 99));
        Assert.Equal(RecordValues.Gold, next.Records.GetString(RecordKeys.Medal("1.1")));
        Assert.Equal(RecordValues.GemGot, next.Records.GetString(RecordKeys.Gem("1.1")));
        Assert.Equal(0.6f, next.Gem.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.True(next.Service.IsAuthenticated);
        Assert.Equal(world.Clock.Now, next.Service.UnlockedAt(GameServiceIds.achievement_hole_in_one));
        Assert.NotNull(next.Service.UnlockedAt(GameServiceIds.achievement_beginner_gems_collector));
        Assert.Empty(next.Log);
    }
}
