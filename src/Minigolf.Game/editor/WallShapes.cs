using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// The wall rule on a design: the shape of an auto-chosen wall from the walls around it, each 45°
/// wall with the half its neighbours give it, as the worlds shape their walls. Hand-picked walls
/// and 45° walls keep what they are.
/// </summary>
public static class WallShapes
{
    /// <summary>The shape code that fits the walls around the cell.</summary>
    public static int AutoCode(HoleDesign design, Cell cell) =>
        // Rows of the rule count downwards, cells upwards.
        ShapeCodes.Code(NeighbourShapes.Wall(WallJoins.Around(new DesignWalls(design), cell.X, EditorBoard.RowOf(cell.Y))));

    /// <summary>Whether a cell holds a wall whose shape follows its neighbours.</summary>
    public static bool IsAuto(HoleDesign design, Cell cell) =>
        design.WallAt(cell) is { } code && code < ShapeCodes.Count && !design.HandPlaced.Contains(cell);

    /// <summary>Gives the auto-chosen walls among the cells the shapes their neighbours give them now.</summary>
    public static void Reshape(HoleDesign design, IEnumerable<Cell> cells)
    {
        foreach (var cell in cells)
            if (IsAuto(design, cell) && AutoCode(design, cell) is var code && code != design.WallAt(cell)) design.SetWall(cell, code);
    }

    // The design's walls as the wall rule reads them, by column and row from the board's top left.
    private readonly struct DesignWalls(HoleDesign design) : IWallTiles
    {
        public TileKind At(int col, int row)
        {
            if (!EditorBoard.ContainsTile(col, row)) return TileKind.Empty;
            return design.WallAt(EditorBoard.CellAt(col, row)) is { } code ? DesignCatalog.WallKind(code) : TileKind.Empty;
        }

        public WallHalf HalfAt(int col, int row) => At(col, row).IsDiagonalWall() ? DiagonalWalls.SolidHalf(design.Field, col, row) : WallHalf.None;
    }
}
