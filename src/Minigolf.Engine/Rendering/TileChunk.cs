namespace Minigolf.Engine.Rendering;

/// <summary>
/// The painted cells of one square of a tile grid, with the box their pictures cover in grid
/// units (one unit a cell, cell (x, y) centred on the point (x, y)). Drawing looks at the box
/// first and skips the whole chunk when it lies off the view.
/// </summary>
public sealed class TileChunk
{
    private readonly List<(Cell Cell, Tile Tile)> tiles = new();

    public int Count => tiles.Count;

    public (Cell Cell, Tile Tile) this[int index] => tiles[index];

    /// <summary>The box of every picture painted in the chunk so far; it does not shrink when cells are cleared.</summary>
    public float MinX { get; private set; } = float.PositiveInfinity;
    public float MinY { get; private set; } = float.PositiveInfinity;
    public float MaxX { get; private set; } = float.NegativeInfinity;
    public float MaxY { get; private set; } = float.NegativeInfinity;

    internal void Set(Cell cell, Tile tile)
    {
        var index = IndexOf(cell);
        if (index >= 0) tiles[index] = (cell, tile);
        else tiles.Add((cell, tile));
        // A picture stands on its pivot at the cell centre and may reach past the cell.
        var sprite = tile.Sprite;
        MinX = MathF.Min(MinX, cell.X - sprite.PivotX * sprite.WorldWidth);
        MaxX = MathF.Max(MaxX, cell.X + (1f - sprite.PivotX) * sprite.WorldWidth);
        MinY = MathF.Min(MinY, cell.Y - (1f - sprite.PivotY) * sprite.WorldHeight);
        MaxY = MathF.Max(MaxY, cell.Y + sprite.PivotY * sprite.WorldHeight);
    }

    internal void Remove(Cell cell)
    {
        var index = IndexOf(cell);
        if (index >= 0) tiles.RemoveAt(index);
    }

    internal TileChunk Copy()
    {
        var copy = new TileChunk();
        foreach (var (cell, tile) in tiles) copy.Set(cell, tile);
        return copy;
    }

    private int IndexOf(Cell cell)
    {
        for (var i = 0; i < tiles.Count; i++)
            if (tiles[i].Cell == cell) return i;
        return -1;
    }
}
