using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// What makes Ice Land's tiles read as snow and ice: groomed snow on the fairway, snow lying on
/// top of the walls, and clear blue ice with icicles on their front faces. Every pattern
/// repeats once per tile, so neighbouring tiles join without a seam.
/// </summary>
internal static class SnowArt
{
    private const int S = Tiling.Size;

    // Where icicles hang along a front face (x in pixels, length): uneven, so the repeat does not show.
    private static readonly (float X, float Length)[] Icicles = [(7f, 9f), (22f, 5f), (37f, 11f), (53f, 7f)];

    /// <summary>Groomed snow: the fine corduroy a piste machine leaves, soft drifts and a few glints.</summary>
    public static void Fairway(Painter painter, WorldPalette p)
    {
        painter.Fill(new Stripes(0f, S / 16f, 1.2f), p.FairwayStripe.WithAlpha(0.55f), softness: 1f);
        painter.Fill(new Stripes(0f, S / 2f, S / 4f), p.FairwayStripe.WithAlpha(0.35f), softness: 10f);
        SeamlessGrain.Apply(painter.Target, 0.035f, 3, seed: 25);
        Glints(painter, [new(11, 9), new(45, 19), new(30, 47), new(57, 55), new(6, 37), new(38, 4)], 1.1f, BlendMode.Over);
    }

    /// <summary>Snow lying on a wall's top face: a soft mottle of drifts and glints in it.</summary>
    public static void WallTop(Painter face)
    {
        SeamlessGrain.Apply(face.Target, 0.06f, 3, seed: 77);
        Glints(face, [new(20, 12), new(50, 27), new(9, 40), new(40, 55)], 1f, BlendMode.Atop);
    }

    /// <summary>A wall's front face as clear ice: a glassy sheen, and icicles under the snow on its top.</summary>
    public static void WallFront(Painter face, WorldPalette p, float top)
    {
        var clip = BlendMode.Atop;
        face.Fill(new RoundedBox(0f, top + 4f, S, 3f), p.WallLight.WithAlpha(0.18f), clip, 2f);
        var icicle = p.WallLight.WithAlpha(0.7f);
        foreach (var (x, length) in Icicles)
            face.Fill(new Polygon(new Vector2(x - 3.5f, top), new Vector2(x + 3.5f, top), new Vector2(x, top + length)), icicle, clip);
        // The snow on the top face curls over the edge.
        for (var x = 0f; x < S; x += 8f) face.Fill(new Circle(new Vector2(x + 4f, top), 2.5f), p.WallLight, clip);
    }

    // Specks of light where the sun catches a crystal; Atop keeps them on what is drawn already.
    private static void Glints(Painter painter, Vector2[] points, float radius, BlendMode mode)
    {
        foreach (var at in points) painter.Fill(new Circle(at, radius), Color.White.WithAlpha(0.9f), mode);
    }
}
