using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>A rectangle of board cells, its corners included.</summary>
public readonly record struct CellRect(int Left, int Bottom, int Right, int Top)
{
    public static CellRect Of(Cell a, Cell b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));

    public int Width => Right - Left + 1;
    public int Height => Top - Bottom + 1;

    public bool Contains(Cell c) => c.X >= Left && c.X <= Right && c.Y >= Bottom && c.Y <= Top;

    public bool OnBoard => EditorBoard.Contains(Left, Bottom) && EditorBoard.Contains(Right, Top);

    public CellRect MovedBy(int dx, int dy) => new(Left + dx, Bottom + dy, Right + dx, Top + dy);

    /// <summary>The rectangle and the ring of cells round it: where walls may change shape when it changes.</summary>
    public IEnumerable<Cell> WithRing()
    {
        for (var y = Bottom - 1; y <= Top + 1; y++)
            for (var x = Left - 1; x <= Right + 1; x++) yield return new Cell(x, y, 0);
    }

    /// <summary>As messages say it: its top-left and bottom-right cells.</summary>
    public override string ToString() => $"{BoardCells.Name(new Cell(Left, Top, 0))} to {BoardCells.Name(new Cell(Right, Bottom, 0))}";
}

/// <summary>What a region of the board holds, copied: every layer's content inside it, and the elements standing in it.</summary>
public sealed record DesignClip(CellRect From, DesignSnapshot Content);

/// <summary>
/// Regions of a design: copied, erased, pasted elsewhere (pasted elements take ids of their own
/// and a pasted button names the pasted door) and moved, each as a new design. Walls in and round
/// a region that changed take the shapes their new neighbours give them.
/// </summary>
public static class DesignRegion
{
    public static DesignClip Copy(DesignSnapshot d, CellRect r) => new(r, new DesignSnapshot
    {
        Walls = d.Walls.Where(c => r.Contains(c.Cell)).ToList(),
        HandPlaced = d.HandPlaced.Where(r.Contains).ToList(),
        Ground = d.Ground.Where(c => r.Contains(c.Cell)).ToList(),
        Pieces = d.Pieces.Where(c => r.Contains(c.Cell)).ToList(),
        Stamps = d.Stamps.Where(c => r.Contains(c.Cell)).ToList(),
        Start = d.Start is { } s && r.Contains(s) ? s : null,
        Cups = d.Cups.Where(r.Contains).ToList(),
        Elements = d.Elements.Where(e => e.Kind.Placed && r.Contains(CellOf(e))).ToList(),
    });

    /// <summary>The design without what the region holds; references to elements taken away are let go.</summary>
    public static DesignSnapshot Erase(DesignSnapshot d, CellRect r)
    {
        var gone = d.Elements.Where(e => e.Kind.Placed && r.Contains(CellOf(e))).ToList();
        var kept = d.Elements.Except(gone).Select(e => LetGo(e, gone)).ToList();
        return Reshaped(d with
        {
            Walls = d.Walls.Where(c => !r.Contains(c.Cell)).ToList(),
            HandPlaced = d.HandPlaced.Where(c => !r.Contains(c)).ToList(),
            Ground = d.Ground.Where(c => !r.Contains(c.Cell)).ToList(),
            Pieces = d.Pieces.Where(c => !r.Contains(c.Cell)).ToList(),
            Stamps = d.Stamps.Where(c => !r.Contains(c.Cell)).ToList(),
            Start = d.Start is { } s && r.Contains(s) ? null : d.Start,
            Cups = d.Cups.Where(c => !r.Contains(c)).ToList(),
            Elements = kept,
        }, r.WithRing());
    }

