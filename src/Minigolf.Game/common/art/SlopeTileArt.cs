using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// Slope tiles: a ramp shaded from low to high with ridges across it and two chevrons pointing
/// the way it rises. One picture is drawn pointing up and turned for the other directions.
/// </summary>
internal static class SlopeTileArt
{
    private const int S = Tiling.Size;

    /// <summary>The four slope tiles in the order of <see cref="SlopeDirection"/>.</summary>
    public static Sprite[] Build(WorldPalette p)
    {
        var up = PointingUp(p);
        var sprites = new Sprite[4];
        for (var d = 0; d < 4; d++)
            sprites[d] = new Painter(Tiling.Turned(up, d)).ToTile(p, "Slope" + (SlopeDirection)d);
        return sprites;
    }

    private static Bitmap PointingUp(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(Paint.Linear(new Vector2(0, S), Vector2.Zero, p.SlopeLow, p.SlopeHigh));
        painter.Fill(new Stripes(0f, S / 4f, 1.5f), p.SlopeLow.Darker(0.25f).WithAlpha(0.35f));
        SeamlessGrain.Apply(painter.Target, 0.04f, 4, seed: 61);
        Chevron(painter, p, 24f);
        Chevron(painter, p, 44f);
        return painter.Target;
    }

    private static void Chevron(Painter painter, WorldPalette p, float tipY)
    {
        var tip = new Vector2(S / 2f, tipY - 8f);
        var left = new Vector2(S / 2f - 14f, tipY + 6f);
        var right = new Vector2(S / 2f + 14f, tipY + 6f);
        var shadow = new Vector2(0f, 2.5f);
        var dark = p.SlopeLow.Darker(0.5f).WithAlpha(0.55f);
        painter.Fill(new Capsule(left + shadow, tip + shadow, 6.5f), dark, softness: 2.5f);
        painter.Fill(new Capsule(tip + shadow, right + shadow, 6.5f), dark, softness: 2.5f);
        painter.Fill(new Capsule(left, tip, 6f), p.SlopeArrow);
        painter.Fill(new Capsule(tip, right, 6f), p.SlopeArrow);
    }
}
