using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;

namespace Minigolf.Game.Editor;

/// <summary>
/// Board cells as the designer reads them: column and row counted from 1 at the board's top left,
/// as the numbers along the board's edges show them, in every message and panel alike ("5,3").
/// Also which cells an element stands on, and what may not stand on a wall.
/// </summary>
public static partial class BoardCells
{
    public static string Name(Cell c) => Name(new Vector2(c.X, EditorBoard.RowOf(c.Y)));

    /// <summary>A board tile given as a column and a row from the top left, counting from 0.</summary>
    public static string Name(Vector2 tile) => ElementChecks.Tile(tile);

    /// <summary>An element as messages name it: its kind and the cell it stands on ("Button at 5,3"), or its kind alone when it has no cell.</summary>
    public static string Title(DesignElement e) => DesignCatalog.Title(e.Kind.Name) + (e.Kind.Placed ? " at " + Name(e.At) : "");

    /// <summary>The board tiles (column, row from the top) an element stands on: every tile its size overlaps.</summary>
    public static IEnumerable<(int Col, int Row)> Body(DesignElement e)
    {
        if (!e.Kind.Placed) yield break;
        var size = e.Size;
        const float Edge = 1e-4f;
        for (var col = (int)MathF.Floor(e.At.X - 1f + Edge) + 1; col < e.At.X + size.Width - Edge; col++)
            for (var row = (int)MathF.Floor(e.At.Y - 1f + Edge) + 1; row < e.At.Y + size.Height - Edge; row++)
                yield return (col, row);
    }

    /// <summary>The tiles an element takes on the layout: its body and the tiles of its points (a path, a pivot).</summary>
    public static IEnumerable<(int Col, int Row)> Covered(DesignElement e)
    {
        foreach (var tile in Body(e)) yield return tile;
        foreach (var s in e.Kind.Settings)
        {
            if (s.Type is not (SettingType.Point or SettingType.Points) || e.Value(s.Name) is not { } value) continue;
            foreach (var p in value.Points)
            {
                yield return ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
                yield return ((int)MathF.Ceiling(p.X), (int)MathF.Ceiling(p.Y));
            }
        }
    }

    /// <summary>
    /// The first wall tile an element stands on, where it could not be played (a button no ball
    /// reaches, a door or a bumper sunk in a wall); null when there is none. A cannon is set in a
    /// wall, as course files set it.
    /// </summary>
    public static Cell? WallUnder(DesignElement e, TileKind[,] tiles)
    {
        if (e.Kind.Name == LauncherElement.Word) return null;
        foreach (var (col, row) in Body(e))
        {
            var cell = EditorBoard.CellAt(col, row);
            if (EditorBoard.Contains(cell.X, cell.Y) && tiles[cell.X, cell.Y] is TileKind.Wall or TileKind.WallRising or TileKind.WallFalling) return cell;
        }
        return null;
    }

    public static string OnWall(DesignElement e, Cell wall) =>
        $"{Title(e)}: it stands on the wall at {Name(wall)}, where no ball can play it; move it onto the course or take the wall away.";

    /// <summary>A message of the course checks about a layout whose top-left tile is this board tile, its tiles said as board cells.</summary>
    public static string FromLayout(string message, int left, int top) =>
        TileOfLayout().Replace(message, m => Name(new Vector2(Number(m.Groups[1].Value) - 1f + left, Number(m.Groups[2].Value) - 1f + top)));

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    // A tile as the course checks write it: "COL,ROW", counted from 1.
    [GeneratedRegex(@"(?<![\w.,])(\d+(?:\.\d+)?),(\d+(?:\.\d+)?)(?![\w,]|\.\d)")]
    private static partial Regex TileOfLayout();
}
