using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes.Elements;

namespace Minigolf.Game.Editor;

/// <summary>
/// Turns a design into the hole a course file holds, and a course's hole back into a design.
/// Each cell of the board becomes one tile: a stamp wins, then a wall, then the ground the ground
/// list records for a painted ground cell, then fairway under a terrain or object piece; the start
/// flag and the cup stand on fairway. The layout is cut to the cells in use.
/// </summary>
public static class DesignedHole
{
    private static readonly ElementKind GemKind = CourseElements.Registry.Find(GemElement.Word)!;

    /// <summary>The hole of a design, or null and what keeps it from being one.</summary>
    public static (HoleLayout? Hole, string? Problem) Build(DesignSnapshot design, int number = 1)
    {
        var tiles = Tiles(design);
        Vector3? start = null;
        var cups = new List<Vector3>();
        foreach (var o in design.Objects)
        {
            if (o.Template == DesignCatalog.FlagTemplate) start = o.Position;
            else if (o.Template == DesignCatalog.CupTemplate) cups.Add(o.Position);
        }
        var gems = design.Pieces.Where(p => p.Template == DesignCatalog.GemPiece).ToList();
        if (start == null) return (null, "Place the start flag first: Pieces (2), Items (I), then click a cell.");
        if (cups.Count == 0) return (null, "Place a cup: Pieces (2), Items (I), then click a cell.");
        if (cups.Count > 1) return (null, $"The hole has {cups.Count} cups; keep one (Undo, or Items and Remove cup).");
        if (gems.Count > 1) return (null, $"The hole has {gems.Count} gems; a hole has one at most.");
        var (startX, startY) = CellOf(start.Value);
        var (cupX, cupY) = CellOf(cups[0]);
        if ((startX, startY) == (cupX, cupY)) return (null, "The start flag and the cup stand on the same cell.");
        if (Blocked(tiles, startX, startY) is { } underFlag) return (null, $"The start flag stands on {underFlag}: move it onto fairway.");
        if (Blocked(tiles, cupX, cupY) is { } underCup) return (null, $"The cup stands on {underCup}: move it onto fairway.");
        tiles[startX, startY] = tiles[cupX, cupY] = TileKind.Ground;
        var gemCell = gems.Count == 1 ? EditorBoard.CellOf(gems[0].Slot) : (Cell?)null;
        if (gemCell is { } g && Blocked(tiles, g.X, g.Y) is { } underGem) return (null, $"The gem lies under {underGem}.");

        var (left, top, right, bottom) = Extent(tiles);
        var layout = new TileKind[bottom - top + 1, right - left + 1];
        for (var row = top; row <= bottom; row++)
            for (var col = left; col <= right; col++)
                layout[row - top, col - left] = tiles[col, EditorBoard.Rows - 1 - row];
        (int, int) Local(int x, int y) => (x - left, EditorBoard.RowOf(y) - top);
        var elements = new List<HoleElement>();
        if (gemCell is { } gem)
        {
            var (col, row) = Local(gem.X, gem.Y);
            elements.Add(new HoleElement(GemKind, col, row, null, new Dictionary<string, ElementValue>(), 0));
        }
        return (new HoleLayout(number, design.Par, design.Strokes, layout, Local(startX, startY), Local(cupX, cupY), elements, 0), null);
    }

    /// <summary>
    /// The design of a course's hole, put in the middle of the board: walls chosen after their
    /// neighbours, ground painted and listed, the start flag, the cup and the gem placed. Tiles and
    /// elements the editor does not place are left out and named in the note.
    /// </summary>
    public static (DesignSnapshot Design, string? Note) FromHole(HoleLayout hole)
    {
        var left = (EditorBoard.Columns - hole.Columns) / 2;
        var top = (EditorBoard.Rows - hole.Rows) / 2;
        Cell At(float col, float row) => EditorBoard.CellAt(Rounding.ToInt(col) + left, Rounding.ToInt(row) + top);

        var unplaced = new List<string>();
        var walled = new HashSet<Cell>();
        var ground = new List<CellCode>();
        var groundList = new List<GroundRecord>();
        for (var row = 0; row < hole.Rows; row++)
        {
            for (var col = 0; col < hole.Columns; col++)
            {
                var kind = hole.Tiles[row, col];
                var cell = At(col, row);
                var code = DesignCatalog.GroundCode(kind);
                if (kind == TileKind.Wall) walled.Add(cell);
                else if (code < 0 && kind != TileKind.Empty) unplaced.Add("diagonal walls");
                else if (kind != TileKind.Empty)
                {
                    ground.Add(new CellCode(cell, code));
                    groundList.Add(new GroundRecord(cell.X, cell.Y, code));
                }
            }
        }
        var walls = walled.Select(c => new CellCode(c, ShapeCodes.Code(NeighbourShapes.Wall(NeighbourCells.Around(new CellSet(walled), c.X, c.Y))))).ToList();
        var start = At(hole.Start.Col, hole.Start.Row);
        var cup = At(hole.Cup.Col, hole.Cup.Row);
        var objects = new List<PlacedObject>
        {
            new(DesignCatalog.FlagTemplate, new Vector3(start.X, start.Y, -1f)),
            new(DesignCatalog.CupTemplate, new Vector3(cup.X, cup.Y, 0f)),
        };
        var pieces = new List<PlacedPiece>();
        foreach (var element in hole.Elements)
        {
            if (element.Kind == GemKind)
            {
                var at = At(element.Col, element.Row);
                pieces.Add(new PlacedPiece(EditorBoard.IndexOf(at.X, at.Y), DesignCatalog.GemPiece, Vector3.Zero));
            }
            else unplaced.Add(element.Kind.Name);
        }
        var design = new DesignSnapshot
        {
            Walls = Sorted(walls), HandPlaced = [], HiddenMarkers = walled.Order(CellOrder.Instance).ToList(),
            Ground = Sorted(ground), GroundList = groundList, Pieces = pieces, Objects = DesignScene.Ordered(objects),
            Par = hole.Par, Strokes = hole.MaxStroke,
        };
        var note = unplaced.Count == 0 ? null : $"Left out what the editor does not place: {string.Join(", ", unplaced.Distinct())}.";
        return (design, note);
    }

