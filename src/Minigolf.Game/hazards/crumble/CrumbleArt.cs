using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Game.Common.Art;

namespace Minigolf.Game.Hazards;

/// <summary>
/// A crumbling wall's pictures: its stones, one tile each, the strip round its edge, and the
/// rubble it leaves on the floor, one tile each.
/// </summary>
public sealed record CrumbleSprites(Sprite Stones, Sprite Edge, Sprite Rubble)
{
    /// <summary>Thickness of the edge strip in world units; the strip is one unit long and stretched along its side.</summary>
    public const float EdgeWidth = 0.125f;

    public static CrumbleSprites Of(WorldArt art) => art.ElementArt(static a => CrumbleArt.Build(a.Palette));
}

/// <summary>
/// Old masonry in the world's wall colours: courses of uneven blocks, split by cracks that run
/// through the joints and with chips knocked out of them, so that it reads as a wall that will not
/// hold, set apart from the sound walls by its broken edge. Its rubble is a scatter of broken
/// blocks that throws a shadow on the floor.
/// </summary>
internal static class CrumbleArt
{
    private const int S = Tiling.Size;
    private const int EdgePixels = (int)(CrumbleSprites.EdgeWidth * S);

    // Each course of blocks: its top, its height and where its joints fall, repeated on every tile.
    private static readonly (float Top, float Height, float[] Joints)[] Courses =
    {
        (0f, 14f, [10f, 34f, 52f]), (14f, 18f, [22f, 44f]), (32f, 15f, [6f, 30f, 56f]), (47f, 17f, [18f, 40f]),
    };

    // Cracks as broken lines, kept off the tile's edges so that a long wall shows no seam.
    private static readonly Vector2[][] Cracks =
    {
        [new(8f, 6f), new(15f, 13f), new(13f, 22f), new(21f, 29f), new(19f, 38f)],
        [new(40f, 18f), new(47f, 25f), new(45f, 33f), new(53f, 41f), new(52f, 50f), new(58f, 57f)],
        [new(24f, 44f), new(30f, 50f), new(28f, 58f)],
    };

    private static readonly (Vector2 At, float Radius, int Sides, float Turn)[] Chips =
    {
        (new(34f, 9f), 4.5f, 5, 10f), (new(9f, 49f), 5f, 6, 25f), (new(56f, 28f), 3.5f, 5, 40f),
    };

    // The broken blocks on the floor: where, how large and how turned.
    private static readonly (Vector2 At, float Radius, int Sides, float Turn)[] Blocks =
    {
        (new(17f, 19f), 9f, 5, 15f), (new(42f, 14f), 7f, 4, 30f), (new(47f, 41f), 10f, 6, 5f),
        (new(20f, 46f), 7.5f, 5, 50f), (new(31f, 31f), 5f, 4, 10f), (new(55f, 56f), 4.5f, 5, 70f), (new(8f, 33f), 4f, 4, 20f),
    };

    public static CrumbleSprites Build(WorldPalette p) => new(Stones(p), Edge(p), Rubble(p));

    private static Sprite Stones(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(p.WallOutline);
        var i = 0;
        foreach (var (top, height, joints) in Courses)
        {
            var left = 0f;
            foreach (var right in (float[])[.. joints, S])
            {
                // Blocks of one wall differ a little in shade, as old stones do.
                var shade = (i++ % 3) switch { 0 => p.WallTop, 1 => p.WallTop.Darker(0.12f), _ => p.WallTop.Lighter(0.08f) };
                var block = new RoundedBox(left + 1f, top + 1f, right - left - 2f, height - 2f, 3f);
                painter.Fill(block, Paint.Linear(new Vector2(0f, top), new Vector2(0f, top + height), shade.Lighter(0.12f), shade.Darker(0.15f)));
                painter.Fill(new RoundedBox(block.X + 1f, block.Y, block.Width - 2f, 1.5f), p.WallLight.WithAlpha(0.5f));
                left = right;
            }
        }
        foreach (var (at, radius, sides, turn) in Chips)
            painter.Fill(Polygon.Regular(at, radius, sides, turn), p.WallOutline.Darker(0.2f), softness: 1.5f);
        foreach (var crack in Cracks)
        {
            var path = new StrokePath().MoveTo(crack[0]);
            for (var k = 1; k < crack.Length; k++) path.LineTo(crack[k]);
            painter.Stroke(path, 2.2f, p.WallOutline.Darker(0.35f));
        }
        SeamlessGrain.Apply(painter.Target, 0.07f, 5, seed: 91);
        return painter.ToTile(p, "CrumbleStones");
    }

    // Dark and broken: notches along the strip keep it from reading as the clean edge of a sound wall.
    private static Sprite Edge(WorldPalette p)
    {
        var painter = new Painter(S, EdgePixels).FillAll(p.WallOutline.Darker(0.2f));
        for (var x = 5f; x < S; x += 13f)
            painter.Fill(Polygon.Regular(new Vector2(x, EdgePixels), 3.5f, 3, 180f), p.WallSide, softness: 1f);
        return painter.ToSprite(p.SpriteName("CrumbleEdge"), S);
    }

    private static Sprite Rubble(WorldPalette p)
    {
        var painter = new Painter(S, S);
        painter.Fill(new Circle(new Vector2(S / 2f, S / 2f), 26f), p.WallOutline.WithAlpha(0.18f), softness: 14f);
        var i = 0;
        foreach (var (at, radius, sides, turn) in Blocks)
        {
            var shade = i++ % 2 == 0 ? p.WallTop : p.WallSide;
            var stone = Polygon.Regular(at, radius, sides, turn);
            painter.Fill(stone, Paint.Linear(at - new Vector2(radius), at + new Vector2(radius), shade.Lighter(0.15f), shade.Darker(0.2f)), softness: 1f);
            painter.Fill(new Outline<Polygon>(stone, 1.2f), p.WallOutline);
        }
        painter.DropShadow(Color.Black.WithAlpha(0.35f), new Vector2(1.5f, 2.5f), 2.5f);
        return painter.ToTile(p, "CrumbleRubble");
    }
}
