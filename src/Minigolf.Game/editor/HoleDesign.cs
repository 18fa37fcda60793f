using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>The parts of a design that change apart; <see cref="All"/> when the whole of it did.</summary>
public enum DesignLayer { Walls, Ground, Pieces, Stamps, Start, Cups, Elements, Settings, All }

/// <summary>
/// The hole being designed: its walls (and which were picked by hand), ground, pieces, stamps,
/// start flag, cups, elements and settings, cell by cell on the board. The editor's tools change
/// it, undo and redo take snapshots of it, Save writes it and the board draws it; nothing reads
/// the design back from what is drawn. Every change counts in <see cref="Version"/> and is told
/// to <see cref="Changed"/> with the layer and cell it touched, a change that sets a value again
/// included (a piece built again is a new piece).
/// </summary>
public sealed class HoleDesign
{
    private const int None = -1;

    private readonly int[] walls = Cells(), ground = Cells(), pieces = Cells();
    private readonly TileKind[] stamps = new TileKind[EditorBoard.CellCount];
    private readonly List<Cell> handPlaced = new(), cups = new();
    private readonly List<DesignElement> elements = new();
    private DesignSnapshot? snapshot;
    private (int Version, HoleLayout Layout)? board;

    public int Version { get; private set; }

    /// <summary>Told of each change: the layer and the cell (any cell for a layer without cells, and for All).</summary>
    public event Action<DesignLayer, Cell>? Changed;

    public Cell? Start { get; private set; }
    public IReadOnlyList<Cell> Cups => cups;
    public IReadOnlyList<Cell> HandPlaced => handPlaced;
    public IReadOnlyList<DesignElement> Elements => elements;
    public int Par { get; private set; } = DesignSnapshot.DefaultPar;
    public int Strokes { get; private set; } = DesignSnapshot.DefaultStrokes;
    public int World { get; private set; } = 1;
    public LayoutFrame? Frame { get; private set; }

    public int? WallAt(Cell c) => Get(walls, c);
    public int? GroundAt(Cell c) => Get(ground, c);
    public int? PieceAt(Cell c) => Get(pieces, c);
    public TileKind? StampAt(Cell c) => EditorBoard.Contains(c.X, c.Y) && stamps[Index(c)] != TileKind.Empty ? stamps[Index(c)] : null;

    public void SetWall(Cell c, int? code) => Set(walls, c, code, DesignLayer.Walls);
    public void SetGround(Cell c, int? code) => Set(ground, c, code, DesignLayer.Ground);
    public void SetPiece(Cell c, int? code) => Set(pieces, c, code, DesignLayer.Pieces);

    public void SetStamp(Cell c, TileKind? kind)
    {
        if (!EditorBoard.Contains(c.X, c.Y)) return;
        stamps[Index(c)] = kind ?? TileKind.Empty;
        Tell(DesignLayer.Stamps, c);
    }

    public void AddHandPlaced(Cell c)
    {
        if (handPlaced.Contains(c)) return;
        handPlaced.Add(c);
        Tell(DesignLayer.Walls, c);
    }

    public void RemoveHandPlaced(Cell c)
    {
        if (handPlaced.Remove(c)) Tell(DesignLayer.Walls, c);
    }

    public void SetStart(Cell? c)
    {
        Start = c;
        Tell(DesignLayer.Start, c ?? default);
    }

    public void AddCup(Cell c)
    {
        cups.Add(c);
        Tell(DesignLayer.Cups, c);
    }

    public void RemoveCupsAt(Cell c)
    {
        if (cups.RemoveAll(cup => cup == c) > 0) Tell(DesignLayer.Cups, c);
    }

    public void AddElement(DesignElement e)
    {
        elements.Add(e);
        Tell(DesignLayer.Elements, default);
    }

    public void SetElement(int index, DesignElement e)
    {
        elements[index] = e;
        Tell(DesignLayer.Elements, default);
    }

    public void RemoveElementAt(int index)
    {
        elements.RemoveAt(index);
        Tell(DesignLayer.Elements, default);
    }

