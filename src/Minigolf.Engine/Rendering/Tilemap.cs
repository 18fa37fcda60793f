using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Rendering;

/// <summary>
/// A grid of unit cells aligned with its object's origin. Cell (x, y) is centred on the local
/// point (x, y): a marker standing at a rounded world position sits on the tile of its cell.
/// Each tile's sprite is drawn at its own size with its pivot on the cell centre.
/// </summary>
public sealed class Tilemap : Component, IWorldRenderer
{
    private Dictionary<Cell, Tile> tiles = new();

    /// <summary>Tints every tile of the grid, on top of each tile's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    public int TileCount => tiles.Count;

    /// <summary>Every painted cell; enumerating it allocates nothing.</summary>
    public Dictionary<Cell, Tile>.Enumerator GetEnumerator() => tiles.GetEnumerator();

    /// <summary>Puts a tile into a cell, or clears the cell when the tile is null.</summary>
    public void SetTile(Cell cell, Tile? tile)
    {
        if (tile == null) tiles.Remove(cell);
        else tiles[cell] = tile;
    }

    public Tile? GetTile(Cell cell) => tiles.GetValueOrDefault(cell);

    public bool HasTile(Cell cell) => tiles.ContainsKey(cell);

    /// <summary>Empties every cell.</summary>
    public void Clear() => tiles.Clear();

    /// <summary>World position of a cell's centre.</summary>
    public Vector3 CellCenter(Cell cell) => Transform.TransformPoint(new Vector3(cell.X, cell.Y, 0f));

    protected internal override void OnCloned() => tiles = new Dictionary<Cell, Tile>(tiles);
}
