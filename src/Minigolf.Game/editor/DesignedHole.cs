using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// Turns a design into the hole a course file holds, and a course's hole back into a design.
/// Each cell of the board becomes one tile: a stamp wins, then a wall, then the ground the ground
/// list records for a painted ground cell, then fairway under a terrain or object piece; the start
/// flag and the cup stand on fairway. The layout is cut to the cells in use, and never smaller
/// than the frame of the layout a design was loaded from, so that loading and saving agree on it.
/// </summary>
public static class DesignedHole
{
    private static readonly ElementKind GemKind = CourseElements.Registry.Find(GemElement.Word)!;

    /// <summary>The hole of a design, or null and what keeps it from being one.</summary>
    public static DesignedHoleResult Build(DesignSnapshot design, int number = 1)
    {
        var tiles = Tiles(design);
        var gems = design.Pieces.Where(p => p.Code == DesignCatalog.GemPieceCode).ToList();
        if (design.Start is not { } start) return new(null, "Place the start flag first: Pieces (2), Items (I), then click a cell.");
        if (design.Cups.Count == 0) return new(null, "Place a cup: Pieces (2), Items (I), then click a cell.");
        if (design.Cups.Count > 1) return new(null, $"The hole has {design.Cups.Count} cups; keep one (Undo, or Items and Take the cup away).");
        if (gems.Count > 1) return new(null, $"The hole has {gems.Count} gems; a hole has one at most.");
        var cup = design.Cups[0];
        if (start == cup) return new(null, $"The start flag and the cup stand on the same cell, {BoardCells.Name(start)}.");
        if (Blocked(tiles, start) is { } underFlag) return new(null, $"The start flag stands on {underFlag} at {BoardCells.Name(start)}: move it onto fairway.");
        if (Blocked(tiles, cup) is { } underCup) return new(null, $"The cup stands on {underCup} at {BoardCells.Name(cup)}: move it onto fairway.");
        tiles[start.X, start.Y] = tiles[cup.X, cup.Y] = TileKind.Ground;
        var gemCell = gems.Count == 1 ? gems[0].Cell : (Cell?)null;
        if (gemCell is { } g && Blocked(tiles, g) is { } underGem) return new(null, $"The gem at {BoardCells.Name(g)} lies under {underGem}.");
        for (var i = 0; i < design.Elements.Count; i++)
            if (BoardCells.WallUnder(design.Elements[i], tiles) is { } wall)
                return new(null, BoardCells.OnWall(design.Elements[i], wall)) { Element = i };

        var (left, top, right, bottom) = Extent(tiles, design);
        var layout = new TileKind[bottom - top + 1, right - left + 1];
        for (var row = top; row <= bottom; row++)
            for (var col = left; col <= right; col++)
                layout[row - top, col - left] = tiles[col, EditorBoard.Rows - 1 - row];
        (int, int) Local(Cell c) => (c.X - left, EditorBoard.RowOf(c.Y) - top);
        // A gem piece is the hole's plain gem; the elements follow it, each line numbered after its place in the design.
        var elements = new List<HoleElement>();
        if (gemCell is { } gem)
        {
            var (col, row) = Local(gem);
            elements.Add(new HoleElement(GemKind, col, row, null, new Dictionary<string, ElementValue>(), 0));
        }
        var topLeft = new Vector2(left, top);
        for (var i = 0; i < design.Elements.Count; i++) elements.Add(design.Elements[i].ToHole(topLeft, i + 1));
        var hole = new HoleLayout(number, design.Par, design.Strokes, layout, Local(start), Local(cup), elements, 0);
        if (ElementChecks.FirstFault(hole) is not { } fault) return new(hole, null) { Origin = (left, top) };
        var at = fault.Line - 1;
        var message = BoardCells.FromLayout(fault.Message, left, top);
        if (at < 0) return new(null, $"The gem at {BoardCells.Name(gemCell!.Value)}: {message}");
        return new(null, $"{BoardCells.Title(design.Elements[at])}: {message}") { Element = at };
    }

