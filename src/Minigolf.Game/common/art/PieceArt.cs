using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Engine.Rendering.Text;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// The pieces that stand on the course: ball, cup, flag, gem and the tee mark. They are drawn
/// at twice the tiles' resolution so that they stay crisp when the ball grows in the air.
/// </summary>
internal static class PieceArt
{
    public const float PixelsPerUnit = 128f;

    private static readonly Color Shadow = Color.Black.WithAlpha(0.35f);

    /// <summary>How large the ball and the cup are drawn: a little larger than they touch, to be seen at a glance.</summary>
    public const float BallLookRadius = 0.21f, CupLookRadius = 0.3f;

    /// <summary>A white ball 0.42 units wide with dimples and a soft shadow; its pivot is the ball's centre.</summary>
    public static Sprite Ball(WorldPalette p) => Ball(p.SpriteName("Ball"), Color.White, Color.FromHex(0xB9C1CA), null, Color.Black);

    /// <summary>
    /// The ball in the colours of a player of a round together (lit side and shaded side), with
    /// the player's mark written across it in an ink that stands out from the colour.
    /// </summary>
    public static Sprite Ball(string name, Color lit, Color shaded, string? mark, Color markInk)
    {
        var r = BallLookRadius * PixelsPerUnit;
        // The dimples and the highlight were laid out for a radius of 19.2 pixels.
        var k = r / 19.2f;
        var size = (int)MathF.Ceiling(2f * r + 16f);
        var c = new Vector2(r + 5f, r + 5f);
        var painter = new Painter(size, size);
        painter.Fill(new Circle(c, r), Paint.Radial(c + new Vector2(-6f, -7f) * k, r * 1.7f, lit, shaded));
        // Dimples in rows, fading out towards the rim where they turn away from view.
        for (var row = -3; row <= 3; row++)
        {
            for (var col = -3; col <= 3; col++)
            {
                var at = c + new Vector2((col + (row & 1) * 0.5f) * 5.6f, row * 4.9f) * k;
                var fromCentre = Vector2.Distance(at, c) / r;
                if (fromCentre > 0.88f) continue;
                painter.Fill(new Circle(at, 1.5f * k * (1f - 0.35f * fromCentre)), Color.FromHex(0x8F99A5).WithAlpha(0.35f * (1f - fromCentre * 0.6f)), BlendMode.Atop, 1.4f);
            }
        }
        // A dark rim, thick enough to show at play size, keeps the ball apart from pale ground (ice, snow, stone).
        painter.Fill(Shapes.Ring(c, r - 1.4f, 2.8f), Color.FromHex(0x3A424D).WithAlpha(0.95f), BlendMode.Atop);
        painter.Fill(new Circle(c + new Vector2(-6.5f, -7.5f) * k, 4.5f * k), Color.White.WithAlpha(0.9f), BlendMode.Atop, 5f);
        if (mark != null) WriteMark(painter, mark, c, r, markInk);
        painter.DropShadow(Shadow, new Vector2(2.5f, 3.5f), 4f);
        return painter.ToSprite(name, PixelsPerUnit, c.X / size, c.Y / size);
    }

    // The mark fills most of the ball's height, centred, so that it reads at play size.
    private static void WriteMark(Painter painter, string mark, Vector2 centre, float radius, Color ink)
    {
        // A font of its own: its glyph pictures are kept per font, and balls may be drawn on several threads.
        var font = new Font();
        var size = radius * 1.45f;
        var width = font.Measure(mark) * size;
        var pen = new Vector2(centre.X - width / 2f, centre.Y - size * Font.LineHeight / 2f + size * 0.06f);
        TextPainting.Write(painter, font, mark, pen, size, ink);
    }

