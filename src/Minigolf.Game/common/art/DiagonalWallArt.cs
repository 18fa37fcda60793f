using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Game.Course;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// The 45° walls: a triangle of wall over the half of a tile that closes a corner, its long side
/// lit where it faces up and shaded as a front face where it faces down, like the straight walls;
/// and a free-standing cushion laid across the tile. Drawn over a fairway tile.
/// </summary>
internal static class DiagonalWallArt
{
    private const int S = Tiling.Size;
    private const float Band = 7f;

    /// <summary>The four triangles by <see cref="WallHalf"/> (UpperLeft first), then the rising and the falling cushion.</summary>
    public static Sprite[] Build(WorldPalette p) =>
    [
        Triangle(p, WallHalf.UpperLeft), Triangle(p, WallHalf.UpperRight), Triangle(p, WallHalf.LowerRight), Triangle(p, WallHalf.LowerLeft),
        Cushion(p, rising: true), Cushion(p, rising: false),
    ];

    private static Sprite Triangle(WorldPalette p, WallHalf half)
    {
        // Corners in pixels, y down; the long side runs from the second corner to the third.
        var (corner, a, b) = half switch
        {
            WallHalf.UpperLeft => (new Vector2(0, 0), new Vector2(S, 0), new Vector2(0, S)),
            WallHalf.UpperRight => (new Vector2(S, 0), new Vector2(0, 0), new Vector2(S, S)),
            WallHalf.LowerRight => (new Vector2(S, S), new Vector2(S, 0), new Vector2(0, S)),
            _ => (new Vector2(0, S), new Vector2(0, 0), new Vector2(S, S)),
        };
        var facesUp = half is WallHalf.LowerRight or WallHalf.LowerLeft;
        var painter = new Painter(S, S);
        painter.Fill(new Polygon(corner, a, b), p.WallTop);
        var clip = BlendMode.Atop;
        // The long side: a lit rim where it faces up, a front face where it faces down.
        var inward = Vector2.Normalize(corner - (a + b) / 2f);
        var band = new Polygon(a, b, b + inward * Band * 1.41f, a + inward * Band * 1.41f);
        painter.Fill(band, facesUp ? p.WallLight : p.WallSide, clip);
        painter.Fill(new Capsule(a, b, 2.5f), facesUp ? p.WallLight.Lighter(0.4f) : p.WallOutline, clip);
        SeamlessGrain.Apply(painter.Target, 0.06f, 4, seed: 79);
        return painter.ToTile(p, "WallDiagonal" + half);
    }

    private static Sprite Cushion(WorldPalette p, bool rising)
    {
        var (a, b) = rising ? (new Vector2(4, S - 4), new Vector2(S - 4, 4)) : (new Vector2(4, 4), new Vector2(S - 4, S - 4));
        var painter = new Painter(S, S);
        painter.Fill(new Capsule(a + new Vector2(0, 3), b + new Vector2(0, 3), 14f), Color.Black.WithAlpha(0.3f), softness: 4f);
        painter.Fill(new Capsule(a, b, 13f), p.WallOutline);
        painter.Fill(new Capsule(a, b, 10f), p.WallTop);
        painter.Fill(new Capsule(a - new Vector2(0, 2.5f), b - new Vector2(0, 2.5f), 3f), p.WallLight.Lighter(0.3f), BlendMode.Atop);
        return painter.ToTile(p, rising ? "CushionRising" : "CushionFalling");
    }
}
