namespace Minigolf.Game.Common;

/// <summary>
/// Chooses the shape of a cell from its eight neighbours, so that cells drawn one by one join
/// into continuous outlines: ends, straight runs, corners, three-sided pieces and filled areas
/// with inner corners. Walls and terrain pieces share the rule for two and three neighbours and
/// number the ends and the sixteen filled pieces each in their own order.
/// </summary>
public static class NeighbourShapes
{
    // The diagonals of a filled cell as four bits: above-left 1, above-right 2, below-right 4, below-left 8.
    private const int AL = 1, AR = 2, BR = 4, BL = 8;

    /// <summary>The tab4 entry for each set of filled diagonals, walls first, then terrain pieces.</summary>
    private static readonly int[] WallFull = Invert(
        AL | AR | BR, AL | AR, AL, 0, AR | BR | BL, AR | BR, AR, AL | BR | BL,
        AL | BL, BR, AL | AR | BL, BR | BL, BL, AR | BL, AL | BR, AL | AR | BR | BL);

    private static readonly int[] TerrainFull = Invert(
        AL | AR | BR | BL, AL | AR | BR, AL | AR | BL, AR | BR | BL, AL | BR | BL, AL | AR, AR | BR, BR | BL,
        AL | BL, AL, BR, AR, BL, 0, AR | BL, AL | BR);

    private static readonly Neighbours[] wallExamples = Examples(Wall);
    private static readonly Neighbours[] terrainExamples = Examples(Terrain);

    /// <summary>The shape of a wall cell, as the wall auto-tiler and the world scenes choose it.</summary>
    public static ShapeChoice Wall(Neighbours n) => Choose(n, WallEnd(n), WallFull);

    /// <summary>The shape of a terrain piece, as the piece placement editor chooses it.</summary>
    public static ShapeChoice Terrain(Neighbours n) => Choose(n, TerrainEnd(n), TerrainFull);

    /// <summary>
    /// A neighbourhood that the wall rule gives this shape code for, the one with the most walled
    /// sides: what the code's tile is drawn after. A lone wall shares its tile with the lower end
    /// of a wall, and that tile is drawn as the end.
    /// </summary>
    public static Neighbours WallExample(int code) => wallExamples[code];

    /// <summary>The same for the terrain rule.</summary>
    public static Neighbours TerrainExample(int code) => terrainExamples[code];

    // No or one filled orthogonal neighbour: a lone cell counts as an end open downwards for walls, upwards for terrain.
    private static int WallEnd(Neighbours n) =>
        n.Has(Neighbours.Right) ? 0 : n.Has(Neighbours.Left) ? 1 : n.Has(Neighbours.Below) ? 2 : 3;

    private static int TerrainEnd(Neighbours n) =>
        n.Has(Neighbours.Left) ? 0 : n.Has(Neighbours.Right) ? 2 : n.Has(Neighbours.Below) ? 3 : 1;

    private static ShapeChoice Choose(Neighbours n, int end, int[] full)
    {
        bool a = n.Has(Neighbours.Above), r = n.Has(Neighbours.Right), b = n.Has(Neighbours.Below), l = n.Has(Neighbours.Left);
        bool al = n.Has(Neighbours.AboveLeft), ar = n.Has(Neighbours.AboveRight), br = n.Has(Neighbours.BelowRight), bl = n.Has(Neighbours.BelowLeft);
        var count = (a ? 1 : 0) + (r ? 1 : 0) + (b ? 1 : 0) + (l ? 1 : 0);
        switch (count)
        {
            case 4:
                return new ShapeChoice(ShapeArray.Tab4, full[(al ? AL : 0) | (ar ? AR : 0) | (br ? BR : 0) | (bl ? BL : 0)]);
            case 3:
                if (!b) return Three(ShapeArray.Tab3Bot, ar, al);
                if (!l) return Three(ShapeArray.Tab3Left, ar, br);
                if (!r) return Three(ShapeArray.Tab3Right, al, bl);
                return Three(ShapeArray.Tab3Top, br, bl);
            case 2:
                if (l && r) return new ShapeChoice(ShapeArray.Tab2, 0);
                if (a && b) return new ShapeChoice(ShapeArray.Tab2, 1);
                if (a && r) return Corner(ShapeArray.Tab2TopRight, ar);
                if (b && r) return Corner(ShapeArray.Tab2BotRight, br);
                if (a && l) return Corner(ShapeArray.Tab2TopLeft, al);
                return Corner(ShapeArray.Tab2BotLeft, bl);
            default:
                return new ShapeChoice(ShapeArray.Tab1, end);
        }
    }

    // Only the two diagonals between the three filled sides count.
    private static ShapeChoice Three(ShapeArray array, bool first, bool second) =>
        new(array, first && second ? 0 : first ? 1 : second ? 2 : 3);

    private static ShapeChoice Corner(ShapeArray array, bool diagonal) => new(array, diagonal ? 0 : 1);

    private static Neighbours[] Examples(Func<Neighbours, ShapeChoice> rule)
    {
        var examples = new Neighbours[ShapeCodes.Count];
        var sides = new int[ShapeCodes.Count];
        Array.Fill(sides, -1);
        for (var mask = 0; mask < NeighbourCells.Count; mask++)
        {
            var n = (Neighbours)mask;
            var code = ShapeCodes.Code(rule(n));
            var count = BitCount(mask & 15);
            if (count <= sides[code]) continue;
            sides[code] = count;
            examples[code] = n;
        }
        return examples;
    }

    private static int BitCount(int bits) => System.Numerics.BitOperations.PopCount((uint)bits);

    // The tables read as "entry i has these diagonals filled"; the rule looks them up the other way round.
    private static int[] Invert(params int[] diagonalsOfEntry)
    {
        var entryOf = new int[16];
        for (var i = 0; i < diagonalsOfEntry.Length; i++) entryOf[diagonalsOfEntry[i]] = i;
        return entryOf;
    }
}