    /// <summary>A dark cup 0.6 units wide with a white lip, centred.</summary>
    public static Sprite Cup(WorldPalette p)
    {
        var r = CupLookRadius * PixelsPerUnit;
        var size = (int)MathF.Ceiling(2f * r + 14f);
        var c = new Vector2(size / 2f, size / 2f);
        var painter = new Painter(size, size);
        painter.Fill(new Circle(c, r + 4f), Color.Black.WithAlpha(0.3f), softness: 4f);
        painter.Fill(new Circle(c, r + 2f), Color.FromHex(0xF7F7F2));
        painter.Fill(new Circle(c, r - 2f), Paint.Linear(new Vector2(0, c.Y - r), new Vector2(0, c.Y + r), Color.FromHex(0x0C0C0E), Color.FromHex(0x4A4A50)));
        // The far inner wall lies in the lip's shadow; the near one catches the light.
        painter.Fill(new Circle(c + new Vector2(0f, -3.5f), r - 6f), Color.FromHex(0x070708), softness: 2.5f);
        return painter.ToSprite(p.SpriteName("Cup"), PixelsPerUnit);
    }

    /// <summary>A soft white disc 0.25 units wide, meant to be tinted and scaled: the ends and dots of the aim.</summary>
    public static Sprite Dot(WorldPalette p)
    {
        var painter = new Painter(34, 34);
        painter.Fill(new Circle(new Vector2(17f, 17f), 16f), Color.White, softness: 1.5f);
        return painter.ToSprite(p.SpriteName("Dot"), PixelsPerUnit);
    }

    /// <summary>A white ring just outside the ball, meant to be tinted: lit while the ball waits for the next shot.</summary>
    public static Sprite ReadyRing(WorldPalette p)
    {
        var r = (BallLookRadius + 0.12f) * PixelsPerUnit;
        var size = (int)MathF.Ceiling(2f * r + 24f);
        var c = new Vector2(size / 2f, size / 2f);
        var painter = new Painter(size, size);
        painter.Fill(Shapes.Ring(c, r, 16f), Color.Black.WithAlpha(0.4f), softness: 3f);
        painter.Fill(Shapes.Ring(c, r, 9f), Color.White, softness: 1.5f);
        return painter.ToSprite(p.SpriteName("ReadyRing"), PixelsPerUnit);
    }

    /// <summary>
    /// A pole with a pennant; the pivot is the pole's foot, to stand in the cup. Gust 0 hangs
    /// still; gusts 1 and 2 ripple the cloth one way and the other, for the flag in the wind.
    /// </summary>
    public static Sprite Flag(WorldPalette p, int gust = 0)
    {
        const int width = 90, height = 152;
        var foot = new Vector2(10f, 144f);
        var top = new Vector2(10f, 14f);
        var painter = new Painter(width, height);
        painter.Fill(new Capsule(foot, top, 4.5f), Paint.Linear(foot - new Vector2(2, 0), foot + new Vector2(2, 0), Color.FromHex(0xFFFFFF), Color.FromHex(0xA9AFB8)));
        painter.Fill(new Circle(top, 4f), Color.FromHex(0xF3D36B));
        Vector2 Cloth(float x, float y) => top + new Vector2(x * (1f - gust * 0.04f), y + Ripple(x, gust));
        var pennant = new Polygon(Cloth(1f, 3f), Cloth(24f, 0f), Cloth(50f, 9f), Cloth(68f, 22f), Cloth(48f, 32f), Cloth(24f, 42f), Cloth(1f, 42f));
        painter.Fill(pennant, Paint.Linear(top, top + new Vector2(66f, 36f), p.Pennant.Lighter(0.15f), p.Pennant.Darker(0.2f)));
        painter.Fill(new Capsule(Cloth(6f, 10f), Cloth(38f, 12f), 2.5f), Color.White.WithAlpha(0.35f), BlendMode.Atop, 2f);
        painter.DropShadow(Shadow, new Vector2(5f, 3f), 4f);
        return painter.ToSprite(p.SpriteName(gust == 0 ? "Flag" : "FlagGust" + gust), PixelsPerUnit, foot.X / width, foot.Y / height);
    }

    // Still at the pole, waving more towards the free end.
    private static float Ripple(float x, int gust) =>
        gust == 0 ? 0f : (gust == 1 ? 1f : -1f) * 5f * (x / 68f) * MathF.Sin(x / 68f * 2f * MathF.PI);

