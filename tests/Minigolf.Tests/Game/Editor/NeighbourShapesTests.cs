/*
 * Checks the rules that turn a cell's eight neighbours into a shape against a second statement of
 * them, written as short strings. Expected makes a key from the filled sides, looks up the array
 * and index rule in the wall or terrain rows, and settles the rule by the diagonals with Mark and
 * Filled. One test compares that with NeighbourShapes for all 256 masks, another pins the
 * numbering in ShapeCodes, and the last checks one case against plain numbers, without Expected.
 */
using Minigolf.Game.Common;

namespace Minigolf.Tests.Game.Editor;

public class NeighbourShapesTests
{
    // The tables as the designers wrote them down. Sides: A above, R right, B below, L left.
    // An index of "AR" means 0 when the above-right cell is filled, else 1; "x/y" is the
    // three-sided rule on the diagonals x (first) and y (second).
    private static readonly Dictionary<string, (ShapeArray Array, string Index)> WallRows = new()
    {
        [""] = (ShapeArray.Tab1, "3"), ["A"] = (ShapeArray.Tab1, "3"), ["R"] = (ShapeArray.Tab1, "0"),
        ["L"] = (ShapeArray.Tab1, "1"), ["B"] = (ShapeArray.Tab1, "2"),
        ["RL"] = (ShapeArray.Tab2, "0"), ["AB"] = (ShapeArray.Tab2, "1"),
        ["AR"] = (ShapeArray.Tab2TopRight, "AR"), ["RB"] = (ShapeArray.Tab2BotRight, "BR"),
        ["AL"] = (ShapeArray.Tab2TopLeft, "AL"), ["BL"] = (ShapeArray.Tab2BotLeft, "BL"),
        ["ARL"] = (ShapeArray.Tab3Bot, "AR/AL"), ["ARB"] = (ShapeArray.Tab3Left, "AR/BR"),
        ["ABL"] = (ShapeArray.Tab3Right, "AL/BL"), ["RBL"] = (ShapeArray.Tab3Top, "BR/BL"),
        ["ARBL"] = (ShapeArray.Tab4, "four"),
    };

    // Terrain pieces differ only in their ends and their sixteen filled pieces.
    private static readonly Dictionary<string, (ShapeArray Array, string Index)> TerrainRows = new(WallRows)
    {
        [""] = (ShapeArray.Tab1, "1"), ["A"] = (ShapeArray.Tab1, "1"), ["L"] = (ShapeArray.Tab1, "0"),
        ["R"] = (ShapeArray.Tab1, "2"), ["B"] = (ShapeArray.Tab1, "3"),
    };

    // tab4 entry by entry: above-left, above-right, below-right, below-left; W or F filled.
    private static readonly string[] WallFour =
    {
        "WWW-", "WW--", "W---", "----", "-WWW", "-WW-", "-W--", "W-WW",
        "W--W", "--W-", "WW-W", "--WW", "---W", "-W-W", "W-W-", "WWWW",
    };

    /// <summary>
    /// A pattern's position is its entry number, so the order here must not change, and each of the
    /// sixteen patterns stands in it once.
    /// </summary>
    private static readonly string[] TerrainFour =
    {
        "FFFF", "FFF-", "FF-F", "-FFF", "F-FF", "FF--", "-FF-", "--FF",
        "F--F", "F---", "--F-", "-F--", "---F", "----", "-F-F", "F-F-",
    };

    [Fact]
    public void Every_one_of_the_256_neighbourhoods_gets_the_entry_its_table_names()
    {
        // A mask holds one bit per neighbour, so counting up to Count passes through every
        // combination of filled cells.
        for (var mask = 0; mask < NeighbourCells.Count; mask++)
        {
            var n = (Neighbours)mask;
            Assert.True(Expected(n, WallRows, WallFour) == NeighbourShapes.Wall(n), $"wall, {n}");
            Assert.True(Expected(n, TerrainRows, TerrainFour) == NeighbourShapes.Terrain(n), $"terrain, {n}");
        }
    }

