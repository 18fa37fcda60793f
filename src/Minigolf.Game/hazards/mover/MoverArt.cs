using System.Collections.Concurrent;
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;

namespace Minigolf.Game.Hazards;

/// <summary>
/// One world's sliding blocks, in the sizes the holes ask for: each size drawn once on first use
/// and shared from then on.
/// </summary>
public sealed class MoverSprites
{
    private readonly WorldPalette palette;
    private readonly ConcurrentDictionary<(int, int), Sprite> blocks = new();

    private MoverSprites(WorldPalette palette) => this.palette = palette;

    public static MoverSprites Of(WorldArt art) => art.ElementArt(static a => new MoverSprites(a.Palette));

    /// <summary>A sliding block covering a width and a height in tiles, centred.</summary>
    public Sprite Block(SizeValue size) =>
        blocks.GetOrAdd(Tiling.Pixels(size), static (px, p) => MoverArt.Block(p, px.Item1, px.Item2), palette);
}

/// <summary>
/// The sliding block: a braced crate of the world's wall colours, cross-braced in every tile it
/// covers and riveted at its corners, so that it reads as a thing that moves and not as a wall.
/// </summary>
internal static class MoverArt
{
    private const int S = Tiling.Size;

    /// <summary>Room around the block for its shadow, in pixels.</summary>
    private const int Margin = 6;

    /// <summary>A block of a width and a height in pixels (64 to a tile), centred, with a shadow beyond its edges.</summary>
    public static Sprite Block(WorldPalette p, int width, int height)
    {
        var painter = new Painter(width + 2 * Margin, height + 2 * Margin);
        var box = new RoundedBox(Margin + 1f, Margin + 1f, width - 2f, height - 2f, 8f);
        var face = p.WallTop.Lighter(0.12f);
        painter.Fill(box, Paint.Linear(new Vector2(0, box.Y), new Vector2(0, box.Y + box.Height), face.Lighter(0.2f), face.Darker(0.18f)));
        Planks(painter, p, box);
        var frame = p.WallSide;
        painter.Fill(new Outline<RoundedBox>(box with { X = box.X + 4f, Y = box.Y + 4f, Width = box.Width - 8f, Height = box.Height - 8f, CornerRadius = 5f }, 4f), frame);
        Braces(painter, box, frame);
        foreach (var corner in Corners(box, 7.5f)) Rivet(painter, p, corner);
        painter.Fill(new Outline<RoundedBox>(box, 2f), p.WallOutline);
        painter.Fill(new RoundedBox(box.X + 3f, box.Y + 2f, box.Width - 6f, 2f, 1f), Color.White.WithAlpha(0.45f));
        painter.DropShadow(Color.Black.WithAlpha(0.4f), new Vector2(2f, 4f), 4f);
        return painter.ToSprite(p.SpriteName($"Mover{width}x{height}"), S);
    }

    // Grain across the face: wood boards, snow layers or iron plates, all as faint horizontal seams.
    private static void Planks(Painter painter, WorldPalette p, RoundedBox box)
    {
        var seams = p.Style == SurfaceStyle.Stone ? S / 2f : S / 4f;
        painter.Fill(new Stripes(0f, seams, 1.4f), p.WallOutline.WithAlpha(0.25f), BlendMode.Atop);
        SeamlessGrain.Apply(painter.Target, 0.05f, 3, seed: 83);
    }

    // A cross in every tile-sized square of the panel: a 2×1 block shows two.
    private static void Braces(Painter painter, RoundedBox box, Color frame)
    {
        var inner = new Vector2(box.X + 8f, box.Y + 8f);
        var size = new Vector2(box.Width - 16f, box.Height - 16f);
        var across = Math.Max(1, (int)MathF.Round(size.X / (S - 16f)));
        var down = Math.Max(1, (int)MathF.Round(size.Y / (S - 16f)));
        var cell = new Vector2(size.X / across, size.Y / down);
        for (var row = 0; row < down; row++)
        {
            for (var col = 0; col < across; col++)
            {
                var a = inner + cell * new Vector2(col, row) + new Vector2(3f);
                var b = inner + cell * new Vector2(col + 1, row + 1) - new Vector2(3f);
                painter.Fill(new Capsule(a, b, 4f), frame);
                painter.Fill(new Capsule(new Vector2(a.X, b.Y), new Vector2(b.X, a.Y), 4f), frame);
            }
        }
    }

    private static void Rivet(Painter painter, WorldPalette p, Vector2 at)
    {
        painter.Fill(new Circle(at, 2.6f), p.WallLight.Lighter(0.3f));
        painter.Fill(new Circle(at + new Vector2(0.6f, 0.8f), 1.3f), p.WallOutline.WithAlpha(0.6f));
    }

    private static Vector2[] Corners(RoundedBox box, float inset) =>
    [
        new(box.X + inset, box.Y + inset), new(box.X + box.Width - inset, box.Y + inset),
        new(box.X + inset, box.Y + box.Height - inset), new(box.X + box.Width - inset, box.Y + box.Height - inset),
    ];
}
