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
        Vector3? start = null;
        var cups = new List<Vector3>();
        foreach (var o in design.Objects)
        {
            if (o.Template == DesignCatalog.FlagTemplate) start = o.Position;
            else if (o.Template == DesignCatalog.CupTemplate) cups.Add(o.Position);
        }
        var gems = design.Pieces.Where(p => p.Template == DesignCatalog.GemPiece).ToList();
        if (start == null) return new(null, "Place the start flag first: Pieces (2), Items (I), then click a cell.");
        if (cups.Count == 0) return new(null, "Place a cup: Pieces (2), Items (I), then click a cell.");
        if (cups.Count > 1) return new(null, $"The hole has {cups.Count} cups; keep one (Undo, or Items and Remove cup).");
        if (gems.Count > 1) return new(null, $"The hole has {gems.Count} gems; a hole has one at most.");
        var (startX, startY) = CellOf(start.Value);
        var (cupX, cupY) = CellOf(cups[0]);
        if ((startX, startY) == (cupX, cupY)) return new(null, "The start flag and the cup stand on the same cell.");
        if (Blocked(tiles, startX, startY) is { } underFlag) return new(null, $"The start flag stands on {underFlag}: move it onto fairway.");
        if (Blocked(tiles, cupX, cupY) is { } underCup) return new(null, $"The cup stands on {underCup}: move it onto fairway.");
        tiles[startX, startY] = tiles[cupX, cupY] = TileKind.Ground;
        var gemCell = gems.Count == 1 ? EditorBoard.CellOf(gems[0].Slot) : (Cell?)null;
        if (gemCell is { } g && Blocked(tiles, g.X, g.Y) is { } underGem) return new(null, $"The gem lies under {underGem}.");

        var (left, top, right, bottom) = Extent(tiles, design.Frame);
        var layout = new TileKind[bottom - top + 1, right - left + 1];
        for (var row = top; row <= bottom; row++)
            for (var col = left; col <= right; col++)
                layout[row - top, col - left] = tiles[col, EditorBoard.Rows - 1 - row];
        (int, int) Local(int x, int y) => (x - left, EditorBoard.RowOf(y) - top);
        // A gem piece is the hole's plain gem; the elements follow it, each line numbered after its place in the design.
        var elements = new List<HoleElement>();
        if (gemCell is { } gem)
        {
            var (col, row) = Local(gem.X, gem.Y);
            elements.Add(new HoleElement(GemKind, col, row, null, new Dictionary<string, ElementValue>(), 0));
        }
        var topLeft = new Vector2(left, top);
        for (var i = 0; i < design.Elements.Count; i++) elements.Add(design.Elements[i].ToHole(topLeft, i + 1));
        var hole = new HoleLayout(number, design.Par, design.Strokes, layout, Local(startX, startY), Local(cupX, cupY), elements, 0);
        if (ElementChecks.FirstFault(hole) is not { } fault) return new(hole, null);
        var at = fault.Line - 1;
        var what = at < 0 ? "The gem" : DesignCatalog.Title(design.Elements[at].Kind.Name);
        return new(null, $"{what}: {fault.Message}") { Element = at < 0 ? null : at };
    }

    /// <summary>
    /// The design of a course's hole, put in the middle of the board: walls shaped as the world
    /// shapes them, ground painted and listed, the start flag and the cup placed, a plain gem on
    /// fairway as the piece and every other element as it stands, in the given world's look.
    /// </summary>
    public static DesignSnapshot FromHole(HoleLayout hole, int world = 1)
    {
        var left = (EditorBoard.Columns - hole.Columns) / 2;
        var top = (EditorBoard.Rows - hole.Rows) / 2;
        Cell At(float col, float row) => EditorBoard.CellAt(Rounding.ToInt(col) + left, Rounding.ToInt(row) + top);

        var walls = new List<CellCode>();
        var ground = new List<CellCode>();
        var groundList = new List<GroundRecord>();
        for (var row = 0; row < hole.Rows; row++)
        {
            for (var col = 0; col < hole.Columns; col++)
            {
                var kind = hole.Tiles[row, col];
                var cell = At(col, row);
                var code = DesignCatalog.GroundCode(kind);
                if (kind == TileKind.Wall) walls.Add(new CellCode(cell, ShapeCodes.Code(NeighbourShapes.Wall(WallJoins.Around(new WallJoins.OfLayout(hole), col, row)))));
                else if (kind.IsDiagonalWall()) walls.Add(new CellCode(cell, DesignCatalog.WallCode(kind)));
                else if (code >= 0)
                {
                    ground.Add(new CellCode(cell, code));
                    groundList.Add(new GroundRecord(cell.X, cell.Y, code));
                }
            }
        }
        var start = At(hole.Start.Col, hole.Start.Row);
        var cup = At(hole.Cup.Col, hole.Cup.Row);
        var objects = new List<PlacedObject>
        {
            new(DesignCatalog.FlagTemplate, new Vector3(start.X, start.Y, -1f)),
            new(DesignCatalog.CupTemplate, new Vector3(cup.X, cup.Y, 0f)),
        };
        var pieces = new List<PlacedPiece>();
        var elements = new List<DesignElement>();
        foreach (var element in hole.Elements)
        {
            if (IsPlainGem(element, hole))
            {
                var at = At(element.Col, element.Row);
                pieces.Add(new PlacedPiece(EditorBoard.IndexOf(at.X, at.Y), DesignCatalog.GemPiece, Vector3.Zero));
            }
            else elements.Add(DesignElement.FromHole(element, new Vector2(left, top)));
        }
        var sorted = Sorted(walls);
        return new DesignSnapshot
        {
            Walls = sorted, HandPlaced = [], HiddenMarkers = sorted.Select(w => w.Cell).ToList(),
            Ground = Sorted(ground), GroundList = groundList, Pieces = pieces, Objects = DesignScene.Ordered(objects),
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
        foreach (var wall in design.Walls) Set(wall.Cell.X, wall.Cell.Y, DesignCatalog.WallKind(wall.Code), over: false);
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
            TileKind.WallRising or TileKind.WallFalling => "a 45° wall",
            TileKind.Water => "water",
            TileKind.Lava => "lava",
            TileKind.Ice => "ice",
            TileKind.Pit => "a pit",
            TileKind.Trap => "a trap",
            _ => "a slope",
        };
    }

    // The columns and rows of the board in use, and those of the frame, rows counted from the top.
    private static (int Left, int Top, int Right, int Bottom) Extent(TileKind[,] tiles, LayoutFrame? frame)
    {
        var (left, top, right, bottom) = frame is { } f ? (f.Left, f.Top, f.Right, f.Bottom) : (int.MaxValue, int.MaxValue, -1, -1);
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
}

/// <summary>The hole a design makes, or what keeps it from being one and, when an element of the design is at fault, its place in the list.</summary>
public sealed record DesignedHoleResult(HoleLayout? Hole, string? Problem)
{
    public int? Element { get; init; }
}

/// <summary>Cells ordered row by row from the top left, as the board numbers them.</summary>
internal sealed class CellOrder : IComparer<Cell>
{
    public static readonly CellOrder Instance = new();

    public int Compare(Cell a, Cell b) => a.Y != b.Y ? b.Y.CompareTo(a.Y) : a.X != b.X ? a.X.CompareTo(b.X) : a.Z.CompareTo(b.Z);
}