    /// <summary>
    /// The design with a clip laid over the region it came from moved by whole cells, covering
    /// what the region held there; with new ids for the clip's elements when it is a copy. Null
    /// and the reason when it cannot be: off the board, an element on a wall, or a reference that
    /// leads nowhere.
    /// </summary>
    public static (DesignSnapshot? Design, string? Problem) Paste(DesignSnapshot d, DesignClip clip, int dx, int dy, bool copy)
    {
        var to = clip.From.MovedBy(dx, dy);
        if (!to.OnBoard) return (null, $"Not placed: cells {clip.From.MovedBy(dx, dy)} would leave the board.");
        var under = Erase(d, to);
        var by = new Vector2(dx, -dy);
        Cell Moved(Cell c) => new(c.X + dx, c.Y + dy, 0);
        var ids = new Dictionary<string, string>();
        if (copy)
        {
            var taken = under.Elements.Select(e => e.Id).Where(id => id != null).ToHashSet();
            foreach (var e in clip.Content.Elements)
            {
                if (e.Id == null) continue;
                var n = 1;
                while (taken.Contains(e.Kind.Name + n)) n++;
                ids[e.Id] = e.Kind.Name + n;
                taken.Add(ids[e.Id]);
            }
        }
        var pasted = clip.Content.Elements.Select(e => e.MovedBy(by).Renamed(e.Id is { } id && ids.TryGetValue(id, out var renamed) ? renamed : e.Id, ids)).ToList();
        var all = under.Elements.Concat(pasted).ToList();
        foreach (var e in pasted)
            foreach (var s in e.Kind.Settings)
                if (s.Type == SettingType.Reference && e.Given.TryGetValue(s.Name, out var v) && !all.Any(o => o.Kind.Name == s.Refers && o.Id == v.Word))
                    return (null, $"Not placed: {BoardCells.Title(e)} belongs to the {s.Refers} '{v.Word}', which is neither in the selection nor on the board; select the {s.Refers} with it.");
        var result = under with
        {
            Walls = DesignedHole.Sorted(under.Walls.Concat(clip.Content.Walls.Select(c => c with { Cell = Moved(c.Cell) }))),
            HandPlaced = under.HandPlaced.Concat(clip.Content.HandPlaced.Select(Moved)).ToList(),
            Ground = DesignedHole.Sorted(under.Ground.Concat(clip.Content.Ground.Select(c => c with { Cell = Moved(c.Cell) }))),
            Pieces = DesignedHole.Sorted(under.Pieces.Concat(clip.Content.Pieces.Select(c => c with { Cell = Moved(c.Cell) }))),
            Stamps = under.Stamps.Concat(clip.Content.Stamps.Select(c => c with { Cell = Moved(c.Cell) })).ToList(),
            Start = clip.Content.Start is { } start ? Moved(start) : under.Start,
            Cups = under.Cups.Concat(clip.Content.Cups.Select(Moved)).ToList(),
            Elements = all,
        };
        var tiles = DesignedHole.Tiles(result);
        foreach (var e in pasted)
            if (BoardCells.WallUnder(e, tiles) is { } wall) return (null, "Not placed. " + BoardCells.OnWall(e, wall));
        return (Reshaped(result, to.WithRing()), null);
    }

    /// <summary>The design with a region's content moved by whole cells, ids kept; the frame of a loaded layout moves with the whole hole.</summary>
    public static (DesignSnapshot? Design, string? Problem) Move(DesignSnapshot d, CellRect r, int dx, int dy)
    {
        var (moved, problem) = Paste(Erase(d, r), Copy(d, r), dx, dy, copy: false);
        if (moved == null) return (null, problem);
        var whole = d.Frame is { } f && r.Left <= f.Left && r.Right >= f.Right && EditorBoard.RowOf(r.Top) <= f.Top && EditorBoard.RowOf(r.Bottom) >= f.Bottom;
        return (whole ? moved with { Frame = d.Frame!.Value.MovedBy(dx, -dy) } : moved, null);
    }

    /// <summary>Every cell the design uses: its tiles, flag, cups and elements; null for an empty board.</summary>
    public static CellRect? Extent(DesignSnapshot d)
    {
        var cells = d.Walls.Select(c => c.Cell).Concat(d.Ground.Select(c => c.Cell)).Concat(d.Pieces.Select(c => c.Cell)).Concat(d.Stamps.Select(c => c.Cell))
            .Concat(d.Cups).Concat(d.Start is { } s ? [s] : []).Concat(d.Elements.Where(e => e.Kind.Placed).Select(CellOf)).ToList();
        if (d.Frame is { } f) cells.AddRange([EditorBoard.CellAt(f.Left, f.Top), EditorBoard.CellAt(f.Right, f.Bottom)]);
        if (cells.Count == 0) return null;
        return new CellRect(cells.Min(c => c.X), cells.Min(c => c.Y), cells.Max(c => c.X), cells.Max(c => c.Y));
    }

    // The board cell an element stands on: its top-left tile.
    private static Cell CellOf(DesignElement e) => EditorBoard.CellAt((int)MathF.Round(e.At.X), (int)MathF.Round(e.At.Y));

    private static DesignElement LetGo(DesignElement e, List<DesignElement> gone)
    {
        foreach (var s in e.Kind.Settings)
            if (s.Type == SettingType.Reference && e.Given.TryGetValue(s.Name, out var v) && gone.Any(g => g.Kind.Name == s.Refers && g.Id == v.Word)) e = e.With(s.Name, null);
        return e;
    }

    private static DesignSnapshot Reshaped(DesignSnapshot d, IEnumerable<Cell> cells)
    {
        var design = new HoleDesign();
        design.Restore(d);
        WallShapes.Reshape(design, cells);
        return design.Snapshot();
    }
}