    /// <summary>Par and the stroke allowance, kept within their ranges with the allowance above par.</summary>
    public void SetPlay(int par, int strokes)
    {
        Par = Math.Clamp(par, 1, HoleSettings.MaxPar);
        Strokes = Math.Clamp(Math.Max(strokes, Par + 1), 2, HoleSettings.MaxStrokes);
        Tell(DesignLayer.Settings, default);
    }

    public void SetWorld(int world)
    {
        World = Worlds.Exists(world) ? world : 1;
        Tell(DesignLayer.Settings, default);
    }

    /// <summary>The design as plain values; the same object until the design changes.</summary>
    public DesignSnapshot Snapshot()
    {
        if (snapshot != null) return snapshot;
        var (w, g, p, s) = (new List<CellCode>(), new List<CellCode>(), new List<CellCode>(), new List<CellStamp>());
        for (var i = 0; i < EditorBoard.CellCount; i++)
        {
            var cell = EditorBoard.CellOf(i);
            if (walls[i] != None) w.Add(new CellCode(cell, walls[i]));
            if (ground[i] != None) g.Add(new CellCode(cell, ground[i]));
            if (pieces[i] != None) p.Add(new CellCode(cell, pieces[i]));
            if (stamps[i] != TileKind.Empty) s.Add(new CellStamp(cell, stamps[i]));
        }
        return snapshot = new DesignSnapshot
        {
            Walls = w, HandPlaced = handPlaced.ToList(), Ground = g, Pieces = p, Stamps = s, Start = Start, Cups = cups.ToList(),
            Elements = elements.ToList(), Par = Par, Strokes = Strokes, World = World, Frame = Frame,
        };
    }

    /// <summary>Sets the whole design to a snapshot's.</summary>
    public void Restore(DesignSnapshot design)
    {
        Array.Fill(walls, None);
        Array.Fill(ground, None);
        Array.Fill(pieces, None);
        Array.Fill(stamps, TileKind.Empty);
        foreach (var c in design.Walls) Put(walls, c);
        foreach (var c in design.Ground) Put(ground, c);
        foreach (var c in design.Pieces) Put(pieces, c);
        foreach (var s in design.Stamps)
            if (EditorBoard.Contains(s.Cell.X, s.Cell.Y)) stamps[Index(s.Cell)] = s.Kind;
        handPlaced.Clear();
        handPlaced.AddRange(design.HandPlaced);
        cups.Clear();
        cups.AddRange(design.Cups);
        elements.Clear();
        elements.AddRange(design.Elements);
        Start = design.Start;
        (Par, Strokes, World, Frame) = (design.Par, design.Strokes, design.World, design.Frame);
        Tell(DesignLayer.All, default);
    }

    /// <summary>
    /// The whole board as the tiles of a layout, rows from the top, with fairway under the start
    /// flag and the cups: what a ball tried on the board meets, and what 45° walls take their half from.
    /// </summary>
    public HoleLayout Field
    {
        get
        {
            if (board is { } f && f.Version == Version) return f.Layout;
            var layout = new HoleLayout(1, Par, Strokes, DesignedHole.Field(Snapshot()), (0, 0), (0, 0), [], 0);
            board = (Version, layout);
            return layout;
        }
    }

    private static int[] Cells()
    {
        var cells = new int[EditorBoard.CellCount];
        Array.Fill(cells, None);
        return cells;
    }

    private static int Index(Cell c) => EditorBoard.IndexOf(c.X, c.Y);

    private static int? Get(int[] layer, Cell c) => EditorBoard.Contains(c.X, c.Y) && layer[Index(c)] != None ? layer[Index(c)] : null;

    private static void Put(int[] layer, CellCode c)
    {
        if (EditorBoard.Contains(c.Cell.X, c.Cell.Y)) layer[Index(c.Cell)] = c.Code;
    }

    private void Set(int[] layer, Cell c, int? code, DesignLayer which)
    {
        if (!EditorBoard.Contains(c.X, c.Y)) return;
        layer[Index(c)] = code ?? None;
        Tell(which, c);
    }

    private void Tell(DesignLayer layer, Cell c)
    {
        Version++;
        snapshot = null;
        Changed?.Invoke(layer, c);
    }
}
