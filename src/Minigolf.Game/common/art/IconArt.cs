using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>The play interface's icons: 128×128 glyphs in the world's ink on a clear ground.</summary>
internal static class IconArt
{
    private const int S = 128;
    private const float StrokeWidth = 12f;
    private const float PixelsPerUnit = 100f;

    /// <summary>A circular arrow: start the hole again.</summary>
    public static Sprite Reset(WorldPalette p)
    {
        var centre = new Vector2(64f, 66f);
        const float radius = 36f;
        // Clockwise from the upper right round to the upper left, leaving a gap at the top.
        const float from = 45f, to = -240f;
        var painter = new Painter(S, S).Stroke(new StrokePath().Arc(centre, new Vector2(radius), from, to), StrokeWidth, p.Ink);
        var a = to * MathF.PI / 180f;
        var outward = new Vector2(MathF.Cos(a), -MathF.Sin(a));
        var along = new Vector2(-outward.Y, outward.X);
        var tip = centre + outward * radius;
        Head(painter, p, tip + along * 16f, tip - outward * 15f - along * 4f, tip + outward * 15f - along * 4f);
        return Icon(painter, p, "IconReset");
    }

    /// <summary>Three bars: the menu.</summary>
    public static Sprite Menu(WorldPalette p)
    {
        var painter = new Painter(S, S);
        for (var i = 0; i < 3; i++)
            painter.Fill(new Capsule(new Vector2(28f, 36f + 28f * i), new Vector2(100f, 36f + 28f * i), StrokeWidth + 2f), p.Ink);
        return Icon(painter, p, "IconMenu");
    }

    /// <summary>An arrow pointing right: on to the next hole.</summary>
    public static Sprite Next(WorldPalette p)
    {
        var painter = new Painter(S, S).Fill(new Capsule(new Vector2(24f, 64f), new Vector2(80f, 64f), StrokeWidth + 2f), p.Ink);
        Head(painter, p, new Vector2(106f, 64f), new Vector2(68f, 30f), new Vector2(68f, 98f));
        return Icon(painter, p, "IconNext");
    }

    public static Sprite Music(WorldPalette p, bool on)
    {
        var painter = new Painter(S, S);
        var ink = p.Ink;
        painter.Fill(new Circle(new Vector2(40f, 94f), 14f), ink).Fill(new Circle(new Vector2(90f, 84f), 14f), ink);
        painter.Fill(new Capsule(new Vector2(50f, 92f), new Vector2(50f, 32f), 8f), ink);
        painter.Fill(new Capsule(new Vector2(100f, 82f), new Vector2(100f, 22f), 8f), ink);
        painter.Fill(new Polygon(new Vector2(46f, 24f), new Vector2(104f, 12f), new Vector2(104f, 32f), new Vector2(46f, 44f)), ink);
        if (!on) Slash(painter, p);
        return Icon(painter, p, on ? "IconMusicOn" : "IconMusicOff");
    }

    public static Sprite Sfx(WorldPalette p, bool on)
    {
        var painter = new Painter(S, S);
        var ink = p.Ink;
        painter.Fill(new RoundedBox(16f, 48f, 26f, 32f, 4f), ink);
        painter.Fill(new Polygon(new Vector2(36f, 48f), new Vector2(68f, 22f), new Vector2(68f, 106f), new Vector2(36f, 80f)), ink);
        painter.Stroke(new StrokePath().Arc(new Vector2(68f, 64f), new Vector2(20f), 40f, -40f), 9f, ink);
        painter.Stroke(new StrokePath().Arc(new Vector2(68f, 64f), new Vector2(38f), 45f, -45f), 9f, ink);
        if (!on) Slash(painter, p);
        return Icon(painter, p, on ? "IconSfxOn" : "IconSfxOff");
    }

    private static void Head(Painter painter, WorldPalette p, Vector2 tip, Vector2 left, Vector2 right)
    {
        var head = new Polygon(tip, left, right);
        // A thin outline rounds the head's corners like the strokes' ends.
        painter.Fill(head, p.Ink).Fill(new Outline<Polygon>(head, 5f), p.Ink);
    }

    // A diagonal bar with a clear gap cut around it, so it reads against the glyph below.
    private static void Slash(Painter painter, WorldPalette p)
    {
        var from = new Vector2(20f, 20f);
        var to = new Vector2(108f, 108f);
        painter.Fill(new Capsule(from, to, StrokeWidth + 12f), Color.White, BlendMode.Erase);
        painter.Fill(new Capsule(from, to, StrokeWidth), p.Ink);
    }

    private static Sprite Icon(Painter painter, WorldPalette p, string piece) =>
        painter.ToSprite(p.SpriteName(piece), PixelsPerUnit);
}
