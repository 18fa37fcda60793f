using Minigolf.Game;
using Minigolf.Game.Course;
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
        var course = CourseParser.Parse(Good, "w.course");
        Assert.Equal(1, course.World);
        Assert.Equal("Green Hills", course.Title);
        Assert.Equal(2, course.Holes.Count);
        var first = course.Holes[0];
        Assert.Equal((2, 5), (first.Par, first.MaxStroke));
        Assert.Equal((1, 1), first.Start);
        Assert.Equal((5, 1), first.Cup);
        Assert.Equal(TileKind.Water, first.At(3, 1));
        var second = course.Holes[1];
        Assert.Equal(new[] { TileKind.SlopeUp, TileKind.Ice }, new[] { second.At(2, 1), second.At(3, 1) });
        Assert.Equal(new[] { TileKind.Pit, TileKind.Trap, TileKind.SlopeRight }, new[] { second.At(1, 2), second.At(3, 2), second.At(1, 3) });
        var gem = Assert.Single(second.Elements);
        Assert.Equal(("gem", 2f, 2f, 0.2f), (gem.Kind.Name, gem.Col, gem.Row, gem.Number("speed")));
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
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 sped 5", "w.course:21: 'gem' has no setting 'sped' (speed)")]
    [InlineData("gem 3 3 speed 0.2", "gem NaN NaN", "w.course:21: 'gem' needs a column and a row: gem COL ROW")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 speed Infinity", "w.course:21: 'speed' needs a number from 0 to 5")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 speed 9", "w.course:21: 'speed' needs a number from 0 to 5, not 9")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3 speed 0.2 speed 0.3", "w.course:21: 'speed' is given twice")]
    [InlineData("gem 3 3 speed 0.2", "gem 3 3\ngem 2 2", "w.course:22: hole 2 has two of 'gem'; it may have one")]
    [InlineData("gem 3 3 speed 0.2", "flower 3 3", "w.course:21: unknown keyword 'flower' (world, hole, par, strokes, layout, gem)")]
    [InlineData("world 1 Green Hills", "world 4 Green Hills", "w.course:1: 'world' needs a whole number from 1 to 3")]
    [InlineData("hole 2", "hole 19", "w.course:11: 'hole' needs a whole number from 1 to 18")]
    public void A_malformed_file_names_file_line_and_fault(string replace, string with, string message)
    {
        var text = Good.Replace(replace, with);
        var e = Assert.Throws<GameContentException>(() => CourseParser.Parse(text, "w.course"));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_layout_wider_than_the_view_or_without_end_is_refused()
    {
        var wide = Good.Replace("#S.~.O#", "#S.~.O#" + new string('.', 20));
        Assert.Equal("w.course:8: hole 1 is 27 tiles wide; at most 25 fit the view",
            Assert.Throws<GameContentException>(() => CourseParser.Parse(wide, "w.course")).Message);
        var open = "world 1 X\nhole 1\npar 2\nstrokes 3\nlayout\n#S.O#\n";
        Assert.Equal("w.course:5: the layout of hole 1 has no 'end'",
            Assert.Throws<GameContentException>(() => CourseParser.Parse(open, "w.course")).Message);
    }
}