    [Fact]
    public void Each_of_the_46_entries_serves_some_neighbourhood_and_the_codes_follow_the_palette()
    {
        var walls = new HashSet<int>();
        var terrain = new HashSet<int>();
        for (var mask = 0; mask < NeighbourCells.Count; mask++)
        {
            walls.Add(ShapeCodes.Code(NeighbourShapes.Wall((Neighbours)mask)));
            terrain.Add(ShapeCodes.Code(NeighbourShapes.Terrain((Neighbours)mask)));
        }
        // Sorted sets equal to 0–45 prove two things at once: each entry is reached by some mask,
        // and no mask gives a code outside the palette.
        Assert.Equal(Enumerable.Range(0, 46), walls.Order());
        Assert.Equal(Enumerable.Range(0, 46), terrain.Order());

        // Where each array starts in the palette: tab1 0–3, tab2 4–5, the corners two each, the three-sided four each, tab4 30–45.
        (ShapeArray Array, int First)[] starts =
        {
            (ShapeArray.Tab1, 0), (ShapeArray.Tab2, 4), (ShapeArray.Tab2BotLeft, 6), (ShapeArray.Tab2BotRight, 8),
            (ShapeArray.Tab2TopLeft, 10), (ShapeArray.Tab2TopRight, 12), (ShapeArray.Tab3Bot, 14), (ShapeArray.Tab3Left, 18),
            (ShapeArray.Tab3Right, 22), (ShapeArray.Tab3Top, 26), (ShapeArray.Tab4, 30),
        };
        foreach (var (array, first) in starts)
        {
            // Checked in both directions: Tab3Bot starts at 14 and has four entries, so entry 0 of
            // Tab3Left is code 18, and code 18 leads back to it.
            Assert.Equal(first, ShapeCodes.Code(new ShapeChoice(array, 0)));
            Assert.Equal(new ShapeChoice(array, 0), ShapeCodes.Choice(first));
        }
        // Tab4 starts at 30, so its entry 15 is 45, the last code; 46 is one too far and has to
        // throw.
        Assert.Equal(new ShapeChoice(ShapeArray.Tab4, 15), ShapeCodes.Choice(45));
        Assert.Throws<ArgumentOutOfRangeException>(() => ShapeCodes.Choice(46));
    }

    [Fact]
    public void Four_sides_without_diagonals_are_entry_3_for_walls_and_13_for_terrain()
    {
        var cross = Neighbours.Above | Neighbours.Right | Neighbours.Below | Neighbours.Left;
        Assert.Equal(new ShapeChoice(ShapeArray.Tab4, 3), NeighbourShapes.Wall(cross));
        Assert.Equal(new ShapeChoice(ShapeArray.Tab4, 13), NeighbourShapes.Terrain(cross));
    }

    private static ShapeChoice Expected(Neighbours n, Dictionary<string, (ShapeArray Array, string Index)> rows, string[] four)
    {
        // The letters are joined in the fixed order A, R, B, L, and the keys of the rows must be
        // spelled the same way: above and left give "AL", and a key "LA" would never be found.
        var sides = (n.Has(Neighbours.Above) ? "A" : "") + (n.Has(Neighbours.Right) ? "R" : "") + (n.Has(Neighbours.Below) ? "B" : "") + (n.Has(Neighbours.Left) ? "L" : "");
        var (array, index) = rows[sides];
        // The order of these checks matters: "four" and "AR/BR" begin with a letter too, so both
        // must be handled before the test for a single diagonal.
        if (index == "four")
        {
            var pattern = $"{Mark(n, Neighbours.AboveLeft)}{Mark(n, Neighbours.AboveRight)}{Mark(n, Neighbours.BelowRight)}{Mark(n, Neighbours.BelowLeft)}";
            // Turning F into W lets one comparison serve both tables. With only below-right empty
            // the pattern is "WW-W", entry 10 for walls and entry 2 for terrain.
            var entry = Array.FindIndex(four, row => row.Replace('F', 'W') == pattern);
            return new ShapeChoice(array, entry);
        }
        if (index.Contains('/'))
        {
            var parts = index.Split('/');
            bool first = Filled(n, parts[0]), second = Filled(n, parts[1]);
            return new ShapeChoice(array, first && second ? 0 : first ? 1 : second ? 2 : 3);
        }
        if (char.IsLetter(index[0])) return new ShapeChoice(array, Filled(n, index) ? 0 : 1);
        return new ShapeChoice(array, int.Parse(index));
    }

    private static char Mark(Neighbours n, Neighbours diagonal) => n.Has(diagonal) ? 'W' : '-';

    /// <summary>
    /// The last arm takes "BL" and any other text, so a new row has to use exactly these four
    /// spellings.
    /// </summary>
    private static bool Filled(Neighbours n, string diagonal) => n.Has(diagonal switch
    {
        "AL" => Neighbours.AboveLeft,
        "AR" => Neighbours.AboveRight,
        "BR" => Neighbours.BelowRight,
        _ => Neighbours.BelowLeft,
    });
}
