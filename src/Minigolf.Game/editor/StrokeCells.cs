using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;

namespace Minigolf.Game.Editor;

/// <summary>
/// The board cells a stroke of the pointer passes over between two frames, in order: however
/// fast the hand moves, a drag paints every cell on its way, not only those it was seen on.
/// </summary>
public static class StrokeCells
{
    // Steps of an eighth of a cell find every cell the segment crosses but the corners it only grazes.
    private const float Step = 0.125f;

    /// <summary>The cells from the one after <paramref name="from"/>'s to <paramref name="to"/>'s, each once, in the order the stroke meets them.</summary>
    public static List<Cell> Between(Vector2 from, Vector2 to)
    {
        var cells = new List<Cell>();
        var last = CellOf(from);
        var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / Step);
        for (var i = 1; i <= steps; i++)
        {
            var cell = CellOf(Vector2.Lerp(from, to, i / (float)steps));
            if (cell == last) continue;
            cells.Add(cell);
            last = cell;
        }
        return cells;
    }

    public static Cell CellOf(Vector2 world) => new(Rounding.ToInt(world.X), Rounding.ToInt(world.Y), 0);
}
