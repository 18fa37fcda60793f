using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Game.Common.Art;

namespace Minigolf.Game.Hazards;

/// <summary>
/// Thin ice, one tile per picture: whole, then the stages of its cracking. It breaks into the
/// world's own water tile, so that the player reads the broken patch as water.
/// </summary>
public sealed record ThinIceSprites(Sprite Whole, IReadOnlyList<Sprite> Cracking)
{
    public IEnumerable<Sprite> All => [Whole, .. Cracking];

    public static ThinIceSprites Of(WorldArt art) => art.ElementArt(static a => ThinIceArt.Build(a.Palette));
}

/// <summary>
/// Thin ice is darker than the ice tiles (the water shows through) and edged like a slab. Its
/// cracks run from one point, longer at each stage, until it lies in floes with water between.
/// </summary>
internal static class ThinIceArt
{
    private const int S = Tiling.Size;
    private static readonly Vector2 Origin = new(30f, 34f);

    // Directions of the cracks in degrees (0 up, clockwise) and the length each reaches at stages 1 and 2.
    private static readonly (float Angle, float First, float Second)[] Cracks =
    {
        (20f, 15f, 30f), (150f, 12f, 28f), (255f, 14f, 31f), (95f, 0f, 24f), (205f, 0f, 22f), (320f, 0f, 27f),
    };

    public static ThinIceSprites Build(WorldPalette p) =>
        new(Slab(p).ToTile(p, "ThinIce"), [Cracked(p, stage: 1), Cracked(p, stage: 2), Floes(p)]);

    // Darker than the ice tiles, the water showing through, with fine cracks already in it; every
    // line crosses the tile's edges into the next tile, so that a patch of several tiles is seamless.
    private static Painter Slab(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(Color.Lerp(p.Ice, p.WaterDeep, 0.35f));
        SeamlessGrain.Apply(painter.Target, 0.06f, 2, seed: 61);
        painter.FillWrapped(static a => new Capsule(a, a + new Vector2(30f, -30f), 10f), new Vector2(8f, 50f), p.IceSheen.WithAlpha(0.25f), softness: 7f);
        // Fine cracks, dark with a light edge, zig-zagging across the tile and on into the next.
        var hairline = new StrokePath().MoveTo(new Vector2(0f, 19f)).LineTo(new Vector2(12f, 14f)).LineTo(new Vector2(22f, 22f))
            .LineTo(new Vector2(36f, 12f)).LineTo(new Vector2(52f, 18f)).LineTo(new Vector2(64f, 19f))
            .MoveTo(new Vector2(36f, 12f)).LineTo(new Vector2(24f, 0f))
            .MoveTo(new Vector2(22f, 22f)).LineTo(new Vector2(26f, 40f)).LineTo(new Vector2(18f, 54f)).LineTo(new Vector2(24f, 64f))
            .MoveTo(new Vector2(26f, 40f)).LineTo(new Vector2(44f, 46f));
        var light = new StrokePath();
        foreach (var (a, b) in hairline.Segments) light.MoveTo(a + new Vector2(0.8f, 1f)).LineTo(b + new Vector2(0.8f, 1f));
        painter.Stroke(light, 1.2f, p.IceSheen.WithAlpha(0.6f));
        painter.Stroke(hairline, 1.2f, p.WaterDeep.WithAlpha(0.55f));
        return painter;
    }

    private static Sprite Cracked(WorldPalette p, int stage)
    {
        var painter = Slab(p);
        var dark = p.WaterDeep.Darker(0.2f);
        foreach (var (angle, first, second) in Cracks)
        {
            var length = stage == 1 ? first : second;
            if (length <= 0f) continue;
            var end = Origin + Direction(angle) * length;
            // A crack bends a little halfway, as ice breaks.
            var bend = Origin + Direction(angle + 12f) * (length * 0.5f);
            var path = new StrokePath().MoveTo(Origin).LineTo(bend).LineTo(end);
            painter.Stroke(path, stage == 1 ? 2f : 3f, dark);
            if (stage == 2) painter.Stroke(new StrokePath().MoveTo(bend).LineTo(bend + Direction(angle - 40f) * 8f), 2f, dark);
        }
        painter.Fill(new Circle(Origin, stage == 1 ? 2.5f : 4f), dark);
        return painter.ToTile(p, $"ThinIceCrack{stage}");
    }

    // The last stage: the slab lies in floes between the cracks, the water between them.
    private static Sprite Floes(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(p.Water);
        painter.Fill(new Circle(Origin, 20f), p.WaterDeep.WithAlpha(0.5f), softness: 16f);
        var ice = Color.Lerp(p.Ice, p.WaterDeep, 0.3f);
        var angles = new float[Cracks.Length];
        for (var i = 0; i < angles.Length; i++) angles[i] = Cracks[i].Angle;
        Array.Sort(angles);
        for (var i = 0; i < angles.Length; i++)
        {
            var next = i + 1 < angles.Length ? angles[i + 1] : angles[0] + 360f;
            // Each floe is the slab between two cracks, kept inside its tile and drifted a little
            // apart, so that water shows all round it.
            var a = InTile(Origin + Direction(angles[i]) * 48f);
            var b = InTile(Origin + Direction(next) * 48f);
            var middle = InTile(Origin + Direction((angles[i] + next) / 2f) * 48f);
            var centroid = (Origin + a + middle + b) / 4f;
            Vector2 Floe(Vector2 v) => centroid + (v - centroid) * 0.72f;
            var floe = new Polygon(Floe(Origin + (centroid - Origin) * 0.25f), Floe(a), Floe(middle), Floe(b));
            painter.Fill(floe, Paint.Linear(Origin, centroid, ice, ice.Lighter(0.2f)), softness: 1.5f);
            painter.Fill(new Outline<Polygon>(floe, 1.5f), p.IceSheen.WithAlpha(0.6f));
        }
        return painter.ToTile(p, "ThinIceFloes");
    }

    private static Vector2 InTile(Vector2 v) => Vector2.Clamp(v, new Vector2(3f), new Vector2(S - 3f));

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
    }
}
