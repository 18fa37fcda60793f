using System.Collections.Concurrent;
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;

namespace Minigolf.Game.Hazards;

/// <summary>
/// One world's pikes in the sizes the holes ask for, each size drawn once on first use and
/// shared from then on.
/// </summary>
public sealed class PikesSprites
{
    private readonly WorldPalette palette;
    private readonly ConcurrentDictionary<(int, int, PikesArt.Look), Sprite> drawn = new();

    private PikesSprites(WorldPalette palette) => this.palette = palette;

    public static PikesSprites Of(WorldArt art) => art.ElementArt(static a => new PikesSprites(a.Palette));

    /// <summary>The three pictures in their one-tile size.</summary>
    public IEnumerable<Sprite> All
    {
        get
        {
            var one = new SizeValue(1f, 1f);
            return [Plate(one), Rising(one), Raised(one)];
        }
    }

    /// <summary>The pikes' plate in the floor, always shown; the holes the spikes come out of.</summary>
    public Sprite Plate(SizeValue size) => Draw(size, PikesArt.Look.Plate);

    /// <summary>The spike tips, shown while the pikes rise or sink.</summary>
    public Sprite Rising(SizeValue size) => Draw(size, PikesArt.Look.Rising);

    /// <summary>The spikes standing up: the pikes hurt.</summary>
    public Sprite Raised(SizeValue size) => Draw(size, PikesArt.Look.Raised);

    private Sprite Draw(SizeValue size, PikesArt.Look look)
    {
        var (w, h) = Tiling.Pixels(size);
        return drawn.GetOrAdd((w, h, look), static (key, p) => PikesArt.Draw(p, key.Item1, key.Item2, key.Item3), palette);
    }
}

/// <summary>
/// Pikes in three pictures of one size: the plate in the floor (a warning-striped frame round a
/// grid of holes, two to a tile each way, a spike's tip in each), the spikes half out while they
/// rise or sink, and the spikes standing up out of every hole. The stripes and spikes are those of the trap tiles, so
/// a player who has met a trap knows what raised pikes do; raised, they stand taller than a
/// trap's, glow red and are ringed in warning colour, so that beside a trap they still read as pikes, and as up.
/// </summary>
internal static class PikesArt
{
    private const int S = Tiling.Size;
    private const float Pitch = S / 2f;
    private static readonly Color Glow = Color.FromHex(0xFF4A2A);

    public enum Look { Plate, Rising, Raised }

    /// <summary>One of the pictures for a block of a width and a height in pixels (64 to a tile), centred.</summary>
    public static Sprite Draw(WorldPalette p, int width, int height, Look look)
    {
        var painter = new Painter(width, height);
        if (look == Look.Plate) Plate(painter, p);
        foreach (var hole in Holes(width, height))
        {
            if (look == Look.Plate)
            {
                // The tips glint in the dark of each hole: there is something sharp down there.
                painter.Fill(new Circle(hole, 7f), p.Pit, softness: 1.5f);
                GroundTileArt.Spike(painter, p, hole, 3.5f);
            }
            else if (look == Look.Raised)
            {
                painter.Fill(new Circle(hole, 15f), Glow.WithAlpha(0.5f), softness: 8f);
                GroundTileArt.Spike(painter, p, hole, 14.5f);
            }
            else GroundTileArt.Spike(painter, p, hole, 7f);
        }
        if (look == Look.Raised)
            painter.Fill(new Outline<RoundedBox>(new RoundedBox(2f, 2f, width - 4f, height - 4f, 5f), 3f), Glow.WithAlpha(0.85f));
        return painter.ToSprite(p.SpriteName($"Pikes{look}{width}x{height}"), S);
    }

    private static void Plate(Painter painter, WorldPalette p)
    {
        var box = new RoundedBox(1f, 1f, painter.Width - 2f, painter.Height - 2f, 5f);
        painter.Fill(box, p.TrapBase.Lighter(0.1f));
        painter.Fill(new Stripes(45f, Tiling.DiagonalSpacing(4), 5f), p.TrapWarning.WithAlpha(0.75f), BlendMode.Atop);
        var inner = new RoundedBox(6f, 6f, painter.Width - 12f, painter.Height - 12f, 3f);
        painter.Fill(inner, Paint.Linear(new Vector2(0, inner.Y), new Vector2(0, inner.Y + inner.Height), p.TrapSpikeShade.Darker(0.2f), p.TrapSpikeShade.Darker(0.45f)));
        painter.Fill(new Outline<RoundedBox>(inner, 1.5f), p.TrapBase.Darker(0.4f));
        painter.Fill(new Outline<RoundedBox>(box, 1.5f), p.TrapBase.Darker(0.5f));
    }

    private static IEnumerable<Vector2> Holes(int width, int height)
    {
        var across = Math.Max(1, (int)MathF.Round(width / Pitch));
        var down = Math.Max(1, (int)MathF.Round(height / Pitch));
        for (var row = 0; row < down; row++)
            for (var col = 0; col < across; col++)
                yield return new Vector2((col + 0.5f) * width / across, (row + 0.5f) * height / down);
    }
}
