using Minigolf.Engine.Rendering;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// The board a hole is designed on: as many cells as the largest hole has tiles, cell (0, 0) at
/// the bottom left on the world origin, one world unit each. Layout rows count from the top.
/// </summary>
public static class EditorBoard
{
    public const int Columns = CourseParser.MaxColumns, Rows = CourseParser.MaxRows;

    public static int CellCount => Columns * Rows;

    public static bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Columns && y < Rows;

    /// <summary>Whether a column and a row counted from the top left are on the board.</summary>
    public static bool ContainsTile(int col, int row) => col >= 0 && row >= 0 && col < Columns && row < Rows;

    /// <summary>The cell of a column and row counted from the top left.</summary>
    public static Cell CellAt(int col, int row) => new(col, Rows - 1 - row, 0);

    public static int RowOf(int y) => Rows - 1 - y;

    /// <summary>Cells numbered row by row from the top left: how the markers and slots are laid out.</summary>
    public static Cell CellOf(int index) => CellAt(index % Columns, index / Columns);

    public static int IndexOf(int x, int y) => RowOf(y) * Columns + x;
}