    /// <summary>
    /// What a designer should look at though the hole can be saved: tiles outside the walls (where
    /// a ball would leave the course), or no walls at all.
    /// </summary>
    public static string? Warning(DesignSnapshot design)
    {
        if (design.Walls.Count == 0 && design.Stamps.All(s => s.Kind != TileKind.Wall)) return "The hole has no walls: a ball will roll off the course.";
        var outside = Outside(Tiles(design));
        foreach (var s in design.Stamps)
            if (outside[s.Cell.X, s.Cell.Y]) return $"The {DesignCatalog.StampName(s.Kind).ToLowerInvariant()} stamp at {BoardCells.Name(s.Cell)} lies outside the walls: a ball can leave the course there.";
        return null;
    }

    /// <summary>
    /// The design of a course's hole, put in the middle of the board: walls shaped as the world
    /// shapes them, ground painted, the start flag and the cup placed, a plain gem on fairway as
    /// the piece and every other element as it stands, in the given world's look.
    /// </summary>
    public static DesignSnapshot FromHole(HoleLayout hole, int world = 1)
    {
        var left = (EditorBoard.Columns - hole.Columns) / 2;
        var top = (EditorBoard.Rows - hole.Rows) / 2;
        Cell At(float col, float row) => EditorBoard.CellAt(Rounding.ToInt(col) + left, Rounding.ToInt(row) + top);

        var walls = new List<CellCode>();
        var ground = new List<CellCode>();
        for (var row = 0; row < hole.Rows; row++)
        {
            for (var col = 0; col < hole.Columns; col++)
            {
                var kind = hole.Tiles[row, col];
                var cell = At(col, row);
                var code = DesignCatalog.GroundCode(kind);
                if (kind == TileKind.Wall) walls.Add(new CellCode(cell, ShapeCodes.Code(NeighbourShapes.Wall(WallJoins.Around(new WallJoins.OfLayout(hole), col, row)))));
                else if (kind.IsDiagonalWall()) walls.Add(new CellCode(cell, DesignCatalog.WallCode(kind)));
                else if (code >= 0) ground.Add(new CellCode(cell, code));
            }
        }
        var pieces = new List<CellCode>();
        var elements = new List<DesignElement>();
        foreach (var element in hole.Elements)
        {
            if (IsPlainGem(element, hole)) pieces.Add(new CellCode(At(element.Col, element.Row), DesignCatalog.GemPieceCode));
            else elements.Add(DesignElement.FromHole(element, new Vector2(left, top)));
        }
        return new DesignSnapshot
        {
            Walls = Sorted(walls), Ground = Sorted(ground), Pieces = Sorted(pieces),
            Start = At(hole.Start.Col, hole.Start.Row), Cups = [At(hole.Cup.Col, hole.Cup.Row)],
            Par = hole.Par, Strokes = hole.MaxStroke, Elements = elements, World = world,
            Frame = new LayoutFrame(left, top, left + hole.Columns - 1, top + hole.Rows - 1),
        };
    }

    // A gem with no settings on a whole tile of fairway is what the piece tool's gem makes.
    private static bool IsPlainGem(HoleElement element, HoleLayout hole)
    {
        if (element.Kind != GemKind || element.Col != MathF.Round(element.Col) || element.Row != MathF.Round(element.Row)) return false;
        if (hole.At((int)element.Col, (int)element.Row) != TileKind.Ground) return false;
        foreach (var s in element.Kind.Settings)
            if (element.Has(s)) return false;
        return true;
    }

    /// <summary>
    /// The whole board as a layout's tiles by [row, column], with fairway under the start flag and
    /// the cups, whatever else is wrong with the design: what a ball tried on the board meets.
    /// </summary>
    public static TileKind[,] Field(DesignSnapshot design)
    {
        var tiles = Tiles(design);
        foreach (var c in design.Cups.Append(design.Start ?? new Cell(-1, -1, 0)))
            if (EditorBoard.Contains(c.X, c.Y) && tiles[c.X, c.Y] == TileKind.Empty) tiles[c.X, c.Y] = TileKind.Ground;
        var layout = new TileKind[EditorBoard.Rows, EditorBoard.Columns];
        for (var x = 0; x < EditorBoard.Columns; x++)
            for (var y = 0; y < EditorBoard.Rows; y++) layout[EditorBoard.RowOf(y), x] = tiles[x, y];
        return layout;
    }

    internal static List<CellCode> Sorted(IEnumerable<CellCode> cells) => cells.OrderBy(c => c.Cell, CellOrder.Instance).ToList();

