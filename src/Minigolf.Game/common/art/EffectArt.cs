using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>Short-lived effects: the splash where the ball falls into water, and confetti.</summary>
internal static class EffectArt
{
    private const float PixelsPerUnit = PieceArt.PixelsPerUnit;

    /// <summary>A ring of foam with droplets flying out, one unit wide, centred.</summary>
    public static Sprite Splash(WorldPalette p)
    {
        var c = new Vector2(64f, 64f);
        var painter = new Painter(128, 128);
        var foam = p.WaterRipple.Lighter(0.5f);
        painter.Fill(new Circle(c, 30f), foam.WithAlpha(0.25f), softness: 6f);
        painter.Fill(Shapes.Ring(c, 31f, 6f), foam.WithAlpha(0.9f), softness: 2f);
        painter.Fill(Shapes.Ring(c, 18f, 3f), Color.White.WithAlpha(0.6f), softness: 1.5f);
        for (var i = 0; i < 10; i++)
        {
            var angle = (i * 36f + (i % 3) * 9f) * MathF.PI / 180f;
            var distance = 44f + (i % 4) * 4f;
            var at = c + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * distance;
            painter.Fill(new Circle(at, 2.5f + (i % 3) * 1.3f), Color.White.WithAlpha(0.95f));
        }
        return painter.ToSprite(p.SpriteName("Splash"), PixelsPerUnit);
    }

    /// <summary>
    /// Small white pieces (a square, a strip, a disc, a triangle), lightly shaded so that they
    /// read as paper when tinted with any colour.
    /// </summary>
    public static Sprite[] Confetti(WorldPalette p)
    {
        var paper = Paint.Linear(Vector2.Zero, new Vector2(16f, 16f), Color.White, Color.FromHex(0xD2D2D2));
        var square = new Painter(16, 16).Fill(new RoundedBox(2f, 2f, 12f, 12f, 1.5f), paper);
        var strip = new Painter(16, 16).Fill(new RoundedBox(1f, 5f, 14f, 6f, 1.5f), paper);
        var disc = new Painter(16, 16).Fill(new Circle(new Vector2(8f, 8f), 5.5f), paper);
        var triangle = new Painter(16, 16).Fill(new Polygon(new Vector2(8f, 1.5f), new Vector2(14.5f, 13.5f), new Vector2(1.5f, 13.5f)), paper);
        return new[]
        {
            square.ToSprite(p.SpriteName("ConfettiSquare"), PixelsPerUnit),
            strip.ToSprite(p.SpriteName("ConfettiStrip"), PixelsPerUnit),
            disc.ToSprite(p.SpriteName("ConfettiDisc"), PixelsPerUnit),
            triangle.ToSprite(p.SpriteName("ConfettiTriangle"), PixelsPerUnit),
        };
    }
}
