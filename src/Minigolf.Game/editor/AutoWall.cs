using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// Chooses the shape of each wall from the walls around it, so that walls drawn cell by cell
/// join up, and refreshes the shapes around a cell after a change. Cells whose wall was picked by
/// hand keep it, and so do 45° walls, which the walls around join as the worlds join them. Lives
/// on "EditorManager" beside the tile editor; the wall grid it reads and writes is the design's,
/// which <see cref="wallMap"/> draws.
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

    public Tilemap? wallMap;

    /// <summary>The design whose walls are shaped.</summary>
    public HoleDesign? design;

    /// <summary>The 45° wall tiles, each with the wall it stands for and the half of its cell that is wall.</summary>
    public Dictionary<Tile, (TileKind Kind, WallHalf Half)> diagonalTiles = new();

    /// <summary>The cells whose wall was placed by hand, in the order they were recorded.</summary>
    public IReadOnlyList<Cell> listTilesMano => Design.HandPlaced;

    private HoleDesign Design => design ?? throw new InvalidOperationException("the auto-tiler has no design");

    protected override void Start() => wallMap = GetComponent<EditorTest>()?.wallMap;

    /// <summary>The array of tiles that stands for one of the eleven neighbour situations.</summary>
    public Tile?[] Tiles(ShapeArray array) =>
        ShapeArrays.Pick(array, tab4, tab3Bot, tab3Left, tab3Right, tab3Top, tab2BotLeft, tab2BotRight, tab2TopRight, tab2TopLeft, tab2, tab1);

    /// <summary>The tile of a wall code: a shape of the palette, or a 45° wall with the given half as wall.</summary>
    public Tile? TileOf(int code, WallHalf half)
    {
        if (code < ShapeCodes.Count)
        {
            var choice = ShapeCodes.Choice(code);
            return Tiles(choice.Array)[choice.Index];
        }
        return DiagonalTile(DesignCatalog.WallKind(code), half);
    }

    /// <summary>The tile that fits the walls around the cell; reads the grid only.</summary>
    public Tile? GetAutoTile(Cell cell) => TileOf(AutoCode(cell), WallHalf.None);

    /// <summary>The shape code that fits the walls around the cell.</summary>
    public int AutoCode(Cell cell) => WallShapes.AutoCode(Design, cell);

    /// <summary>Re-chooses the auto-chosen walls of the eight cells around; empty and hand-placed cells stay as they are.</summary>
    public void SwitchTilesAround(Cell cell)
    {
        foreach (var (dx, dy) in NeighbourCells.Offsets)
        {
            var n = new Cell(cell.X + dx, cell.Y + dy, cell.Z);
            if (isThereAnAutoTile(n)) Design.SetWall(n, AutoCode(n));
        }
    }

    /// <summary>
    /// Re-shapes the auto-chosen walls beside 45° walls, whose halves follow everything around
    /// them (ground painted or taken away beside them turns them): they join the halves as the
    /// worlds join them.
    /// </summary>
    public void JoinDiagonalWalls()
    {
        for (var i = 0; i < EditorBoard.CellCount; i++)
        {
            var cell = EditorBoard.CellOf(i);
            if (Design.WallAt(cell) is { } code && code >= ShapeCodes.Count) WallShapes.Reshape(Design, Around(cell));
        }
    }

    private static IEnumerable<Cell> Around(Cell cell)
    {
        foreach (var (dx, dy) in NeighbourCells.Offsets) yield return new Cell(cell.X + dx, cell.Y + dy, cell.Z);
    }

    public void AddTileMano(Cell cell) => Design.AddHandPlaced(cell);

    public void RemoveTileMano(Cell cell) => Design.RemoveHandPlaced(cell);

    private bool isThereATile(Cell cell) => Design.WallAt(cell) != null;

    private bool isThereAnAutoTile(Cell cell) => isThereATile(cell) && WallShapes.IsAuto(Design, cell);

    /// <summary>The tile of a 45° wall with this half as wall, or null when there is none.</summary>
    public Tile? DiagonalTile(TileKind kind, WallHalf half)
    {
        foreach (var (tile, what) in diagonalTiles)
            if (what == (kind, half)) return tile;
        return null;
    }

}
