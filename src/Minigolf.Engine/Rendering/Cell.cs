namespace Minigolf.Engine.Rendering;

/// <summary>The address of one cell of a tile grid: column, row and layer.</summary>
public readonly record struct Cell(int X, int Y, int Z);
