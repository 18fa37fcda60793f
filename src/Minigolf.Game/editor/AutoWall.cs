using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Editor;

/// <summary>
/// Chooses the shape of each wall tile from the walls around it, so that walls drawn cell by
/// cell join up, and refreshes the shapes around a cell after a change. Cells whose tile was
/// picked by hand keep it. Lives on "EditorManager" beside the tile editor.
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

    protected override void Start() => wallMap = GetComponent<EditorTest>()?.wallMap;

    /// <summary>The array of tiles that stands for one of the eleven neighbour situations.</summary>
    public Tile?[] Tiles(ShapeArray array) =>
        ShapeArrays.Pick(array, tab4, tab3Bot, tab3Left, tab3Right, tab3Top, tab2BotLeft, tab2BotRight, tab2TopRight, tab2TopLeft, tab2, tab1);

    /// <summary>The tile that fits the walls around the cell; reads the grid only.</summary>
    public Tile? GetAutoTile(Cell cell)
    {
        var choice = NeighbourShapes.Wall(NeighbourCells.Around(new AnyWall(this, cell.Z), cell.X, cell.Y));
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

    private bool isThereAnAutoTile(Cell cell) => isThereATile(cell) && !listTilesMano.Contains(cell);

    private readonly struct AnyWall(AutoWall auto, int z) : ICellTest
    {
        public bool IsFilled(int x, int y) => auto.isThereATile(new Cell(x, y, z));
    }
}
