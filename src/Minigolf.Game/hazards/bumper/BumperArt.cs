using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course.Elements;

namespace Minigolf.Game.Hazards;

/// <summary>
/// A bumper's two pictures: at rest, and lit for a moment after a hit. Drawn at the radius of a
/// bumper whose line gives none; a bumper of another size is scaled.
/// </summary>
public sealed record BumperSprites(Sprite Idle, Sprite Lit)
{
    public IEnumerable<Sprite> All => [Idle, Lit];

    public static BumperSprites Of(WorldArt art) => art.ElementArt(static a => BumperArt.Build(a.Palette));
}

/// <summary>
/// A round rubber post seen from above: a ring of studs around a domed cap with a star, so that
/// it reads as something that throws the ball back, in any colour vision.
/// </summary>
internal static class BumperArt
{
    private const float PixelsPerUnit = PieceArt.PixelsPerUnit;

    public static BumperSprites Build(WorldPalette p) => new(Draw(p, lit: false), Draw(p, lit: true));

    private static Sprite Draw(WorldPalette p, bool lit)
    {
        // The lit picture is larger: a glow and sparks around the same post.
        var size = lit ? 176 : 128;
        var c = new Vector2(size / 2f, size / 2f);
        var r = BumperElement.DefaultRadius * PixelsPerUnit;
        var body = lit ? p.Pennant.Lighter(0.45f) : p.Pennant;
        var painter = new Painter(size, size);
        if (lit) Sparks(painter, c, r);
        painter.Fill(new Circle(c, r), p.Pennant.Darker(lit ? 0.1f : 0.45f));
        painter.Fill(Shapes.Ring(c, r - 6f, 9f), lit ? Color.FromHex(0xFFF8D8) : Color.FromHex(0xF4F1EA));
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6f;
            var at = c + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * (r - 6f);
            painter.Fill(new Circle(at, 2.6f), body.Darker(0.35f));
        }
        painter.Fill(new Circle(c, r - 13f), Paint.Radial(c + new Vector2(-8f, -9f), r, body.Lighter(0.4f), body.Darker(0.25f)));
        painter.Fill(Star(c, r - 19f, r - 29f), lit ? Color.White : Color.White.WithAlpha(0.8f));
        painter.Fill(new Circle(c + new Vector2(-11f, -12f), 6f), Color.White.WithAlpha(0.55f), softness: 6f);
        if (!lit) painter.DropShadow(Color.Black.WithAlpha(0.35f), new Vector2(3f, 4f), 5f);
        return painter.ToSprite(p.SpriteName(lit ? "BumperLit" : "Bumper"), PixelsPerUnit);
    }

    private static void Sparks(Painter painter, Vector2 c, float r)
    {
        var glow = Color.FromHex(0xFFF3B0);
        painter.Fill(new Circle(c, r + 14f), glow.WithAlpha(0.7f), softness: 22f);
        for (var i = 0; i < 8; i++)
        {
            var angle = (i + 0.5f) * MathF.PI / 4f;
            var outwards = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            painter.Fill(new Capsule(c + outwards * (r + 8f), c + outwards * (r + 26f), 5f), glow);
        }
    }

    /// <summary>An eight-pointed star: points at the outer radius, notches at the inner one.</summary>
    private static Polygon Star(Vector2 c, float outer, float inner)
    {
        var corners = new Vector2[16];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = i * MathF.PI / 8f;
            corners[i] = c + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * (i % 2 == 0 ? outer : inner);
        }
        return new Polygon(corners);
    }
}
