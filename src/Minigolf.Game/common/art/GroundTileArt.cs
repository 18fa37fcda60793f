/*
 * Paints square ground tiles, one picture per surface. Each tile method takes a world's palette,
 * fills an S by S canvas with a flat colour, lays its pattern and grain over that and hands the
 * result to ToTile under a name. Order matters, because later fills cover earlier ones. What is
 * drawn must meet itself across opposite edges, so stripe and wave lengths are fitted to the tile
 * and single shapes go through FillWrapped. Fairway picks its pattern by the palette's style, and
 * Trap builds its spikes with Spike.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// The flat ground tiles, each one world unit and seamless when repeated. Hazards differ in
/// pattern as well as colour: ripples on water, a hatch on pits, spikes on traps, a sheen on ice.
/// </summary>
internal static class GroundTileArt
{
    private const int S = Tiling.Size;

    public static Sprite Rough(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(p.Rough);
        // Grain goes on before the tufts, so the blades keep their plain colours.
        SeamlessGrain.Apply(painter.Target, 0.06f, 3, seed: 11);
        var tufts = new[] { new Vector2(9, 13), new Vector2(41, 7), new Vector2(27, 38), new Vector2(55, 48), new Vector2(12, 56) };
        foreach (var at in tufts)
        {
            // Each tuft is two blades, with y running down: for (9, 13) the dark one leans left to
            // (7, 8), and the light one runs from (12, 13) to (13, 8).
            painter.FillWrapped(static a => new Capsule(a, a + new Vector2(-2, -5), 1.6f), at, p.RoughGrain.Darker(0.15f));
            painter.FillWrapped(static a => new Capsule(a + new Vector2(3, 0), a + new Vector2(4, -5), 1.6f), at, p.RoughGrain.Lighter(0.08f));
        }
        return painter.ToTile(p, "Rough");
    }

    public static Sprite Fairway(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(p.Fairway);
        switch (p.Style)
        {
            case SurfaceStyle.Stone:
                // Flagstones repaints the whole canvas and adds its own grain, so the fill above
                // does not show through here.
                Flagstones(painter, p);
                break;
            case SurfaceStyle.Snow:
                SnowArt.Fairway(painter, p);
                break;
            default:
                // Mown bands: half a unit light, half a unit dark.
                painter.Fill(new Stripes(0f, S, S / 2f), p.FairwayStripe, softness: 6f);
                SeamlessGrain.Apply(painter.Target, 0.05f, 4, seed: 21);
                break;
        }
        return painter.ToTile(p, "Fairway");
    }

    public static Sprite Water(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(p.Water);
        SeamlessGrain.Apply(painter.Target, 0.12f, 2, seed: 31);
        // Spacing S / 4 and length S / 2 both divide the tile, so the waves join up at its edges;
        // the thinner ripple must follow to lie on top.
        painter.Fill(new Waves(S / 4f, 5f, 2.5f, S / 2f), p.WaterDeep.WithAlpha(0.35f), softness: 3f);
        painter.Fill(new Waves(S / 4f, 2.2f, 2.5f, S / 2f, Phase: 0.6f), p.WaterRipple.WithAlpha(0.85f));
        return painter.ToTile(p, "Water");
    }

    public static Sprite Pit(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(p.Pit);
        // Lines at 45 degrees are closer together measured across them than along the tile's edge,
        // by a factor of √2, so a plain fraction of S would not repeat.
        painter.Fill(new Stripes(45f, Tiling.DiagonalSpacing(6), 2.4f), p.PitHatch);
        SeamlessGrain.Apply(painter.Target, 0.1f, 3, seed: 41);
        return painter.ToTile(p, "Pit");
    }

    public static Sprite Trap(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(p.TrapBase);
        painter.Fill(new Stripes(45f, Tiling.DiagonalSpacing(4), 5f), p.TrapWarning.WithAlpha(0.6f));
        // Centres at 16 and 48 with radius 12 keep the spikes between 4 and 60, inside the
        // 64-pixel tile, so they need no wrapping.
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 2; col++)
                Spike(painter, p, new Vector2(16 + 32 * col, 16 + 32 * row), 12f);
        return painter.ToTile(p, "Trap");
    }

    public static Sprite Ice(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(p.Ice);
        SeamlessGrain.Apply(painter.Target, 0.05f, 2, seed: 51);
        var wide = p.IceSheen.WithAlpha(0.45f);
        var thin = p.IceSheen.WithAlpha(0.9f);
        painter.FillWrapped(static a => new Capsule(a, a + new Vector2(26, -26), 7f), new Vector2(4, 44), wide, softness: 5f);
        painter.FillWrapped(static a => new Capsule(a, a + new Vector2(20, -20), 2f), new Vector2(24, 58), thin);
        painter.FillWrapped(static a => new Capsule(a, a + new Vector2(10, -10), 2f), new Vector2(44, 20), thin);
        return painter.ToTile(p, "Ice");
    }

    /// <summary>A four-sided spike seen from above, lit from the top left, its shadow growing with it.</summary>
    internal static void Spike(Painter painter, WorldPalette p, Vector2 c, float r)
    {
        var top = c + new Vector2(0, -r);
        var right = c + new Vector2(r, 0);
        var bottom = c + new Vector2(0, r);
        var left = c + new Vector2(-r, 0);
        var drop = new Vector2(r / 6f, r / 4f);
        // The shadow comes first so that the four faces cover all but its offset edge; a radius of
        // 12 shifts it by (2, 3).
        painter.Fill(new Polygon(top + drop, right + drop, bottom + drop, left + drop), Color.Black.WithAlpha(0.45f), softness: 3f);
        // The faces share the centre as their peak and darken from upper left to lower right,
        // which gives the height.
        painter.Fill(new Polygon(left, top, c), p.TrapSpike);
        painter.Fill(new Polygon(top, right, c), Color.Lerp(p.TrapSpike, p.TrapSpikeShade, 0.45f));
        painter.Fill(new Polygon(right, bottom, c), p.TrapSpikeShade.Darker(0.2f));
        painter.Fill(new Polygon(bottom, left, c), p.TrapSpikeShade);
    }

    private static void Flagstones(Painter painter, WorldPalette p)
    {
        // This darker coat stays visible only as the joints between the stones.
        painter.FillAll(p.FairwayStripe.Darker(0.2f));
        var shades = new[] { 0.06f, -0.04f, 0.0f, 0.09f, -0.07f, 0.03f };
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 2; col++)
            {
                var shade = shades[(row * 2 + col) % shades.Length];
                // The sign picks the direction: 0.06 lightens by 0.06, -0.04 darkens by 0.04.
                var colour = shade > 0 ? p.Fairway.Lighter(shade) : p.Fairway.Darker(-shade);
                // The second row is shifted half a stone, so its last one starts at x = 48 and
                // runs past the edge; wrapping brings the rest back on the left.
                var at = new Vector2(col * 32 + row * 16, row * 32);
                // A 29-pixel stone inset by 1.5 in a 32-pixel cell leaves joints 3 pixels wide.
                painter.FillWrapped(static a => new RoundedBox(a.X + 1.5f, a.Y + 1.5f, 29f, 29f, 4f), at, colour);
            }
        }
        SeamlessGrain.Apply(painter.Target, 0.06f, 5, seed: 23);
    }
}
