using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// Wall tiles as raised blocks seen from above and a little from the front: a top face with a
/// lit edge where the block ends upwards, and a darker front face where it ends downwards. The
/// block of each tile is shaped after its eight neighbours (one tile for each of the 46 shapes the
/// wall rule chooses from), so connected tiles read as one continuous border, inner corners too.
/// </summary>
internal static class WallTileArt
{
    private const int S = Tiling.Size;
    private const float Edge = 2.5f;
    private const float FaceHeight = 15f;
    private const float LitHeight = 9f;
    private const float Corner = 7f;
    private const float LitLine = 2.5f;
    private const float SideBand = 3f;

    /// <summary>The 46 wall tiles, indexed by the shape code of the wall rule.</summary>
    public static Sprite[] Build(WorldPalette p)
    {
        // 46 tiles, each on its own: drawn side by side, they take about as long as the old sixteen did one after the other.
        var sprites = new Sprite[ShapeCodes.Count];
        Parallel.For(0, sprites.Length, code => sprites[code] = Wall(p, NeighbourShapes.WallExample(code), "Wall" + code));
        return sprites;
    }

    /// <summary>A block standing on its own, walled on no side: what a stamped wall looks like.</summary>
    public static Sprite Block(WorldPalette p) => Wall(p, Neighbours.None, "WallBlock");

    /// <summary>A soft shadow for the ground cell just below a wall, darkest along its top edge.</summary>
    public static Sprite Shadow(WorldPalette p)
    {
        var painter = new Painter(S, S).Fill(new RoundedBox(-S, -S, 3 * S, S + 10f), Color.Black.WithAlpha(0.4f), softness: 22f);
        return painter.ToTile(p, "WallShadow");
    }

    /// <summary>The wall tile of a cell whose neighbours are as given.</summary>
    internal static Sprite Wall(WorldPalette p, Neighbours walls, string piece)
    {
        // Measured once with room for the shifts below: a front face's height down, a few pixels up and sideways.
        var block = new NeighbourRegion(walls, Edge, Corner).Sampled((int)FaceHeight + 2);
        // The top face is the part of the block that has block below it for a front face's height.
        var top = new Both<SampledShape, SampledShape>(block, block.Shifted(0f, FaceHeight));
        var painter = new Painter(S, S).FillAll(p.WallOutline);
        painter.Draw(FrontFace(p, block, S - Edge - FaceHeight).Target, 0, 0);
        painter.Draw(TopFace(p, block, top, !walls.Has(Neighbours.Above)).Target, 0, 0);
        return painter.ToTile(p, piece);
    }

    private static Painter TopFace(WorldPalette p, SampledShape block, Both<SampledShape, SampledShape> top, bool openAbove)
    {
        var paint = openAbove ? Paint.Linear(new Vector2(0, Edge), new Vector2(0, Edge + LitHeight), p.WallLight, p.WallTop) : Paint.Solid(p.WallTop);
        var face = new Painter(S, S).Fill(top, paint);
        TopTexture(face, p);
        // Edges where the block ends upwards catch the light, and so do those facing left; those facing right are in shade.
        face.Fill(new Without<Both<SampledShape, SampledShape>, SampledShape>(top, block.Shifted(0f, -LitLine)), p.WallLight.Lighter(0.4f), BlendMode.Atop);
        face.Fill(new Without<Both<SampledShape, SampledShape>, SampledShape>(top, block.Shifted(-SideBand, 0f)), p.WallLight.WithAlpha(0.5f), BlendMode.Atop, 2f);
        face.Fill(new Without<Both<SampledShape, SampledShape>, SampledShape>(top, block.Shifted(SideBand, 0f)), p.WallSide.WithAlpha(0.5f), BlendMode.Atop, 2f);
        return face;
    }

    private static Painter FrontFace(WorldPalette p, SampledShape block, float top)
    {
        var face = new Painter(S, S).Fill(block, Paint.Linear(new Vector2(0, top), new Vector2(0, S), p.WallSide, p.WallSide.Darker(0.3f)));
        var clip = BlendMode.Atop;
        var seam = p.WallOutline.WithAlpha(0.45f);
        switch (p.Style)
        {
            case SurfaceStyle.Stone:
                face.Fill(new Stripes(0f, FaceHeight / 2f, 1.3f), seam, clip);
                for (var x = 0; x < S; x += 16)
                {
                    var row = (x / 16 % 2) * FaceHeight / 2f;
                    face.Fill(new Capsule(new Vector2(x + 0.5f, top + row), new Vector2(x + 0.5f, top + row + FaceHeight / 2f), 1.3f), seam, clip);
                }
                break;
            case SurfaceStyle.Grass:
                face.Fill(new Stripes(0f, 5f, 1.1f), seam.WithAlpha(0.3f), clip);
                break;
            case SurfaceStyle.Snow:
                SnowArt.WallFront(face, p, top);
                break;
        }
        SeamlessGrain.Apply(face.Target, 0.06f, 4, seed: 71);
        return face;
    }

    private static void TopTexture(Painter face, WorldPalette p)
    {
        var clip = BlendMode.Atop;
        switch (p.Style)
        {
            case SurfaceStyle.Stone:
                var seam = p.WallOutline.WithAlpha(0.4f);
                face.Fill(new Stripes(0f, S / 4f, 1.5f), seam, clip);
                for (var row = 0; row < 4; row++)
                    for (var x = (row % 2) * 16f; x < S; x += 32f)
                        face.FillWrapped(a => new Capsule(a, a + new Vector2(0, S / 4f), 1.5f), new Vector2(x, row * S / 4f), seam, mode: clip);
                SeamlessGrain.Apply(face.Target, 0.07f, 6, seed: 73);
                break;
            case SurfaceStyle.Grass:
                // Pebbles pressed into the earth, scattered unevenly so that the repeat does not show.
                var pebbles = new[] { (9f, 21f, 2.4f), (37f, 37f, 1.6f), (51f, 9f, 2f), (22f, 54f, 1.3f), (60f, 47f, 2.2f), (30f, 5f, 1.2f), (4f, 41f, 1.5f), (46f, 60f, 1.1f) };
                for (var i = 0; i < pebbles.Length; i++)
                {
                    var (x, y, radius) = pebbles[i];
                    var shade = i % 3 == 0 ? p.WallTop.Lighter(0.25f) : p.WallTop.Darker(0.2f);
                    face.FillWrapped(a => new Circle(a, radius), new Vector2(x, y), shade.WithAlpha(0.8f), 1.5f, clip);
                }
                SeamlessGrain.Apply(face.Target, 0.08f, 4, seed: 75);
                break;
            case SurfaceStyle.Snow:
                SnowArt.WallTop(face);
                break;
        }
    }
}
