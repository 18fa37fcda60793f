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

    public IEnumerable<Sprite> All => [Stones, Edge, Rubble];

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
        [new(9f, 5f), new(12f, 10f), new(11f, 14f), new(16f, 19f), new(15f, 25f), new(19f, 30f), new(18f, 36f)],
        [new(41f, 17f), new(44f, 22f), new(43f, 27f), new(48f, 31f), new(47f, 37f), new(52f, 42f), new(51f, 49f), new(56f, 55f)],
        [new(25f, 45f), new(28f, 49f), new(27f, 54f), new(31f, 58f)],
    };

    // Corners knocked off blocks, where a crack meets a joint: a dark notch.
    private static readonly Vector2[][] Chips =
    {
        [new(15f, 12f), new(21f, 13f), new(17f, 17f)],
        [new(46f, 30f), new(52f, 31f), new(49f, 35f)],
        [new(5f, 46f), new(12f, 47f), new(6f, 53f)],
    };

    // The broken blocks on the floor: where, how large, how turned, and which of the outlines.
    private static readonly (Vector2 At, float Size, float Turn, int Shape)[] Blocks =
    {
        (new(18f, 20f), 10f, 15f, 0), (new(43f, 13f), 7f, 70f, 1), (new(46f, 42f), 11f, 200f, 2),
        (new(19f, 47f), 8f, 120f, 1), (new(32f, 30f), 5f, 40f, 2), (new(56f, 57f), 4.5f, 300f, 0), (new(7f, 33f), 4f, 10f, 2),
        (new(31f, 56f), 3f, 90f, 0), (new(58f, 24f), 3.5f, 160f, 1),
    };

    // Outlines of broken stone, as distances from the middle at corners going round: none is regular.
    private static readonly float[][] Outlines =
    {
        [1f, 0.8f, 1.05f, 0.7f, 0.95f, 0.85f],
        [0.9f, 1.1f, 0.6f, 1f, 0.75f],
        [1f, 0.65f, 0.9f, 1.1f, 0.8f, 0.7f, 0.95f],
    };

    public static CrumbleSprites Build(WorldPalette p) => new(Stones(p), Edge(p), Rubble(p));

    private static Sprite Stones(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(p.WallSide.Darker(0.25f));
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
        foreach (var chip in Chips) painter.Fill(new Polygon(chip), p.WallOutline, softness: 1.2f);
        foreach (var crack in Cracks)
        {
            var path = new StrokePath().MoveTo(crack[0]);
            for (var k = 1; k < crack.Length; k++) path.LineTo(crack[k]);
            painter.Stroke(path, 1.6f, p.WallOutline.Darker(0.2f));
            // The lit lip of each crack, as on a broken edge.
            path = new StrokePath().MoveTo(crack[0] + new Vector2(1.2f, 0.8f));
            for (var k = 1; k < crack.Length; k++) path.LineTo(crack[k] + new Vector2(1.2f, 0.8f));
            painter.Stroke(path, 0.8f, p.WallLight.WithAlpha(0.5f));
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
        foreach (var (at, size, turn, shape) in Blocks)
        {
            var shade = i++ % 3 == 2 ? p.WallSide : p.WallTop;
            var stone = Stone(at, size, turn, Outlines[shape]);
            painter.Fill(stone, Paint.Linear(at - new Vector2(size), at + new Vector2(size), shade.Lighter(0.2f), shade.Darker(0.25f)), softness: 1f);
            painter.Fill(new Outline<Polygon>(stone, 1.2f), p.WallOutline);
        }
        painter.DropShadow(Color.Black.WithAlpha(0.35f), new Vector2(1.5f, 2.5f), 2.5f);
        return painter.ToTile(p, "CrumbleRubble");
    }

    private static Polygon Stone(Vector2 at, float size, float turnDegrees, float[] outline)
    {
        var corners = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = (turnDegrees + 360f * i / outline.Length) * MathF.PI / 180f;
            corners[i] = at + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * size * outline[i];
        }
        return new Polygon(corners);
    }
}
