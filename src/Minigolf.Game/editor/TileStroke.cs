using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>How a press paints with the walls and ground tool.</summary>
public enum StrokeShape { Brush, Rectangle, Fill }

/// <summary>
/// How the walls and ground tool's presses reach the cells: a brush paints every cell the pointer
/// passes over while held down, each once per stay; a rectangle paints the cells between where it
/// went down and where it is let go (walls drawn as its outline, a room; ground and erasing fill
/// it); a fill paints the cells joined to the one pressed that hold the same (ground stops at
/// walls). Each cell is painted as a press on its marker paints it. Lives beside the markers.
/// </summary>
public sealed class TileStroke : Component
{
    public EditorTest? tiles;

    /// <summary>The cell markers, in board order.</summary>
    public SpriteRenderer[] markers = [];

    /// <summary>Shows the rectangle being drawn.</summary>
    public CellFrame? frame;

    public StrokeShape shape;

    private bool painting;
    private Cell anchor;
    private Vector2 last;

    /// <summary>The shapes' buttons, in the order of <see cref="StrokeShape"/>: the chosen one cannot be pressed again.</summary>
    public Button[] buttons = [];

    public void Choose(StrokeShape chosen)
    {
        shape = chosen;
        for (var i = 0; i < buttons.Length; i++) buttons[i].Interactable = i != (int)chosen;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (Scene.MainCamera is not { } camera) return;
        var p = camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0f));
        var world = new Vector2(p.X, p.Y);
        if (input.GetButtonDown(PointerButton.Primary))
        {
            anchor = StrokeCells.CellOf(world);
            painting = !UiEvents.IsPointerOverUi(Scene, input.PointerPosition) && EditorBoard.Contains(anchor.X, anchor.Y);
            last = world;
            // A brush's first cell is pressed through its marker, as any press on a marker is.
            if (painting && shape == StrokeShape.Fill) FillFrom(anchor);
            Frame(world);
            return;
        }
        if (!painting) return;
        if (!input.GetButton(PointerButton.Primary))
        {
            painting = false;
            if (shape == StrokeShape.Rectangle) PaintRectangle(anchor, StrokeCells.CellOf(last));
            Frame(world);
            return;
        }
        if (shape == StrokeShape.Brush && !UiEvents.IsPointerOverUi(Scene, input.PointerPosition))
            foreach (var cell in StrokeCells.Between(last, world)) Paint(cell);
        last = world;
        Frame(world);
    }

    private void Paint(Cell cell)
    {
        if (EditorBoard.Contains(cell.X, cell.Y)) tiles!.SelectTile(cell, markers[EditorBoard.IndexOf(cell.X, cell.Y)]);
    }

    private void PaintRectangle(Cell a, Cell b)
    {
        var (x0, x1, y0, y1) = (Math.Min(a.X, b.X), Math.Max(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y));
        var outline = tiles!.mapSelected == EditorTest.map.wall && tiles.modeSelected == EditorTest.mode.draw;
        for (var y = y1; y >= y0; y--)
            for (var x = x0; x <= x1; x++)
                if (!outline || x == x0 || x == x1 || y == y0 || y == y1) Paint(new Cell(x, y, 0));
    }

    // The cells joined side by side to the one pressed that hold what it holds in the chosen grid.
    private void FillFrom(Cell start)
    {
        var design = tiles!.design!;
        var walls = tiles.mapSelected == EditorTest.map.wall;
        int? Holds(Cell c) => walls ? (design.WallAt(c) == null ? null : 0) : design.WallAt(c) != null ? -1 : design.GroundAt(c);
        var same = Holds(start);
        var region = new List<Cell>();
        var seen = new HashSet<Cell>();
        var open = new Stack<Cell>();
        open.Push(start);
        while (open.TryPop(out var c))
        {
            if (!EditorBoard.Contains(c.X, c.Y) || !seen.Add(c) || Holds(c) != same) continue;
            region.Add(c);
            open.Push(c with { X = c.X + 1 });
            open.Push(c with { X = c.X - 1 });
            open.Push(c with { Y = c.Y + 1 });
            open.Push(c with { Y = c.Y - 1 });
        }
        foreach (var c in region) Paint(c);
    }

    private void Frame(Vector2 world) => frame?.Show(painting && shape == StrokeShape.Rectangle ? CellRect.Of(anchor, StrokeCells.CellOf(world)) : null);
}
