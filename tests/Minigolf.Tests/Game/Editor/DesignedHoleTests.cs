/*
 * Checks how editor designs turn into course holes and back, and how courses turn into text and
 * back. The first class takes design snapshots, built by hand or read from course text with
 * DesignedHole.FromHole, and passes them to DesignedHole.Build, which answers with a hole or with
 * the problem that prevents one. Its round-trip tests then write the built hole with CourseWriter
 * and compare the text with what they began from. The second class leaves the editor out and holds
 * CourseWriter against the parser directly. The tests share constants and helper methods but no
 * changing state, so they can run in any order.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Game;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Editor;

public class DesignedHoleTests
{
    /// <summary>
    /// Both stand on row 1, with columns 2 to 8 between them. The walled tests below put their box
    /// around columns 0 to 10 so that both cells fall inside it.
    /// </summary>
    private static readonly Cell Flag = new(1, 1, 0), Cup = new(9, 1, 0);

    private static int Code(TileKind kind) => DesignCatalog.GroundCode(kind);

    /// <summary>
    /// Gives a flag, one cup, par 3 and 6 strokes with every layer empty, so a case names just what
    /// it changes. A null argument means the default. For cups that is the one cup, so a design
    /// without a cup has to pass an empty list.
    /// </summary>
    private static DesignSnapshot Design(IEnumerable<CellCode>? walls = null, IEnumerable<CellCode>? ground = null,
        IEnumerable<CellCode>? pieces = null, IEnumerable<CellStamp>? stamps = null, IEnumerable<Cell>? cups = null) => new()
    {
        Walls = (walls ?? []).ToList(), Ground = (ground ?? []).ToList(), Pieces = (pieces ?? []).ToList(), Stamps = (stamps ?? []).ToList(),
        Start = Flag, Cups = (cups ?? [Cup]).ToList(), Par = 3, Strokes = 6,
    };

    private static CellCode At(int x, int y, int code = 0) => new(new Cell(x, y, 0), code);

    /// <summary>
    /// Each case puts its layers on the cell (5, 5), away from the flag and the cup, and names the
    /// tile that must win there.
    /// </summary>
    public static TheoryData<string, DesignSnapshot, TileKind> Layers => new()
    {
        { "a stamp covers a wall", Design(walls: [At(5, 5)], stamps: [new(new Cell(5, 5, 0), TileKind.Water)]), TileKind.Water },
        { "a stamp covers ground", Design(ground: [At(5, 5, Code(TileKind.Ice))], stamps: [new(new Cell(5, 5, 0), TileKind.Pit)]), TileKind.Pit },
        { "a wall covers ground", Design(walls: [At(5, 5)], ground: [At(5, 5, Code(TileKind.Ice))]), TileKind.Wall },
        { "a piece makes fairway", Design(pieces: [At(5, 5)]), TileKind.Ground },
        { "ground over a piece", Design(ground: [At(5, 5, Code(TileKind.Pit))], pieces: [At(5, 5, 3)]), TileKind.Pit },
    };

    [Theory, MemberData(nameof(Layers))]
    public void Each_cell_becomes_one_tile_in_the_order_stamp_wall_ground_piece(string what, DesignSnapshot design, TileKind expected)
    {
        // The flag, the cup and a wall at (9, 5) hold the layout's extent: the cell (5, 5) is its top row's fifth tile.
        var rows = DesignedHole.Build(design with { Walls = [.. design.Walls, At(9, 5)] });
        // Checked first so that a design that is refused fails with its own problem text and not
        // with a null hole on the next line.
        Assert.True(rows.Hole != null, rows.Problem);
        Assert.True(expected == rows.Hole!.At(4, 0), what);
    }

    private static readonly ElementKind Button = CourseElements.Registry.Find("button")!, Door = CourseElements.Registry.Find("door")!,
        Launcher = CourseElements.Registry.Find("launcher")!;

    /// <summary>
    /// Three ways of counting meet here. Cells count rows upwards, elements count them downwards
    /// from 0, and messages count both columns and rows from 1 at the top left. The flag's cell (1,
    /// 1) is therefore told as 2,12, since the row is 13 - 1. The button at (6, 9) lies on the wall
    /// cell (6, 3), and both come out as 7,10. The door at (3, 9) is two wide, so it also reaches
    /// the wall cell (4, 3), told as 5,10.
    /// </summary>
    public static TheoryData<string, DesignSnapshot, string> Problems => new()
    {
        { "no flag", Design() with { Start = null }, "start flag" },
        { "no cup", Design(cups: []), "cup" },
        { "two cups", Design(cups: [Cup, new Cell(8, 1, 0)]), "2 cups" },
        { "two gems", Design(pieces: [At(2, 2, DesignCatalog.GemPieceCode), At(3, 2, DesignCatalog.GemPieceCode)]), "2 gems" },
        { "flag on a wall", Design(walls: [At(1, 1)]), "start flag stands on a wall at 2,12" },
        { "cup in water", Design(ground: [At(9, 1, Code(TileKind.Water))]), "cup stands on water at 10,12" },
        { "one cell for both", Design(cups: [Flag]), "same cell" },
        { "gem under a stamp", Design(pieces: [At(4, 4, DesignCatalog.GemPieceCode)], stamps: [new(new Cell(4, 4, 0), TileKind.Wall)]), "gem at 5,9 lies under a wall" },
        // An element sunk in a wall is named with its cell, as the board's edges count them.
        { "a button in the top wall", Design(walls: [At(6, 3)]) with { Elements = [DesignElement.New(Door, new(3, 11), "d"), DesignElement.New(Button, new(6, 9), null).With("door", ElementValue.Of("d"))] },
            "Button at 7,10: it stands on the wall at 7,10" },
        { "a door dragged into walls", Design(walls: [At(4, 3)]) with { Elements = [DesignElement.New(Door, new(3, 9), "d").With("size", ElementValue.Of(new SizeValue(2, 1)))] },
            "Door at 4,10: it stands on the wall at 5,10" },
    };

    [Theory, MemberData(nameof(Problems))]
    public void A_design_that_is_no_hole_yet_says_what_is_missing(string what, DesignSnapshot design, string problem)
    {
        var (hole, said) = DesignedHole.Build(design);
        Assert.Null(hole);
        // Only a fragment of the message is compared, in any letter case, so the wording around it
        // may change without breaking the cases.
        Assert.True(said!.Contains(problem, StringComparison.OrdinalIgnoreCase), $"{what}: {said}");
    }

    [Fact]
    public void A_cannon_may_be_set_in_a_wall_and_stamps_outside_the_walls_or_no_walls_at_all_are_warned_about()
    {
        // A closed box of 11 by 3 cells around the single row that holds the flag and the cup.
        var walls = new List<CellCode>();
        for (var x = 0; x <= 10; x++) { walls.Add(At(x, 0)); walls.Add(At(x, 2)); }
        walls.Add(At(0, 1));
        walls.Add(At(10, 1));
        // Range takes a start and a count, so this lays columns 2 to 8 and leaves the cells of the
        // flag and the cup without ground of their own.
        var ground = Enumerable.Range(2, 7).Select(x => At(x, 1)).ToList();
        // Element row 11 is cell row 1, so the launcher sits in the left wall at cell (0, 1) and
        // faces the fairway. A button or a door in a wall is refused in the cases above, but this
        // one has to build.
        var cannon = DesignElement.New(Launcher, new(0, 11), null).With("dir", ElementValue.Of("right"));
        var walled = Design(walls, ground) with { Elements = [cannon] };
        Assert.True(DesignedHole.Build(walled).Hole != null, DesignedHole.Build(walled).Problem);
        Assert.Null(DesignedHole.Warning(walled));

        // Cell (13, 8) is told as 14,5 and lies beyond the box, which ends at column 10 and row 2.
        // A warning is asked for separately from Build and does not stand for a refusal.
        Assert.Equal("The water stamp at 14,5 lies outside the walls: a ball can leave the course there.",
            DesignedHole.Warning(walled with { Stamps = [new(new Cell(13, 8, 0), TileKind.Water)] }));
        Assert.StartsWith("The hole has no walls", DesignedHole.Warning(Design(ground: ground)));
    }

    [Fact]
    public void A_hole_read_back_from_its_course_text_makes_the_same_text_again()
    {
        var walls = new List<CellCode>();
        for (var x = 0; x <= 10; x++) { walls.Add(At(x, 0)); walls.Add(At(x, 6)); }
        for (var y = 1; y <= 5; y++) { walls.Add(At(0, y)); walls.Add(At(10, y)); }
        // The middle row, y = 3, runs through these by x % 5: water at 1, ice at 2, a right slope
        // at 3, a trap at 4, ground at 5, then water again. The flag, the cup and the gem lie on
        // other rows, so they stay on plain ground.
        var kinds = new[] { TileKind.Ground, TileKind.Water, TileKind.Ice, TileKind.SlopeRight, TileKind.Trap };
        var ground = new List<CellCode>();
        for (var x = 1; x <= 9; x++)
            for (var y = 1; y <= 5; y++) ground.Add(At(x, y, Code(y == 3 ? kinds[x % kinds.Length] : TileKind.Ground)));
        var design = Design(DesignedHole.Sorted(walls), DesignedHole.Sorted(ground), [At(5, 5, DesignCatalog.GemPieceCode)]);
        var text = CourseWriter.Write(new CourseFile("a.course", 1, "Round", [DesignedHole.Build(design).Hole!]));

        var loaded = DesignedHole.FromHole(CourseElements.Parse(text, "a.course").Holes[0]);
        // The plain gem comes back as the piece it was laid as.
        Assert.Empty(loaded.Elements);
        Assert.Equal(DesignCatalog.GemPieceCode, Assert.Single(loaded.Pieces).Code);
        Assert.Equal(text, CourseWriter.Write(new CourseFile("a.course", 1, "Round", [DesignedHole.Build(loaded).Hole!])));
        // Loaded walls are drawn as the wall rule shapes them, every one of them auto-chosen.
        Assert.Equal(walls.Count, loaded.Walls.Count);
        Assert.Empty(loaded.HandPlaced);
    }

    [Fact]
    public void Every_hole_of_the_game_s_worlds_loads_into_the_editor_and_is_written_back_as_it_was()
    {
        for (var world = 1; world <= Minigolf.Game.Common.Worlds.Count; world++)
        {
            var path = Path.Combine(AppContext.BaseDirectory, "content", $"world{world}.course");
            // A world without a course file in the output folder is passed over, so the test
            // covers the files that are there.
            if (!File.Exists(path)) continue;
            var course = CourseElements.Load(path);
            foreach (var hole in course.Holes)
            {
                var design = DesignedHole.FromHole(hole, course.World);
                // The written text has a line with the hole's number, so the number is handed to
                // Build along with the design. Without it, the later holes of a course could not
                // compare equal.
                var built = DesignedHole.Build(design, hole.Number);
                Assert.True(built.Hole != null, $"world {world} hole {hole.Number}: {built.Problem}");
                // The left side uses the loop's world and the right side the design's, so this
                // also shows that the snapshot kept its world. The title is left empty on both
                // sides.
                Assert.Equal(Lines(new CourseFile(path, world, "", [hole])), Lines(new CourseFile(path, design.World, "", [built.Hole!])));
            }
        }
    }

    // A course's text, its element lines in any order: a plain gem comes back as the piece, whose line goes first.
    private static string[] Lines(CourseFile course)
    {
        var text = CourseWriter.Write(course).Split('\n');
        var end = Array.IndexOf(text, "end");
        // The lines before "end" keep their order, because the layout's rows mean something by
        // their place. This works for a course of one hole: the first "end" is the one found, and
        // a second hole's layout would be sorted along with the elements.
        return [.. text[..end], .. text[end..].Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void A_loaded_gem_with_settings_is_written_back_as_it_was()
    {
        // It used to come back as a plain gem on the nearest whole tile, its speed gone without a word.
        const string text = "world 1 T\n\nhole 1\npar 2\nstrokes 4\nlayout\n######\n#S..O#\n######\nend\ngem 3.5 2 speed 0.2\n";
        // The gem has a speed and lies at 3.5, between two tiles. A gem piece is just a cell and a
        // code and could hold neither, so the gem has to stay an element.
        var design = DesignedHole.FromHole(CourseElements.Parse(text, "t.course").Holes[0]);
        Assert.Equal(text, CourseWriter.Write(new CourseFile("t.course", 1, "T", [DesignedHole.Build(design).Hole!])));
    }

    // Loading used to crop blank rows and columns at the layout's edges, and an element on one
    // was then outside its layout: a design the editor loaded that it would not save.
    [Theory]
    [InlineData("\n#######\n#S...O#\n#######\n", "bumper 4 1\n")]
    [InlineData("  #####\n  #S.O#\n  #####\n", "pikes 1 2\n")]
    [InlineData("#####\n#S.O#\n#####\n\n", "cup pivot 4,3 speed 30\n")]
    [InlineData("\n #####\n #S.O#\n #####\n", "")]
    public void A_loaded_hole_with_blank_rows_or_columns_at_its_edges_is_saved_in_the_same_frame(string layout, string elements)
    {
        // The layout and the elements bring their own line ends, so nothing is added between them.
        // A layout that starts with a line end has a blank first row, and "bumper 4 1" stands on
        // that row.
        var text = $"world 1 T\n\nhole 1\npar 2\nstrokes 4\nlayout\n{layout}end\n{elements}";
        var design = DesignedHole.FromHole(CourseElements.Parse(text, "t.course").Holes[0]);
        var built = DesignedHole.Build(design);
        Assert.True(built.Hole != null, built.Problem);
        Assert.Equal(text, CourseWriter.Write(new CourseFile("t.course", 1, "T", [built.Hole])));
    }

    [Fact]
    public void A_loaded_hole_keeps_its_45_degree_walls_and_every_element_and_writes_the_same_text()
    {
        const string text = "world 3 T\n\nhole 1\npar 2\nstrokes 4\nlayout\n######\n#S..O#\n#####/\nend\ngem 3.5 2 speed 0.2\nbumper 3 2\n";
        var course = CourseElements.Parse(text, "t.course");
        var design = DesignedHole.FromHole(course.Holes[0], course.World);
        Assert.Equal(3, design.World);
        // Six in the top row, two at the sides and six in the bottom row, where the 45 degree wall
        // in the corner counts as a wall too.
        Assert.Equal(14, design.Walls.Count);
        Assert.Single(design.Walls, w => w.Code == DesignCatalog.RisingWallCode);
        Assert.Empty(design.Pieces);
        Assert.Equal(["gem", "bumper"], design.Elements.Select(e => e.Kind.Name));
        Assert.Equal(text, CourseWriter.Write(new CourseFile("t.course", design.World, "T", [DesignedHole.Build(design).Hole!])));
    }
}

public class CourseWriterTests
{
    [Fact]
    public void Every_tile_has_the_character_the_parser_reads()
    {
        // Going through the enum takes in new tile kinds without a change here. Two kinds written
        // with one character would fail as well, since that character can be read as only one of
        // them.
        foreach (var kind in Enum.GetValues<TileKind>())
        {
            Assert.True(TileKinds.TryParse(CourseWriter.Char(kind), out var read));
            Assert.Equal(kind, read);
        }
    }

    [Fact]
    public void A_course_written_out_reads_back_as_the_same_course()
    {
        // The text must be laid out exactly as the writer does it, blank lines included. The empty
        // line before the closing quotes gives the final line end, and the spaces that begin the
        // second layout are part of its rows.
        const string text = """
            world 2 Written

            hole 1
            par 3
            strokes 6
            layout
            ###########
            #S.~x*t...#
            #..^>v<O./#
            #.........#
            ##########\
            end
            gem 4.5 3 speed 0.25
            bumper 9 2 force 10
            door 9 4 id gate size 1x1
            button 3 4 door gate
            mover 6 4 size 2x1 path 6,4 8,4 mode loop speed 1
            cup pivot 7,3 speed 60

            hole 2
            par 2
            strokes 5
            layout
               ###
            ####S#
            #O...#
            ######
            end

            """;
        var course = CourseElements.Parse(text, "w.course");
        // The literal takes its line ends from the source file, which may be checked out with
        // \r\n, while the writer's text is compared with plain \n.
        Assert.Equal(text.Replace("\r\n", "\n"), CourseWriter.Write(course));
        var again = CourseElements.Parse(CourseWriter.Write(course), "w.course");
        Assert.Equal(GemElement.Speed.Of(course.Holes[0].Elements[0]), GemElement.Speed.Of(again.Holes[0].Elements[0]));
    }

    [Fact]
    public void A_written_course_that_breaks_a_rule_is_refused_by_the_parser_with_its_file_and_line()
    {
        var hole = CourseElements.Parse("world 1 T\nhole 1\npar 2\nstrokes 4\nlayout\n#S.O#\nend\n", "t.course").Holes[0];
        // The same tiles with par and strokes both 4, where the parsed text had par 2. The
        // constructor is called outside Assert.Throws, so it must accept these numbers and leave
        // the refusal to the parser.
        var tooFew = new HoleLayout(1, 4, 4, hole.Tiles, hole.Start, hole.Cup, hole.Elements, 0);
        var e = Assert.Throws<GameContentException>(() => CourseElements.Parse(CourseWriter.Write(new CourseFile("t.course", 1, "T", [tooFew])), "t.course"));
        Assert.StartsWith("t.course:3:", e.Message);
    }
}
