using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Editor;

/// <summary>
/// Designs made of random edits, as a designer (or a hand-written file loaded into the editor)
/// could leave them: a walled room anywhere on the board with ground, stamps and pieces in it, the
/// flag, the cup, perhaps the gem, and elements of every kind with settings stepped with the
/// editor's buttons or holding any number at all. One seed, one design.
/// </summary>
internal static class RandomDesign
{
    private static readonly IReadOnlyList<ElementKind> Kinds = CourseElements.Registry.Kinds;

    public static DesignSnapshot Make(int seed)
    {
        var r = new Random(seed);
        var (width, height) = (r.Next(4, EditorBoard.Columns + 1), r.Next(3, EditorBoard.Rows + 1));
        var (left, bottom) = (r.Next(EditorBoard.Columns - width + 1), r.Next(EditorBoard.Rows - height + 1));
        var walls = new Dictionary<(int, int), int>();
        var ground = new Dictionary<(int, int), int>();
        for (var x = left; x < left + width; x++)
            for (var y = bottom; y < bottom + height; y++)
            {
                var edge = x == left || y == bottom || x == left + width - 1 || y == bottom + height - 1;
                if (edge || r.Next(12) == 0) walls[(x, y)] = r.Next(30) == 0 ? DesignCatalog.RisingWallCode + r.Next(2) : r.Next(ShapeCodes.Count);
                else ground[(x, y)] = r.Next(4) == 0 ? r.Next(DesignCatalog.Grounds.Length) : 0;
            }
        var inside = ground.Keys.ToList();
        if (inside.Count < 3) return DesignSnapshot.Empty;
        var (flag, cup) = (Take(r, inside), Take(r, inside));
        ground[flag] = ground[cup] = 0;
        var pieces = new Dictionary<(int, int), int>();
        if (r.Next(3) == 0)
        {
            var gem = Take(r, inside);
            ground[gem] = 0;
            pieces[gem] = DesignCatalog.GemPieceCode;
        }
        for (var n = r.Next(3); n > 0; n--) pieces.TryAdd((r.Next(EditorBoard.Columns), r.Next(EditorBoard.Rows)), r.Next(4));
        var stamps = new Dictionary<(int, int), TileKind>();
        for (var n = r.Next(3); n > 0; n--)
        {
            var (x, y) = inside.Count > 0 && r.Next(4) > 0 ? inside[r.Next(inside.Count)] : (r.Next(EditorBoard.Columns), r.Next(EditorBoard.Rows));
            stamps[(x, y)] = DesignCatalog.Stamps[r.Next(DesignCatalog.Stamps.Length)].Kind;
        }
        var elements = new List<DesignElement>();
        for (var n = r.Next(7); n > 0; n--) elements.Add(Element(r, elements, left, EditorBoard.RowOf(bottom + height - 1), width, height));
        var par = r.Next(1, HoleSettings.MaxPar + 1);
        return new DesignSnapshot
        {
            Walls = Cells(walls),
            Ground = Cells(ground),
            Pieces = Cells(pieces),
            Stamps = stamps.Select(s => new CellStamp(new Cell(s.Key.Item1, s.Key.Item2, 0), s.Value)).ToList(),
            Start = new Cell(flag.X, flag.Y, 0), Cups = [new Cell(cup.X, cup.Y, 0)], Elements = elements,
            Par = par, Strokes = r.Next(par + 1, HoleSettings.MaxStrokes + 1), World = r.Next(1, Worlds.Count + 1),
        };
    }

    private static List<CellCode> Cells(Dictionary<(int, int), int> codes) => DesignedHole.Sorted(codes.Select(c => new CellCode(new Cell(c.Key.Item1, c.Key.Item2, 0), c.Value)));

    private static (int X, int Y) Take(Random r, List<(int X, int Y)> cells)
    {
        var i = r.Next(cells.Count);
        var cell = cells[i];
        cells.RemoveAt(i);
        return cell;
    }

    // An element on the room (its top-left tile given as a board column and a row from the top), as the tool places it, then edited.
    private static DesignElement Element(Random r, List<DesignElement> before, int left, int top, int width, int height)
    {
        var kind = Kinds[r.Next(Kinds.Count)];
        var at = Tile(r, left, top, width, height);
        var id = kind.TakesId ? (r.Next(4) == 0 ? "gate" : kind.Name + (before.Count + 1)) : null;
        var e = DesignElement.New(kind, at, id);
        foreach (var s in kind.Settings)
        {
            if (r.Next(2) == 0) continue;
            e = e.With(s.Name, s.Type switch
            {
                SettingType.Number => ElementValue.Of(Number(r, s, e.Value(s.Name)?.Number ?? s.Min)),
                SettingType.Choice => ElementValue.Of(s.Choices[r.Next(s.Choices.Count)]),
                SettingType.Size => ElementValue.Of(Size(r, e.Value(s.Name)!.Size)),
                SettingType.Point => ElementValue.Of([Tile(r, left, top, width, height)]),
                SettingType.Points => ElementValue.Of(Enumerable.Range(0, r.Next(1, 5)).Select(_ => Tile(r, left, top, width, height)).ToList()),
                _ => Reference(r, before, s),
            });
        }
        return e;
    }

    // Mostly a whole tile of the room, now and then anywhere on the board or between tiles.
    private static Vector2 Tile(Random r, int left, int top, int width, int height) => r.Next(10) switch
    {
        0 => new Vector2(r.Next(EditorBoard.Columns), r.Next(EditorBoard.Rows)),
        1 => new Vector2(left + (float)r.NextDouble() * (width - 1), top + (float)r.NextDouble() * (height - 1)),
        _ => new Vector2(left + r.Next(width), top + r.Next(height)),
    };

    // Stepped with minus and plus from where it stands, at an end of its range, or any number in it.
    private static float Number(Random r, ElementSetting s, float from)
    {
        switch (r.Next(3))
        {
            case 0:
                for (var n = r.Next(1, 12); n > 0; n--) from = SettingSteps.Step(s, from, r.Next(2) == 0 ? -1 : 1);
                return from;
            case 1: return r.Next(2) == 0 ? s.Min : s.Max;
            default: return s.Min + (float)r.NextDouble() * (s.Max - s.Min);
        }
    }

    private static SizeValue Size(Random r, SizeValue from) => r.Next(3) switch
    {
        0 => SettingSteps.Size(SettingSteps.Size(from, r.Next(-2, 5), height: false), r.Next(-2, 4), height: true),
        1 => new SizeValue((float)r.NextDouble() * 3f, (float)r.NextDouble() * 3f),
        _ => new SizeValue(r.Next(1, 4), r.Next(1, 4)),
    };

    private static ElementValue? Reference(Random r, List<DesignElement> before, ElementSetting s)
    {
        var ids = before.Where(e => e.Kind.Name == s.Refers && e.Id != null).Select(e => e.Id!).ToList();
        return ids.Count == 0 || r.Next(5) == 0 ? ElementValue.Of("nowhere") : ElementValue.Of(ids[r.Next(ids.Count)]);
    }
}
