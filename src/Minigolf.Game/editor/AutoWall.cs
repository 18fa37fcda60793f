using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// Chooses the shape of each wall tile from the walls around it, so that walls drawn cell by
/// cell join up, and refreshes the shapes around a cell after a change. Cells whose tile was
/// picked by hand keep it, and so do 45° walls, which the walls around join as the worlds join
/// them. Lives on "EditorManager" beside the tile editor.
/// </summary>
public sealed class AutoWall : Component
{
    public Tile?[] tab4 = new Tile?[16];
    public Tile?[] tab3Bot = new Tile?[4];
    public Tile?[] tab3Left = new Tile?[4];
    public Tile?[] tab3Right = new Tile?[4];
    public Tile?[] tab3Top = new Tile?[4];
    public Tile?[] tab2BotLeft = new Tile?[2];
    public Tile?[] tab2BotRight = new Tile?[2];
    public Tile?[] tab2TopRight = new Tile?[2];
    public Tile?[] tab2TopLeft = new Tile?[2];
    public Tile?[] tab2 = new Tile?[2];
    public Tile?[] tab1 = new Tile?[4];

    public List<Cell> listTilesMano = new();
    public Tilemap? wallMap;

    /// <summary>The 45° wall tiles, each with the wall it stands for and the half of its cell that is wall.</summary>
    public Dictionary<Tile, (TileKind Kind, WallHalf Half)> diagonalTiles = new();

    protected override void Start() => wallMap = GetComponent<EditorTest>()?.wallMap;

    /// <summary>The array of tiles that stands for one of the eleven neighbour situations.</summary>
    public Tile?[] Tiles(ShapeArray array) =>
        ShapeArrays.Pick(array, tab4, tab3Bot, tab3Left, tab3Right, tab3Top, tab2BotLeft, tab2BotRight, tab2TopRight, tab2TopLeft, tab2, tab1);

    /// <summary>The tile that fits the walls around the cell; reads the grid only.</summary>
    public Tile? GetAutoTile(Cell cell)
    {
        // Rows of the rule count downwards, cells upwards.
        var choice = NeighbourShapes.Wall(WallJoins.Around(new GridWalls(this, cell.Z), cell.X, -cell.Y));
        return Tiles(choice.Array)[choice.Index];
    }

    /// <summary>Re-chooses the auto-chosen tiles of the eight cells around; empty and hand-placed cells stay as they are.</summary>
    public void SwitchTilesAround(Cell cell)
    {
        foreach (var (dx, dy) in NeighbourCells.Offsets)
        {
            var n = new Cell(cell.X + dx, cell.Y + dy, cell.Z);
            if (isThereAnAutoTile(n)) wallMap!.SetTile(n, GetAutoTile(n));
        }
    }

    public void AddTileMano(Cell cell)
    {
        if (!listTilesMano.Contains(cell)) listTilesMano.Add(cell);
    }

    public void RemoveTileMano(Cell cell) => listTilesMano.Remove(cell);

    private bool isThereATile(Cell cell) => wallMap!.HasTile(cell);

    private bool isThereAnAutoTile(Cell cell) => isThereATile(cell) && !diagonalTiles.ContainsKey(wallMap!.GetTile(cell)!) && !listTilesMano.Contains(cell);

    /// <summary>The tile of a 45° wall with this half as wall, or null when there is none.</summary>
    public Tile? DiagonalTile(TileKind kind, WallHalf half)
    {
        foreach (var (tile, what) in diagonalTiles)
            if (what == (kind, half)) return tile;
        return null;
    }

    /// <summary>The 45° wall a cell holds, or null for an empty cell and a straight wall.</summary>
    public (TileKind Kind, WallHalf Half)? DiagonalAt(Cell cell) =>
        wallMap!.GetTile(cell) is { } tile && diagonalTiles.TryGetValue(tile, out var d) ? d : null;

    private readonly struct GridWalls(AutoWall auto, int z) : IWallTiles
    {
        public TileKind At(int col, int row)
        {
            var cell = new Cell(col, -row, z);
            return !auto.isThereATile(cell) ? TileKind.Empty : auto.DiagonalAt(cell)?.Kind ?? TileKind.Wall;
        }

        public WallHalf HalfAt(int col, int row) => auto.DiagonalAt(new Cell(col, -row, z))?.Half ?? WallHalf.None;
    }
}
