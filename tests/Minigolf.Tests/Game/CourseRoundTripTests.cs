/*
 * Proves that writing a course and parsing the result loses nothing, for the shipped worlds and
 * for numbers at the limits of the format. Both tests parse a course, pass it to
 * CourseWriter.Write, parse that text again and hand the two versions of a hole to
 * SameHoles.Difference. That helper returns null for equal holes and otherwise a sentence about
 * the first difference it meets, which the world test puts in its failure message.
 */
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game;

/// <summary>What the course writer puts down, the parser reads back as the very same hole.</summary>
public class CourseRoundTripTests
{
    [Fact]
    public void Every_hole_of_the_three_worlds_is_written_and_read_back_as_the_same_hole()
    {
        for (var world = 1; world <= Worlds.Count; world++)
        {
            // The content folder must lie beside the test assembly. The same path then serves as
            // the file name in any message from the second parse.
            var path = Path.Combine(AppContext.BaseDirectory, "content", $"world{world}.course");
            var course = CourseElements.Load(path);
            var again = CourseElements.Parse(CourseWriter.Write(course), path);
            // Compared before the loop, which indexes both lists by the first one's count.
            Assert.Equal(course.Holes.Count, again.Holes.Count);
            for (var i = 0; i < course.Holes.Count; i++)
            {
                var difference = SameHoles.Difference(course.Holes[i], again.Holes[i]);
                Assert.True(difference == null, $"world {world} hole {i + 1}: {difference}");
            }
        }
    }

    // Numbers at the edges of what the format keeps come back as they were read.
    [Theory]
    [InlineData("gem 3 3 speed 0.0001")]
    [InlineData("bumper 4 2 force 99.9999 max 1000 radius 0.1")]
    [InlineData("crack 2.0001 3 size 0.0001x2.9999")]
    [InlineData("cup pivot 3,3.5 speed -719.9999")]
    [InlineData("launcher 1 3 dir right start 59.9999 delay 0.5 speed 10")]
    [InlineData("gem 3 3 speed 1e-4", "gem 3 3 speed 0.0001")]
    [InlineData("gem 3 3 speed 0.30000001", "gem 3 3 speed 0.3")]
    public void A_number_the_parser_takes_is_written_back_as_the_same_number(string line, string? written = null)
    {
        // The blank line, the order of the lines and the final line break have to be just what the
        // writer produces, because its output is compared with this text as a whole.
        var text = $"world 1 T\n\nhole 1\npar 2\nstrokes 4\nlayout\n#####\n#S..#\n#...#\n#..O#\n#####\nend\n{line}\n";
        var course = CourseElements.Parse(text, "t.course");
        var again = CourseWriter.Write(course);
        // Without a second argument the line must come back unchanged. Otherwise the writer's own
        // spelling is expected: 1e-4 becomes 0.0001, and 0.30000001 becomes 0.3, as both are the
        // same single-precision number.
        Assert.Equal(text.Replace(line, written ?? line), again);
        Assert.Null(SameHoles.Difference(course.Holes[0], CourseElements.Parse(again, "t.course").Holes[0]));
    }
}

/// <summary>Where two holes differ, read through the course model: tiles, start, cup, par, and every element's place, id and settings.</summary>
internal static class SameHoles
{
    public static string? Difference(HoleLayout a, HoleLayout b)
    {
        if ((a.Number, a.Par, a.MaxStroke, a.Start, a.Cup) != (b.Number, b.Par, b.MaxStroke, b.Start, b.Cup))
            return $"hole {a.Number} par {a.Par} strokes {a.MaxStroke} start {a.Start} cup {a.Cup}, then hole {b.Number} par {b.Par} strokes {b.MaxStroke} start {b.Start} cup {b.Cup}";
        // The sizes must match before the tiles are compared, since the loops index b by the rows
        // and columns of a.
        if ((a.Rows, a.Columns) != (b.Rows, b.Columns)) return $"a layout of {a.Columns}x{a.Rows}, then {b.Columns}x{b.Rows}";
        for (var r = 0; r < a.Rows; r++)
            for (var c = 0; c < a.Columns; c++)
                if (a.Tiles[r, c] != b.Tiles[r, c]) return $"tile {c},{r} was {a.Tiles[r, c]}, then {b.Tiles[r, c]}";
        if (a.Elements.Count != b.Elements.Count) return $"{a.Elements.Count} elements, then {b.Elements.Count}";
        // Elements are compared by position in the list, so the same elements in another order
        // count as a difference.
        for (var i = 0; i < a.Elements.Count; i++)
            if (Difference(a.Elements[i], b.Elements[i]) is { } d) return $"element {i + 1} ({a.Elements[i].Kind.Name}): {d}";
        return null;
    }

    private static string? Difference(HoleElement a, HoleElement b)
    {
        if (a.Kind != b.Kind || a.Id != b.Id) return $"{a.Kind.Name} '{a.Id}', then {b.Kind.Name} '{b.Id}'";
        // Only placed kinds have a position to compare. The R format prints enough digits to show
        // even the smallest change.
        if (a.Kind.Placed && a.Position != b.Position) return $"at {a.Position:R}, then {b.Position:R}";
        foreach (var s in a.Kind.Settings)
        {
            // A setting written out is not the same as one left to its default, so the writer may
            // neither add nor drop one.
            if (a.Has(s) != b.Has(s)) return $"'{s.Name}' given {a.Has(s)}, then {b.Has(s)}";
            if (!a.Has(s)) continue;
            var (x, y) = (a.Value(s), b.Value(s));
            // Only the field that belongs to the setting's type is compared; the last arm takes
            // the types with a list of points, point by point in order.
            var same = s.Type switch
            {
                SettingType.Number => x.Number == y.Number,
                SettingType.Choice or SettingType.Reference => x.Word == y.Word,
                SettingType.Size => x.Size == y.Size,
                _ => x.Points.SequenceEqual(y.Points),
            };
            if (!same) return $"'{s.Name}' changed";
        }
        return null;
    }
}