    /// <summary>A cut jewel seen from above, about 0.4 units wide, centred.</summary>
    public static Sprite Gem(WorldPalette p)
    {
        var c = new Vector2(30f, 30f);
        var outer = Corners(c, 24f, 8);
        var table = Corners(c, 12f, 8);
        var light = Vector2.Normalize(new Vector2(-1f, -1.3f));
        var painter = new Painter(64, 64);
        painter.Fill(new Polygon(outer), p.GemDark);
        for (var i = 0; i < 8; i++)
        {
            var j = (i + 1) % 8;
            var facing = Vector2.Normalize((outer[i] + outer[j]) * 0.5f - c);
            var lit = (Vector2.Dot(facing, light) + 1f) * 0.5f;
            // Each side is cut in two facets that catch the light a little differently.
            painter.Fill(new Polygon(outer[i], outer[j], table[j]), Facet(p, lit + 0.12f), softness: 0.8f);
            painter.Fill(new Polygon(outer[i], table[j], table[i]), Facet(p, lit - 0.12f), softness: 0.8f);
        }
        painter.Fill(new Polygon(table), Paint.Linear(table[7], table[3], p.GemLight, p.Gem));
        painter.Fill(new Outline<Polygon>(new Polygon(outer), 1.6f), p.GemDark.Darker(0.3f));
        Sparkle(painter, c + new Vector2(-7f, -8f), 6f);
        painter.DropShadow(Shadow, new Vector2(2.5f, 4f), 4f);
        return painter.ToSprite(p.SpriteName("Gem"), PixelsPerUnit, c.X / 64f, c.Y / 64f);
    }

    // Dark below half light, the gem's own colour at half, bright towards full light.
    private static Color Facet(WorldPalette p, float light)
    {
        light = Math.Clamp(light, 0f, 1f);
        return light > 0.5f ? Color.Lerp(p.Gem, p.GemLight, (light - 0.5f) * 2f) : Color.Lerp(p.GemDark, p.Gem, light * 2f);
    }

    /// <summary>A faint ring with a dot: where the ball is teed up.</summary>
    public static Sprite StartMarker(WorldPalette p)
    {
        var c = new Vector2(32f, 32f);
        var painter = new Painter(64, 64);
        var mark = FairwayMark(p);
        painter.Fill(new Circle(c, 27f), mark.WithAlpha(0.18f));
        painter.Fill(Shapes.Ring(c, 25f, 3f), mark.WithAlpha(0.55f));
        painter.Fill(new Circle(c, 5f), mark.WithAlpha(0.7f));
        return painter.ToSprite(p.SpriteName("StartMarker"), PixelsPerUnit);
    }

    /// <summary>A colour to mark the fairway with: light on a dark fairway, dark on a pale one.</summary>
    internal static Color FairwayMark(WorldPalette p)
    {
        var brightness = (p.Fairway.R + p.Fairway.G + p.Fairway.B) / 3f;
        return brightness > 0.7f ? p.Fairway.Darker(0.45f) : p.Fairway.Lighter(0.6f);
    }

    /// <summary>A four-pointed glint.</summary>
    internal static void Sparkle(Painter painter, Vector2 at, float size)
    {
        var w = size * 0.22f;
        painter.Fill(new Polygon(at + new Vector2(0, -size), at + new Vector2(w, 0), at + new Vector2(0, size), at + new Vector2(-w, 0)), Color.White);
        painter.Fill(new Polygon(at + new Vector2(-size, 0), at + new Vector2(0, -w), at + new Vector2(size, 0), at + new Vector2(0, w)), Color.White);
    }

    /// <summary>The corners of a regular polygon around a centre, flat side on top.</summary>
    private static Vector2[] Corners(Vector2 c, float radius, int sides)
    {
        var corners = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = (i + 0.5f) * 2f * MathF.PI / sides;
            corners[i] = c + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }
        return corners;
    }
}
