using Minigolf.Engine.Hosting;
using System.Numerics;
using Minigolf.Game;
using Minigolf.Game.Checker;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Game.Checker;
using Xunit.Abstractions;

namespace Minigolf.Tests.Game;

public class CourseCheckerTests(ITestOutputHelper output)
{
    public static TheoryData<int> Installed => new(CheckedWorlds.Installed());

    /// <summary>
    /// Every hole of a world: a line a hand can play (each stroke still does its part with the
    /// aim 1° and the pull 3 % off, and where things move the shot a quarter of a second early
    /// or late) earns gold, par lies at most two strokes above it, the gem comes home, and no shot
    /// the search tried took the ball off the course or down on a wall. The table with each
    /// stroke's widest slips goes to the test's output.
    /// </summary>
    [Trait(Slow.Trait, Slow.Value)]
    [Theory]
    [MemberData(nameof(Installed))]
    public void Every_hole_of_a_world_has_a_steady_gold_line_an_honest_par_and_keeps_the_ball_on_the_course(int world)
    {
        var report = CheckedWorlds.Report(world);
        var table = CheckReportText.Format(report);
        output.WriteLine(table);
        Assert.Equal(Worlds.HolesPerWorld, report.Holes.Count);
        Assert.All(report.Holes, hole =>
        {
            Assert.True(hole.Steady && hole.Gold && hole.ParFits, $"hole {hole.Number} has no steady gold line within two strokes of par\n{table}");
            Assert.Equal(hole.Strokes, hole.Line!.Tolerances.Count);
            Assert.All(hole.Line.Tolerances, t => Assert.True(t.Aim >= 1f && t.Pull >= 0.03f && (t.Time ?? 0.25f) >= 0.25f, $"hole {hole.Number}: a stroke bears only {t}\n{table}"));
            Assert.True(!hole.HasGem || hole.GemShots != null, $"the gem of hole {hole.Number} was not brought home\n{table}");
            Assert.True(hole.Leaks.Count == 0, $"hole {hole.Number}: {hole.Leaks.Count} shots left the course, first {Describe(hole.Leaks)}");
            Assert.True(hole.WallLandings.Count == 0, $"hole {hole.Number}: {hole.WallLandings.Count} shots came down on a wall, first {Describe(hole.WallLandings)}");
        });
        Assert.True(report.AllGood, table);
    }

    private static string Describe(IReadOnlyList<Leak> shots) => shots.Count == 0 ? "" : $"{shots[0].Shot} from {shots[0].From} to {shots[0].End}";

    [Fact]
    public void The_game_lab_shoots_the_way_the_pull_points_away_from()
    {
        var course = CourseElements.Parse("""
            world 1 Test
            hole 1
            par 2
            strokes 5
            layout
            ###########
            #.........#
            #.S...~..O#
            #.........#
            ###########
            end
            """, "test.course");
        var lab = new GameShotLab(course, course.Holes[0]);
        var start = lab.StartPosition;

        lab.Place(start, false);
        var up = lab.Shoot(new Shot(90f, 0.3f));
        Assert.False(up.Finished);
        Assert.True(up.Position.Y > start.Y + 0.5f && MathF.Abs(up.Position.X - start.X) < 0.05f, $"rested at {up.Position}");

        lab.Restart();
        Assert.Equal(start, lab.Shoot(new Shot(0f, 3f)).Position);

        lab.Place(start + new Vector2(5f, 0f), false);
        Assert.True(lab.Shoot(new Shot(0f, 1f)).Finished);
    }

    // The checker's workers share labs in whatever order the threads take them: a shot from a
    // place must roll the same whatever the lab played before, or the search finds other lines
    // from run to run. Ice and banked turns, where the ball rolls long against walls, show it.
    [Theory]
    [InlineData(180f)]
    [InlineData(204f)]
    public void A_shot_from_a_place_rolls_the_same_whatever_the_lab_played_before(float angle)
    {
        var course = CourseElements.Load(CheckedWorlds.File(2));
        var bobsleigh = course.Holes.First(h => h.Number == 14);
        var first = new Shot(6f, 3f);
        var place = new GameShotLab(course, bobsleigh).Shoot(first).Position;
        Vector2 Second(params Shot[] before)
        {
            var lab = new GameShotLab(course, bobsleigh);
            foreach (var shot in before) lab.Shoot(shot);
            lab.Place(place, false);
            return lab.Shoot(new Shot(angle, 3f)).Position;
        }

        var fresh = Second();
        Assert.Equal(fresh, Second(first));
        Assert.Equal(fresh, Second(new Shot(200f, 2f)));
        Assert.Equal(fresh, Second(new Shot(200f, 2f), new Shot(20f, 1f)));
        // The game runs six frames to five physics steps: whatever frame the ball is put down on,
        // its shot must meet the same steps.
        for (var frames = 1; frames <= 5; frames++) Assert.Equal(fresh, Second(Shot.WaitOnly(frames * HeadlessHost.FrameTime)));
    }