    /// <summary>
    /// The board as tiles by [x, y], before the start and the cup are set on it: each cell is one
    /// tile, a stamp over a wall, a wall over ground, ground over a piece, a piece fairway. The
    /// board draws its layers in the same order.
    /// </summary>
    public static TileKind[,] Tiles(DesignSnapshot design)
    {
        var tiles = new TileKind[EditorBoard.Columns, EditorBoard.Rows];
        void Set(Cell c, TileKind kind)
        {
            if (EditorBoard.Contains(c.X, c.Y) && tiles[c.X, c.Y] == TileKind.Empty) tiles[c.X, c.Y] = kind;
        }
        foreach (var s in design.Stamps) Set(s.Cell, s.Kind);
        foreach (var wall in design.Walls) Set(wall.Cell, DesignCatalog.WallKind(wall.Code));
        foreach (var g in design.Ground) Set(g.Cell, DesignCatalog.GroundKind(g.Code));
        foreach (var piece in design.Pieces) Set(piece.Cell, TileKind.Ground);
        return tiles;
    }

    // What stands on a cell that cannot carry the flag, the cup or the gem; null for fairway or nothing.
    private static string? Blocked(TileKind[,] tiles, Cell c)
    {
        if (!EditorBoard.Contains(c.X, c.Y)) return "no cell of the board";
        return tiles[c.X, c.Y] is TileKind.Ground or TileKind.Empty ? null : DesignCatalog.TileName(tiles[c.X, c.Y]);
    }

    // The cells that open ground joins to the edge of the board without crossing a wall.
    private static bool[,] Outside(TileKind[,] tiles)
    {
        var outside = new bool[EditorBoard.Columns, EditorBoard.Rows];
        var open = new Stack<(int X, int Y)>();
        for (var x = 0; x < EditorBoard.Columns; x++) { open.Push((x, 0)); open.Push((x, EditorBoard.Rows - 1)); }
        for (var y = 0; y < EditorBoard.Rows; y++) { open.Push((0, y)); open.Push((EditorBoard.Columns - 1, y)); }
        while (open.TryPop(out var c))
        {
            if (!EditorBoard.Contains(c.X, c.Y) || outside[c.X, c.Y] || tiles[c.X, c.Y] is TileKind.Wall) continue;
            outside[c.X, c.Y] = true;
            open.Push((c.X + 1, c.Y)); open.Push((c.X - 1, c.Y)); open.Push((c.X, c.Y + 1)); open.Push((c.X, c.Y - 1));
        }
        return outside;
    }

    // The columns and rows of the board the hole takes, rows counted from the top: its tiles, the
    // tiles of its elements and the frame of the layout it was loaded from.
    private static (int Left, int Top, int Right, int Bottom) Extent(TileKind[,] tiles, DesignSnapshot design)
    {
        var (left, top, right, bottom) = design.Frame is { } f ? (f.Left, f.Top, f.Right, f.Bottom) : (int.MaxValue, int.MaxValue, -1, -1);
        void Take(int col, int row)
        {
            left = Math.Min(left, col); right = Math.Max(right, col);
            top = Math.Min(top, row); bottom = Math.Max(bottom, row);
        }
        for (var x = 0; x < EditorBoard.Columns; x++)
            for (var y = 0; y < EditorBoard.Rows; y++)
                if (tiles[x, y] != TileKind.Empty) Take(x, EditorBoard.RowOf(y));
        foreach (var e in design.Elements)
            foreach (var (col, row) in BoardCells.Covered(e))
                if (col >= 0 && row >= 0 && col < EditorBoard.Columns && row < EditorBoard.Rows) Take(col, row);
        return (left, top, right, bottom);
    }
}

/// <summary>The hole a design makes, or what keeps it from being one and, when an element of the design is at fault, its place in the list.</summary>
public sealed record DesignedHoleResult(HoleLayout? Hole, string? Problem)
{
    public int? Element { get; init; }

    /// <summary>The board tile (column and row from the top left) the hole's top-left tile lies on.</summary>
    public (int Left, int Top) Origin { get; init; }
}

/// <summary>Cells ordered row by row from the top left, as the board numbers them.</summary>
internal sealed class CellOrder : IComparer<Cell>
{
    public static readonly CellOrder Instance = new();

    public int Compare(Cell a, Cell b) => a.Y != b.Y ? b.Y.CompareTo(a.Y) : a.X != b.X ? a.X.CompareTo(b.X) : a.Z.CompareTo(b.Z);
}