    /// <summary>
    /// The whole board as a layout's tiles by [row, column], with fairway under the start flag and
    /// the cups, whatever else is wrong with the design: what a ball tried on the board meets.
    /// </summary>
    public static TileKind[,] Field(DesignSnapshot design)
    {
        var tiles = Tiles(design);
        foreach (var o in design.Objects)
        {
            if (o.Template != DesignCatalog.FlagTemplate && o.Template != DesignCatalog.CupTemplate) continue;
            var (x, y) = CellOf(o.Position);
            if (EditorBoard.Contains(x, y) && tiles[x, y] == TileKind.Empty) tiles[x, y] = TileKind.Ground;
        }
        var layout = new TileKind[EditorBoard.Rows, EditorBoard.Columns];
        for (var x = 0; x < EditorBoard.Columns; x++)
            for (var y = 0; y < EditorBoard.Rows; y++) layout[EditorBoard.RowOf(y), x] = tiles[x, y];
        return layout;
    }

    internal static List<CellCode> Sorted(IEnumerable<CellCode> cells) => cells.OrderBy(c => c.Cell, CellOrder.Instance).ToList();

    // The board as tiles by [x, y], before the start and the cup are set on it.
    private static TileKind[,] Tiles(DesignSnapshot design)
    {
        var tiles = new TileKind[EditorBoard.Columns, EditorBoard.Rows];
        void Set(int x, int y, TileKind kind, bool over)
        {
            if (EditorBoard.Contains(x, y) && (over || tiles[x, y] == TileKind.Empty)) tiles[x, y] = kind;
        }
        foreach (var o in design.Objects)
            if (DesignCatalog.StampKind(o.Template) is { } kind) Set(Rounding.ToInt(o.Position.X), Rounding.ToInt(o.Position.Y), kind, over: true);
        foreach (var wall in design.Walls) Set(wall.Cell.X, wall.Cell.Y, TileKind.Wall, over: false);
        var painted = new HashSet<(int, int)>();
        foreach (var g in design.Ground) painted.Add((g.Cell.X, g.Cell.Y));
        // The ground list says what each painted cell holds; its last record for a cell is the one that counts.
        for (var i = design.GroundList.Count - 1; i >= 0; i--)
        {
            var record = design.GroundList[i];
            if (painted.Remove((record.X, record.Y))) Set(record.X, record.Y, DesignCatalog.GroundKind(record.Code), over: false);
        }
        foreach (var piece in design.Pieces)
        {
            var cell = EditorBoard.CellOf(piece.Slot);
            Set(cell.X, cell.Y, TileKind.Ground, over: false);
        }
        return tiles;
    }

    private static (int X, int Y) CellOf(Vector3 position) => (Rounding.ToInt(position.X), Rounding.ToInt(position.Y));

    // What stands on a cell that cannot carry the flag, the cup or the gem; null for fairway or nothing.
    private static string? Blocked(TileKind[,] tiles, int x, int y)
    {
        if (!EditorBoard.Contains(x, y)) return "no cell of the board";
        return tiles[x, y] switch
        {
            TileKind.Ground or TileKind.Empty => null,
            TileKind.Wall => "a wall",
            TileKind.Water => "water",
            TileKind.Ice => "ice",
            TileKind.Pit => "a pit",
            TileKind.Trap => "a trap",
            _ => "a slope",
        };
    }

    // The columns and rows of the board in use, rows counted from the top.
    private static (int Left, int Top, int Right, int Bottom) Extent(TileKind[,] tiles)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var x = 0; x < EditorBoard.Columns; x++)
        {
            for (var y = 0; y < EditorBoard.Rows; y++)
            {
                if (tiles[x, y] == TileKind.Empty) continue;
                var row = EditorBoard.RowOf(y);
                left = Math.Min(left, x); right = Math.Max(right, x);
                top = Math.Min(top, row); bottom = Math.Max(bottom, row);
            }
        }
        return (left, top, right, bottom);
    }

    private readonly struct CellSet(HashSet<Cell> cells) : ICellTest
    {
        public bool IsFilled(int x, int y) => cells.Contains(new Cell(x, y, 0));
    }
}

/// <summary>Cells ordered row by row from the top left, as the board numbers them.</summary>
internal sealed class CellOrder : IComparer<Cell>
{
    public static readonly CellOrder Instance = new();

    public int Compare(Cell a, Cell b) => a.Y != b.Y ? b.Y.CompareTo(a.Y) : a.X != b.X ? a.X.CompareTo(b.X) : a.Z.CompareTo(b.Z);
}
