/*
 * Plays shots on a small pond course and checks the strokes the lab records, the picture drawn
 * from them and the picture files written for a course. Two tests hang a BallTrace on a
 * GameShotLab before shooting, since the lab records into whatever trace it holds at that moment.
 * One of them then passes the lab's scenes and that trace to HolePicture.Draw and reads single
 * pixels back through PixelAt. The other two tests go through CoursePictures and work in a
 * temporary folder.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Checker;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Engine.Storage;

namespace Minigolf.Tests.Game.Checker;

public class HolePictureTests
{
    /// <summary>A pond between the start and the cup, and a gem below the cup's row.</summary>
    private static readonly CourseFile Pond = CourseElements.Parse("""
        world 1 Test Park
        hole 1
        par 3
        strokes 5
        layout
        ###########
        #.........#
        #.S..~~..O#
        #.........#
        ###########
        end
        gem 8 4
        """, "pond.course");

    private static HoleLayout Hole => Pond.Holes[0];

    /// <summary>Where a point of the hole (hole coordinates) lands in its picture: a margin of one tile all round.</summary>
    private static (int X, int Y) PixelOf(Vector2 local) =>
        ((int)((local.X + Hole.Columns / 2f + 1f) * HolePicture.TilePixels), (int)((Hole.Rows / 2f + 1f - local.Y) * HolePicture.TilePixels));

    private static Color PixelAt(Bitmap picture, Vector2 local)
    {
        // Hole coordinates have their origin in the middle with y upwards, pixels start at the top
        // left: (0, 0) on this 11 by 5 hole lands 6.5 tiles across and 3.5 tiles down, the middle
        // of a 13 by 7 tile picture.
        var (x, y) = PixelOf(local);
        return picture.GetPixel(x, y);
    }

    [Fact]
    public void The_lab_traces_each_stroke_a_new_run_where_the_ball_is_put_back_and_its_end_at_rest_or_in_the_cup()
    {
        var lab = new GameShotLab(Pond, Hole);
        var trace = new BallTrace();
        lab.Trace = trace;
        var start = lab.StartPosition;

        // Straight at the cup, but the pond lies in between, so the ball is lost and put back,
        // which opens a second run within the same stroke.
        var splash = lab.Shoot(new Shot(0f, 1.5f));
        var up = lab.Shoot(new Shot(90f, 0.3f));
        // Five tiles on from the start is past the pond and two short of the cup, so the last shot
        // has only dry ground before it. Placing the ball adds no stroke: the trace still counts
        // three.
        lab.Place(start + new Vector2(5f, 0f), false);
        Assert.True(lab.Shoot(new Shot(0f, 1f)).Finished);

        Assert.Equal(3, trace.Strokes.Count);
        var (intoWater, rest, holed) = (trace.Strokes[0], trace.Strokes[1], trace.Strokes[2]);
        Assert.Equal(2, intoWater.Runs.Count);
        // A run's last point is where the ball was when the run broke off. The pond covers x from
        // -0.5 to 1.5, and the check allows half a tile before its near edge.
        var lost = intoWater.Runs[0][^1];
        Assert.True(lost.X > Hole.LocalPoint(4, 2).X && lost.X < Hole.LocalPoint(6, 2).X + 0.5f, $"lost at {lost}, not at the pond");
        Assert.Equal(start, intoWater.Start);
        Assert.Equal(splash.Position, intoWater.End);
        Assert.False(intoWater.Holed);

        Assert.Single(rest.Runs);
        Assert.Equal(up.Position, rest.End);
        Assert.True(rest.End.Y > start.Y + 0.5f, $"rested at {rest.End}");
        Assert.False(rest.Holed);

        Assert.True(holed.Holed);
        Assert.True(Vector2.Distance(holed.End, Hole.LocalPoint(Hole.Cup.Col, Hole.Cup.Row)) < 0.5f, $"dropped at {holed.End}");
    }

    [Fact]
    public void A_picture_shows_what_the_scene_draws_on_the_hole_with_the_line_on_top()
    {
        var lab = new GameShotLab(Pond, Hole);
        var trace = new BallTrace();
        lab.Trace = trace;
        lab.Shoot(new Shot(90f, 0.3f));
        // Taking the trace off first keeps it at the one stroke, whatever the restart and the wait
        // do to the ball.
        lab.Trace = null;
        lab.Restart();
        lab.Wait(0.1f);
        // Whatever an element builds draws itself: here a plain square in the bottom-left corner of the fairway.
        var square = new Bitmap(32, 32);
        square.Fill(new Color(1f, 0f, 1f));
        // The mark is placed in the scene's coordinates, so the hole's own position is added to a
        // point given in hole coordinates.
        var centre = lab.Scenes.Active.Find("1.1_Hole")!.Transform.Position;
        var markAt = Hole.LocalPoint(1, 3);
        var mark = lab.Scenes.Active.CreateObject("Mark", centre + new Vector3(markAt, 0f)).AddComponent<SpriteRenderer>();
        // 32 pixels at 64 to the unit make a square half a unit wide, well inside its tile.
        mark.Sprite = new Sprite("mark", square, pixelsPerUnit: 64f);
        mark.SortingOrder = 5;

        var picture = HolePicture.Draw(lab.Scenes, 1, Hole, trace, "Test Park, hole 1");

        Assert.Equal((13 * HolePicture.TilePixels, 7 * HolePicture.TilePixels), (picture.Width, picture.Height));
        var art = WorldArt.For(1);
        // Three pixels in from the bottom-left corner is still within the one-tile margin, where
        // nothing of the hole is drawn.
        Assert.Equal(art.Background, picture.GetPixel(3, picture.Height - 3));
        var water = PixelAt(picture, Hole.LocalPoint(5, 2));
        Assert.True(water.B > water.R && water.B > water.G, $"water looks {water}");
        Assert.NotEqual(art.Background, PixelAt(picture, Hole.LocalPoint(0, 0)));
        Assert.Equal(new Color(1f, 0f, 1f), PixelAt(picture, markAt));
        // The course file counts tiles from one and LocalPoint from zero, so "gem 8 4" is (7, 3)
        // here; (3, 3) is bare fairway in the same row to compare with.
        Assert.True(Differs(PixelAt(picture, Hole.LocalPoint(7, 3)), PixelAt(picture, Hole.LocalPoint(3, 3))), "the gem is not drawn");
        // The stroke ended on the fairway, so finding its exact colour there shows that the line
        // is drawn over the floor.
        Assert.Equal(TraceArt.StrokeColor(0), PixelAt(picture, trace.Strokes[0].End));
        var caption = false;
        // Looks for one nearly white pixel in the top margin, and so does not depend on the
        // caption's font or place.
        for (var x = 0; x < picture.Width && !caption; x++)
            for (var y = 0; y < HolePicture.TilePixels && !caption; y++)
                caption = picture.GetPixel(x, y) is { R: > 0.95f, G: > 0.95f, B: > 0.95f };
        Assert.True(caption, "no caption in the top margin");
    }

    /// <summary>
    /// Adds up the differences of the three channels, so slight shading does not count: 0.05 in
    /// each makes 0.15, below the limit.
    /// </summary>
    private static bool Differs(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.2f;

    [Fact]
    public void Check_pictures_are_written_one_per_hole_with_or_without_a_line()
    {
        var course = CourseElements.Parse("""
            world 1 Test Park
            hole 1
            par 2
            strokes 3
            layout
            #########
            #S.....O#
            #########
            end
            hole 2
            par 2
            strokes 3
            layout
            #########
            #S..#.O.#
            #########
            end
            """, "two.course");
        // A coarse search is enough: the first hole is a straight putt, and the wall across the
        // second leaves no line to find, which gives one picture of each sort.
        var report = CourseChecker.Check(course, new CheckerOptions { Angles = 8, Pulls = [1f, 3f], Waits = [], Beam = 2, Workers = 2 });
        using var folder = new TempFolder();
        // The folder does not exist yet; Write has to make it.
        var pictures = Path.Combine(folder.Path, "pictures");

        var files = CoursePictures.Write(course, report, pictures);

        Assert.Equal(new[] { "world1-hole01.png", "world1-hole02.png" }, files.Select(Path.GetFileName));
        // GetFiles promises no order, hence the sorting.
        Assert.Equal(new[] { "world1-hole01.png", "world1-hole02.png" }, Directory.GetFiles(pictures).Select(Path.GetFileName).Order());
        // A PNG file's second byte is the letter P, a cheap sign that a real picture was written.
        foreach (var file in files)
            Assert.Equal((byte)'P', File.ReadAllBytes(file)[1]);
        Assert.Equal("Test Park, hole 1: par 2, 1 stroke found, gold", HolePicture.Caption(course.Title, report.Holes[0]));
        Assert.Equal("Test Park, hole 2: par 2, no line found", HolePicture.Caption(course.Title, report.Holes[1]));
    }

    [Fact]
    public void A_folder_that_cannot_take_the_pictures_is_one_line_naming_it()
    {
        using var folder = new TempFolder();
        var taken = folder.File("taken");
        File.WriteAllText(taken, "a file, not a folder");

        // Two ways to fail: the path is itself a file, or it would lie below one.
        foreach (var path in new[] { taken, Path.Combine(taken, "below") })
        {
            var e = Assert.Throws<Minigolf.Game.GameContentException>(() => CoursePictures.PrepareFolder(path));
            Assert.StartsWith($"{path}: cannot write the pictures there (", e.Message);
            Assert.DoesNotContain('\n', e.Message);
        }
        // The failed attempts leave nothing behind in the folder.
        Assert.Equal(new[] { "taken" }, folder.Names());
    }
}
