using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Rendering;

/// <summary>
/// A grid of unit cells aligned with its object's origin. Cell (x, y) is centred on the local
/// point (x, y): a marker standing at a rounded world position sits on the tile of its cell.
/// Each tile's sprite is drawn at its own size with its pivot on the cell centre. The cells are
/// kept in square chunks as well, so that drawing a large grid costs what is on the view.
/// </summary>
public sealed class Tilemap : Component, IWorldRenderer
{
    // Chunks are 16 cells a side: a shift floors negative cells too.
    private const int ChunkShift = 4;

    private Dictionary<Cell, Tile> tiles = new();
    private Dictionary<(int X, int Y), TileChunk> chunkAt = new();
    private List<TileChunk> chunks = new();

    /// <summary>Tints every tile of the grid, on top of each tile's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    private int sortingOrder;

    public int SortingOrder
    {
        get => sortingOrder;
        set => SetSortingOrder(ref sortingOrder, value);
    }

    public int TileCount => tiles.Count;

    /// <summary>Every painted cell; enumerating it allocates nothing.</summary>
    public Dictionary<Cell, Tile>.Enumerator GetEnumerator() => tiles.GetEnumerator();

    /// <summary>The chunks that hold painted cells (some may have been cleared since), in the order they were first painted.</summary>
    public IReadOnlyList<TileChunk> Chunks => chunks;

    /// <summary>Puts a tile into a cell, or clears the cell when the tile is null.</summary>
    public void SetTile(Cell cell, Tile? tile)
    {
        if (tile == null)
        {
            if (tiles.Remove(cell)) ChunkOf(cell).Remove(cell);
            return;
        }
        tiles[cell] = tile;
        ChunkOf(cell).Set(cell, tile);
    }

    public Tile? GetTile(Cell cell) => tiles.GetValueOrDefault(cell);

    public bool HasTile(Cell cell) => tiles.ContainsKey(cell);

    /// <summary>Empties every cell.</summary>
    public void Clear()
    {
        tiles.Clear();
        chunkAt.Clear();
        chunks.Clear();
    }

    /// <summary>World position of a cell's centre.</summary>
    public Vector3 CellCenter(Cell cell) => Transform.TransformPoint(new Vector3(cell.X, cell.Y, 0f));

    private TileChunk ChunkOf(Cell cell)
    {
        var key = (cell.X >> ChunkShift, cell.Y >> ChunkShift);
        if (!chunkAt.TryGetValue(key, out var chunk))
        {
            chunkAt[key] = chunk = new TileChunk();
            chunks.Add(chunk);
        }
        return chunk;
    }

    protected internal override void OnCloned()
    {
        tiles = new Dictionary<Cell, Tile>(tiles);
        var copies = new Dictionary<TileChunk, TileChunk>(ReferenceEqualityComparer.Instance);
        foreach (var chunk in chunks) copies[chunk] = chunk.Copy();
        chunks = chunks.ConvertAll(chunk => copies[chunk]);
        chunkAt = chunkAt.ToDictionary(pair => pair.Key, pair => copies[pair.Value]);
    }
}