    // A lab plays one hole after another, and each shot after whatever frames came before it: a
    // shot from a place must end the same (off the course, or down on a wall) in a lab fresh on
    // the hole as in one that played another hole first, or the search finds other lines from run to run.
    [Fact]
    public void A_shot_from_a_place_ends_the_same_in_a_fresh_lab_and_in_one_that_played_another_hole()
    {
        var course = CourseElements.Parse("""
            world 1 Test
            hole 1
            par 3
            strokes 6
            layout
            ###########
            #.........#
            #S.....O..#
            ###########
            end
            hole 2
            par 4
            strokes 7
            layout
            #########################
            #~~~~~~~~~~~~~~.........#
            #~~~~~~~~~~~~~~.........#
            #~~~~~~~~~~~~~~.........#
            #~~~~~~~~~~~~~~.........#
            #~~~~~~~~~~~~~~.........#
            #S.....>~~~~~~~......O..#
            #~~~~~~~~~~~~~~.........#
            #~~~~~~~~~~~~~~.........#
            #~~~~~~~~~~~~~~.........#
            #~~~~~~~~~~~~~~.........#
            #~~~~~~~~~~~~~~.........#
            #########################
            end
            """, "test.course");
        var jump = course.Holes[1];
        var fresh = new GameShotLab(course, jump);
        var used = new GameShotLab(course, course.Holes[0]);
        used.Shoot(new Shot(10f, 2f));
        used.Open(jump);
        used.Shoot(new Shot(0f, 0.5f));
        // Just before the slope, full shots that clip its corner and fly off over the walls.
        var place = new Vector2(-5.98f, 0f);
        for (var angle = 24f; angle <= 40f; angle += 2f)
        {
            fresh.Place(place, false);
            var a = fresh.Shoot(new Shot(angle, 3f));
            // Six frames to five physics steps: the other lab puts the ball down on each frame of such a round.
            for (var frames = 0; frames < 6; frames++)
            {
                used.Wait(frames * HeadlessHost.FrameTime);
                used.Place(place, false);
                var b = used.Shoot(new Shot(angle, 3f));
                Assert.True((a.Position, a.LeftCourse, a.LandedOnWall) == (b.Position, b.LeftCourse, b.LandedOnWall), $"{angle}° after {frames} frames: {a} against {b}");
            }
        }
    }

    [Fact]
    public void The_checker_rolls_over_the_button_before_it_goes_through_the_door()
    {
        var course = CourseElements.Parse(SearchGoalTests.DoorAwayFromItsButton, "test.course");
        var report = CourseChecker.Check(course, new CheckerOptions { Workers = 4, StrokesBeyondFewest = 0 });
        var table = CheckReportText.Format(report);
        output.WriteLine(table);
        var hole = report.Holes[0];
        // Over the button at the far left first, then back and down through the open door.
        Assert.True(hole.Proven, table);
        Assert.Equal(2, hole.Fewest);
        Assert.True(hole.Shots![0].Direction.X < 0f, table);
    }

    [Fact]
    public void A_malformed_course_file_is_a_content_error_naming_file_and_line()
    {
        var file = Path.Combine(Path.GetTempPath(), $"checker-{Guid.NewGuid():N}.course");
        File.WriteAllText(file, "world 1 Broken\nhole 1\npar 2\nstrokes 1\n");
        try
        {
            var e = Assert.Throws<GameContentException>(() => CourseChecker.Check(file, new CheckerOptions()));
            Assert.StartsWith($"{file}:2:", e.Message);
        }
        finally { File.Delete(file); }
    }
}
