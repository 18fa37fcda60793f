namespace Minigolf.Game.Course;

/// <summary>A rectangle of whole tiles: first column and row, and its size in tiles.</summary>
public readonly record struct TileRect(int Col, int Row, int Width, int Height);

public static class TileRects
{
    /// <summary>
    /// Covers every tile for which the test holds with few rectangles: runs along each row,
    /// grown downwards while the rows below hold the very same run. One collider per rectangle
    /// keeps the world small and leaves fewer seams for the ball to catch on.
    /// </summary>
    public static List<TileRect> Cover(HoleLayout hole, Func<TileKind, bool> test)
    {
        var used = new bool[hole.Rows, hole.Columns];
        var rects = new List<TileRect>();
        for (var row = 0; row < hole.Rows; row++)
        {
            for (var col = 0; col < hole.Columns; col++)
            {
                if (used[row, col] || !test(hole.Tiles[row, col])) continue;
                var kind = hole.Tiles[row, col];
                var width = 1;
                while (col + width < hole.Columns && !used[row, col + width] && hole.Tiles[row, col + width] == kind) width++;
                var height = 1;
                while (row + height < hole.Rows && RowMatches(hole, used, row + height, col, width, kind)) height++;
                for (var r = row; r < row + height; r++)
                    for (var c = col; c < col + width; c++) used[r, c] = true;
                rects.Add(new TileRect(col, row, width, height));
            }
        }
        return rects;
    }

    private static bool RowMatches(HoleLayout hole, bool[,] used, int row, int col, int width, TileKind kind)
    {
        for (var c = col; c < col + width; c++)
            if (used[row, c] || hole.Tiles[row, c] != kind) return false;
        return true;
    }
}
