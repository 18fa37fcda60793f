/*
 * Checks how course text becomes holes and how faulty text is refused. One sound text of two
 * holes, Good, is the base: a test parses it as it stands, or swaps one piece of it for a faulty
 * one and looks at the message of the GameContentException that follows. A message opens with the
 * file name handed to Parse and a line number counted from 1, so the expected numbers depend on
 * where the lines of Good sit. The tests go through CourseElements.Parse, apart from one that
 * hands CourseParser.Parse a smaller registry.
 */
using Minigolf.Game;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game;

public class CourseParserTests
{
    private const string Good = """
        world 1 Green Hills
        # a straight putt
        hole 1
        par 2
        strokes 5
        layout
        #######
        #S.~.O#
        #######
        end
        hole 2
        par 3   # a comment after a blank
        strokes 6
        layout
        #####
        #S^*#
        #x.t#
        #>.O#
        #####
        end
        gem 3 3 speed 0.2
        """;

    [Fact]
    public void A_course_file_gives_its_holes_in_order_with_their_tiles_and_elements()
    {
        var course = CourseElements.Parse(Good, "w.course");
        Assert.Equal(1, course.World);
        Assert.Equal("Green Hills", course.Title);
        Assert.Equal(2, course.Holes.Count);
        var first = course.Holes[0];
        Assert.Equal((2, 5), (first.Par, first.MaxStroke));
        // Places in the model count from 0, column first: the S is the second character of the
        // layout's second row, so it is (1, 1).
        Assert.Equal((1, 1), first.Start);
        Assert.Equal((5, 1), first.Cup);
        Assert.Equal(TileKind.Water, first.At(3, 1));
        var second = course.Holes[1];
        Assert.Equal(new[] { TileKind.SlopeUp, TileKind.Ice }, new[] { second.At(2, 1), second.At(3, 1) });
        // At takes the column before the row: (3, 2) is the 't' in "#x.t#". Read the other way
        // round it would be the '.' in "#>.O#", one row further down.
        Assert.Equal(new[] { TileKind.Pit, TileKind.Trap, TileKind.SlopeRight }, new[] { second.At(1, 2), second.At(3, 2), second.At(1, 3) });
        var gem = Assert.Single(second.Elements);
        // Element lines count from 1 and the model from 0, so "gem 3 3" comes back as column 2,
        // row 2.
        Assert.Equal(("gem", 2f, 2f, 0.2f), (gem.Kind.Name, gem.Col, gem.Row, GemElement.Speed.Of(gem)));
    }

