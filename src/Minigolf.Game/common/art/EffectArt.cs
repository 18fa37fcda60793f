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
    /// read as paper when tinted with any colour, each with a dark rim that keeps it apart from
    /// a light panel or a pale ground it flies over.
    /// </summary>
    public static Sprite[] Confetti(WorldPalette p) =>
    [
        Piece(p, "ConfettiSquare", new RoundedBox(3f, 3f, 18f, 18f, 2f)),
        Piece(p, "ConfettiStrip", new RoundedBox(1.5f, 7f, 21f, 10f, 2f)),
        Piece(p, "ConfettiDisc", new Circle(new Vector2(12f, 12f), 8.5f)),
        Piece(p, "ConfettiTriangle", new Polygon(new Vector2(12f, 2f), new Vector2(22f, 20.5f), new Vector2(2f, 20.5f))),
    ];

    private static Sprite Piece<TShape>(WorldPalette p, string name, TShape shape) where TShape : struct, IShape
    {
        var paper = Paint.Linear(Vector2.Zero, new Vector2(24f, 24f), Color.White, Color.FromHex(0xD8D8D8));
        var painter = new Painter(24, 24).Fill(shape, paper).Fill(new Outline<TShape>(shape, 1.6f), Color.Black.WithAlpha(0.55f));
        return painter.ToSprite(p.SpriteName(name), PixelsPerUnit);
    }
}