    [Theory]
    [InlineData("world 1 Green Hills", "", "w.course:3: the file must start with 'world N TITLE'")]
    [InlineData("#S.~.O#", "#S.q.O#", "w.course:8: unknown tile 'q' in column 4")]
    [InlineData("#S.~.O#", "#..~.O#", "w.course:6: hole 1 has no start point 'S'")]
    [InlineData("#S.~.O#", "#S.~..#", "w.course:6: hole 1 has no cup 'O'")]
    [InlineData("#S.~.O#", "#S.S.O#", "w.course:8: hole 1 has two start points 'S'")]
    [InlineData("par 2\n", "", "w.course:3: hole 1 has no par")]
    [InlineData("hole 2", "hole 1", "w.course:11: hole 1 is defined twice")]
    [InlineData("par 3   #", "par x   #", "w.course:12: 'par' needs a whole number from 1 to 20")]
    [InlineData("strokes 6", "strokes 3", "w.course:11: hole 2: the stroke allowance (3) must be above par (3)")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 speed", "w.course:21: 'speed' needs a number from 0 to 5")]
    [InlineData("gem 3 3 speed 0.2", "gem 9 3", "w.course:21: the gem of hole 2 lies outside its layout")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 sped 5", "w.course:21: 'gem' has no setting 'sped' (speed, path, pivot, move)")]
    [InlineData("gem 3 3 speed 0.2", "gem NaN NaN", "w.course:21: 'gem' needs a column and a row: gem COL ROW")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 speed Infinity", "w.course:21: 'speed' needs a number from 0 to 5")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 speed 9", "w.course:21: 'speed' needs a number from 0 to 5, not 9")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 speed 0.2 speed 0.3", "w.course:21: 'speed' is given twice")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3\ngem 2 2", "w.course:22: hole 2 has two of 'gem'; it may have one")]
    [InlineData("gem 3 3 speed 0.2", "bumper 3 3 force -1", "w.course:21: 'force' needs a number from 0 to 100, not -1")]
    [InlineData("gem 3 3 speed 0.2", "bumper 2 2.4", "w.course:21: the bumper of hole 2 stands on its start point")]
    [InlineData("gem 3 3 speed 0.2", "door 3 3", "w.course:21: the door of hole 2 has no button to open it: add a line 'button COL ROW'")]
    [InlineData("gem 3 3 speed 0.2", "door 3 3 id gate\ndoor 3 4\nbutton 4 3 door gate", "w.course:22: the door of hole 2 has no button to open it: add a line 'button COL ROW'")]
    [InlineData("gem 3 3 speed 0.2", "button 3 3", "w.course:21: the button of hole 2 belongs to no door: the hole has none")]
    [InlineData("gem 3 3 speed 0.2", "door 3 3 id gate\nbutton 3 4 door gat", "w.course:22: there is no door 'gat' on hole 2")]
    [InlineData("gem 3 3 speed 0.2", "door 3 3 id a\ndoor 3 4 id b\nbutton 4 3", "w.course:23: the button must say which door it belongs to ('door ID'): hole 2 has 2")]
    [InlineData("gem 3 3 speed 0.2", "door 2 2\nbutton 3 3", "w.course:21: the door of hole 2 closes over its start point")]
    [InlineData("gem 3 3 speed 0.2", "door 3 3 size 1x4\nbutton 4 3", "w.course:21: the door of hole 2 lies outside its layout")]
    [InlineData("gem 3 3 speed 0.2", "crack 3 3 size 2x0", "w.course:21: 'size' needs a size WIDTHxHEIGHT in tiles, not '2x0'")]
    [InlineData("gem 3 3 speed 0.2", "crack 1 1 size 2x2", "w.course:21: the crack of hole 2 lies on its start point")]
    [InlineData("gem 3 3 speed 0.2", "mover 3 3", "w.course:21: the mover needs a path: mover COL ROW path C,R [C,R ...]")]
    [InlineData("gem 3 3 speed 0.2", "mover 3 3 path 3,2 mode loop", "w.course:21: a mover in a loop needs at least two tiles on its path to go round; with one it goes there and back ('mode reverse')")]
    [InlineData("gem 3 3 speed 0.2", "mover 3 3 size 2x1 path 5,3", "w.course:21: the mover of hole 2 slides out of its layout at 5,3")]
    [InlineData("gem 3 3 speed 0.2", "cup 3 3 path 3,2", "w.course:21: 'cup' has no setting '3' (path, pivot, speed)")]
    [InlineData("gem 3 3 speed 0.2", "cup speed 2", "w.course:21: the cup needs a path or a pivot: cup path C,R [C,R ...] or cup pivot C,R")]
    [InlineData("gem 3 3 speed 0.2", "cup path 3,3 pivot 3,3", "w.course:21: the cup travels along a path or round a pivot, not both")]
    [InlineData("gem 3 3 speed 0.2", "cup pivot 4,4", "w.course:21: the cup stands on its pivot 4,4: it would turn on the spot")]
    [InlineData("gem 3 3 speed 0.2", "cup pivot 2,4", "w.course:21: the circle of the cup round 2,4 leaves its layout")]
    [InlineData("gem 3 3 speed 0.2", "cup path 3,3 speed -1", "w.course:21: along a path 'speed' needs a number above 0 and up to 10 tiles per second, not -1")]
    [InlineData("gem 3 3 speed 0.2", "launcher 1 3", "w.course:21: the launcher needs a direction: dir left or dir right")]
    [InlineData("gem 3 3 speed 0.2", "launcher 5 3 dir right", "w.course:21: the fireballs of the launcher at 5,3 meet no wall to its right: they would fly for ever")]
    [InlineData("gem 3 3 speed 0.2", "launcher 1 3 dir right delay 0", "w.course:21: 'delay' needs a number from 0.5 to 30, not 0")]
    [InlineData("gem 3 3 speed 0.2", "pikes 4 3 size 3x1", "w.course:21: the pikes of hole 2 lies outside its layout")]
    [InlineData("gem 3 3 speed 0.2", "pikes 2 2", "w.course:21: the pikes of hole 2 lie on its start point")]
    [InlineData("gem 3 3 speed 0.2", "launcher 2 2 dir right", "w.course:21: the launcher of hole 2 stands on its start point")]
    [InlineData("gem 3 3 speed 0.2", "mover 1 1 size 2x2 path 3,3", "w.course:21: the mover of hole 2 stands on its start point")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 speed 0.2 path 3,2", "w.course:21: a gem that travels does not bob: leave out its 'speed' (its travel speed is 'move')")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 move 2", "w.course:21: the gem has a 'move' speed but no path or pivot to travel")]
    [InlineData("gem 3 3 speed 0.2", "crack 3 3 size 0.00001x1", "w.course:21: 'size' keeps numbers to 4 decimals at most, not '0.00001'")]
    [InlineData("gem 3 3 speed 0.2", "cup path 3,3 speed 0.00001", "w.course:21: 'speed' keeps numbers to 4 decimals at most, not '0.00001'")]
    [InlineData("gem 3 3 speed 0.2", "launcher 1.00001 3 dir left", "w.course:21: 'launcher' keeps numbers to 4 decimals at most, not '1.00001'")]
    [InlineData("gem 3 3 speed 0.2", "mover 3 3 path 3,2.00001", "w.course:21: 'path' keeps numbers to 4 decimals at most, not '2.00001'")]
    // A fireball appears ahead of its cannon: a wall the cannon's own tile touches is behind it.
    [InlineData("gem 3 3 speed 0.2", "launcher 1.0001 3 dir left", "w.course:21: the fireballs of the launcher at 1.0001,3 meet no wall to its left: they would fly for ever")]
    [InlineData("gem 3 3 speed 0.2", "launcher 4.9999 3 dir right", "w.course:21: the fireballs of the launcher at 4.9999,3 meet no wall to its right: they would fly for ever")]
    [InlineData("world 1 Green Hills", "world 4 Green Hills", "w.course:1: 'world' needs a whole number from 1 to 3")]
    [InlineData("hole 2", "hole 19", "w.course:11: 'hole' needs a whole number from 1 to 18")]
    public void A_malformed_file_names_file_line_and_fault(string replace, string with, string message)
    {
        var text = Good.Replace(replace, with);
        // Throws accepts exactly this exception type, so a format or index error escaping from the
        // parser fails the case too.
        var e = Assert.Throws<GameContentException>(() => CourseElements.Parse(text, "w.course"));
        // The full text is compared, so a reworded message or a changed limit, such as the 0 to 5
        // of a gem's speed, has to be changed in the cases as well.
        Assert.Equal(message, e.Message);
    }

    // A file's word can be any length: a message quotes the start of it, not all of it.
    [Theory]
    [InlineData("gem 3 3 speed 0.2", "HUGE 3 3", "w.course:21: unknown keyword 'wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww… (200000 characters)' (world")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 HUGE 1", "w.course:21: 'gem' has no setting 'wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww… (200000 characters)' (speed")]
    [InlineData("gem 3 3 speed 0.2", "mover 3 3 path 3,2 mode HUGE", "w.course:21: 'mode' needs one of reverse, loop, not 'wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww… (200000 characters)'")]
    [InlineData("gem 3 3 speed 0.2", "crack 3 3 size HUGE", "w.course:21: 'size' needs a size WIDTHxHEIGHT in tiles, not 'wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww… (200000 characters)'")]
    [InlineData("gem 3 3 speed 0.2", "door 3 3 id a\nbutton 4 3 door HUGE", "w.course:22: there is no door 'wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww… (200000 characters)' on hole 2")]
    public void A_huge_word_is_quoted_as_a_short_excerpt(string replace, string with, string message)
    {
        // Attribute arguments must be constants, so the cases carry the marker HUGE and the
        // 200,000 letters are put in here, before the piece goes into Good.
        var text = Good.Replace(replace, with.Replace("HUGE", new string('w', 200_000)));
        var e = Assert.Throws<GameContentException>(() => CourseElements.Parse(text, "w.course"));
        // Only the start is compared, because a message may go on after the excerpt: the first two
        // cases stop just inside the list of known words.
        Assert.StartsWith(message, e.Message);
        // Bounds the whole message, so the long word cannot come back in the part that StartsWith
        // does not look at.
        Assert.True(e.Message.Length < 300, $"a message of {e.Message.Length} characters");
    }

    [Fact]
    public void An_unknown_keyword_is_told_with_every_keyword_the_registry_knows()
    {
        var text = Good.Replace("gem 3 3 speed 0.2", "flower 3 3");
        // With a registry of just two kinds the expected list does not change when
        // CourseElements.Registry gains another. The message gives the format's own five words
        // first, then the kinds in the order they are handed over here.
        var kinds = new ElementRegistry(CourseElements.Registry.Find("gem")!, CourseElements.Registry.Find("door")!);
        var e = Assert.Throws<GameContentException>(() => CourseParser.Parse(text, "w.course", kinds));
        Assert.Equal("w.course:21: unknown keyword 'flower' (world, hole, par, strokes, layout, gem, door)", e.Message);
    }

    [Fact]
    public void A_layout_wider_than_the_view_or_without_end_is_refused()
    {
        var wide = Good.Replace("#S.~.O#", "#S.~.O#" + new string('.', 20));
        Assert.Equal("w.course:8: hole 1 is 27 tiles wide; at most 25 fit the view",
            Assert.Throws<GameContentException>(() => CourseElements.Parse(wide, "w.course")).Message);
        var open = "world 1 X\nhole 1\npar 2\nstrokes 3\nlayout\n#S.O#\n";
        Assert.Equal("w.course:5: the layout of hole 1 has no 'end'",
            Assert.Throws<GameContentException>(() => CourseElements.Parse(open, "w.course")).Message);
    }
}
