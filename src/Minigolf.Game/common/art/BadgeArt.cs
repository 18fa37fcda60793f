/*
 * Paints the small menu pictures in code instead of loading them. Each public method starts a new
 * Painter with a canvas of its own, lays down shapes from back to front so that later ones cover
 * earlier ones, and turns the result into a named Sprite at one common scale. Medal hands its
 * emblem to FillEmblem, which calls Star for the star shape. GemMarker and Home take colours from
 * the world's palette, while the other pictures use fixed colours or those passed in. No state is
 * kept between calls, so each call paints its picture again.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>The small pictures of the menus: medals, the gem marker, the lock, the signed-in tick and the home icon.</summary>
internal static class BadgeArt
{
    /// <summary>
    /// Coordinates below are plain pixels, so changing this rescales the sprites without redrawing
    /// them: a 96-pixel medal is 0.96 units wide.
    /// </summary>
    private const float PixelsPerUnit = 100f;
    private static readonly Color Shadow = Color.Black.WithAlpha(0.35f);

    /// <summary>
    /// FillEmblem draws Dot through its default case, so a member added here appears as a disc
    /// until it gets a case there.
    /// </summary>
    public enum Emblem { Star, Diamond, Dot }

    /// <summary>A metal disc on a blue ribbon: light, mid and dark tones of the metal, and the emblem struck into it.</summary>
    public static Sprite Medal(string name, Color light, Color mid, Color dark, Emblem emblem)
    {
        var painter = new Painter(96, 96);
        var ribbonDark = Color.FromHex(0x2D5DB8);
        var ribbonLight = Color.FromHex(0x4D86E6);
        // The two strips mirror each other about x = 48 and cross. They are painted first so that
        // the disc, which spans y 32 to 88, hides their lower ends at y 46.
        painter.Fill(new Polygon(new Vector2(24f, 2f), new Vector2(44f, 2f), new Vector2(60f, 46f), new Vector2(40f, 46f)), ribbonDark);
        painter.Fill(new Polygon(new Vector2(72f, 2f), new Vector2(52f, 2f), new Vector2(36f, 46f), new Vector2(56f, 46f)), ribbonLight);
        var c = new Vector2(48f, 60f);
        // The gradient's centre sits up and left of the disc's, so the lower-right rim, about 41
        // pixels away, lies past the 38-pixel radius and shows the full mid tone.
        painter.Fill(new Circle(c, 28f), Paint.Radial(c + new Vector2(-9f, -10f), 38f, light, mid));
        painter.Fill(Shapes.Ring(c, 26.5f, 4f), dark.WithAlpha(0.75f));
        painter.Fill(Shapes.Ring(c, 19.5f, 2f), light.WithAlpha(0.8f));
        // Struck in: a dark copy one pixel down-right under the light emblem.
        FillEmblem(painter, emblem, c + new Vector2(1.2f, 1.6f), dark.WithAlpha(0.7f));
        FillEmblem(painter, emblem, c, light.Lighter(0.4f));
        // Atop confines the soft glint to what is already painted, so its blur adds nothing
        // outside the medal.
        painter.Fill(new Circle(c + new Vector2(-10f, -12f), 6f), Color.White.WithAlpha(0.55f), BlendMode.Atop, 6f);
        painter.DropShadow(Shadow, new Vector2(1.5f, 2.5f), 4f);
        // Colours and emblem do not enter the sprite's name; the caller's name alone tells medals
        // apart.
        return painter.ToSprite("Menu." + name, PixelsPerUnit);
    }

    /// <summary>
    /// The sizes keep the emblem inside the inner ring: the star reaches 13 pixels, and its dark
    /// copy, shifted by 2, about 15.
    /// </summary>
    private static void FillEmblem(Painter painter, Emblem emblem, Vector2 at, Color color)
    {
        switch (emblem)
        {
            case Emblem.Star: painter.Fill(Star(at, 13f, 5.5f, 5), color); break;
            case Emblem.Diamond: painter.Fill(Polygon.Regular(at, 12f, 4), color); break;
            default: painter.Fill(new Circle(at, 7.5f), color); break;
        }
    }

    private static Polygon Star(Vector2 at, float outer, float inner, int points)
    {
        // Corners alternate between tip and notch, starting straight up and going clockwise, as y
        // points down. With five points the step is 36°: corner 0 is at (0, -13), corner 1 at
        // about (3.2, -4.4).
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = at + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * r;
        }
        return new Polygon(corners);
    }

    /// <summary>The world's gem on a white halo, so that it stands out on any button.</summary>
    public static Sprite GemMarker(WorldPalette p)
    {
        var gem = PieceArt.Gem(p).Bitmap;
        // Set by hand, not read from the gem's bitmap: if the gem moves within its picture, this
        // must follow or the halo slips.
        var c = new Vector2(30f, 30f);
        var painter = new Painter(gem.Width, gem.Height)
            .Fill(new Circle(c, 27f), Color.White.WithAlpha(0.92f), softness: 2f)
            .Fill(Shapes.Ring(c, 27f, 2f), p.GemDark.WithAlpha(0.5f))
            .Draw(gem, 0, 0);
        // The pivot is a fraction of the picture's size, so the marker is placed by its halo's
        // centre, not the bitmap's middle.
        return painter.ToSprite("Menu.GemMarker", PixelsPerUnit, c.X / gem.Width, c.Y / gem.Height);
    }

    /// <summary>A slate padlock with a keyhole.</summary>
    public static Sprite Lock()
    {
        var painter = new Painter(96, 96);
        // The arc's radius of 17 about x = 48 meets the legs at x = 31 and 65. The legs end at y =
        // 52, below the body's top at 46, so the body covers their ends.
        var shackle = new StrokePath().MoveTo(new Vector2(31f, 52f)).LineTo(new Vector2(31f, 38f))
            .Arc(new Vector2(48f, 38f), new Vector2(17f), 180f, 0f, join: true).LineTo(new Vector2(65f, 52f));
        painter.Stroke(shackle, 9f, Paint.Linear(new Vector2(30f, 0f), new Vector2(66f, 0f), Color.FromHex(0xC9CFD8), Color.FromHex(0x7D8592)));
        var body = new RoundedBox(19f, 46f, 58f, 42f, 9f);
        painter.Fill(body, Paint.Linear(new Vector2(0f, body.Y), new Vector2(0f, body.Y + body.Height), Color.FromHex(0x6A7382), Color.FromHex(0x3A414C)));
        painter.Fill(new RoundedBox(body.X + 6f, body.Y + 4f, body.Width - 12f, 7f, 3.5f), Color.White.WithAlpha(0.25f), softness: 2f);
        var hole = Color.FromHex(0x181B20);
        painter.Fill(new Circle(new Vector2(48f, 62f), 6f), hole);
        // The slot's top at y = 63 lies within the circle above, which reaches down to 68, so the
        // two join without a gap.
        painter.Fill(new Polygon(new Vector2(45f, 63f), new Vector2(51f, 63f), new Vector2(53.5f, 78f), new Vector2(42.5f, 78f)), hole);
        painter.DropShadow(Shadow, new Vector2(1.5f, 2.5f), 4f);
        return painter.ToSprite("Menu.Lock", PixelsPerUnit);
    }

    /// <summary>A green disc with a white tick.</summary>
    public static Sprite Check()
    {
        var c = new Vector2(32f, 31f);
        var painter = new Painter(64, 64)
            .Fill(new Circle(c, 25f), Paint.Linear(new Vector2(0f, 6f), new Vector2(0f, 56f), Color.FromHex(0x4CC46A), Color.FromHex(0x23863E)))
            .Fill(Shapes.Ring(c, 24f, 3f), Color.White.WithAlpha(0.9f))
            .Stroke(new StrokePath().MoveTo(new Vector2(20f, 32f)).LineTo(new Vector2(29f, 41f)).LineTo(new Vector2(45f, 23f)), 7f, Color.White)
            .DropShadow(Shadow, new Vector2(1f, 2f), 3f);
        return painter.ToSprite("Menu.SignedInMark", PixelsPerUnit);
    }

    /// <summary>A white rounded box, 96×64, its corners fixed when stretched.</summary>
    public static Sprite Plate()
    {
        var painter = new Painter(96, 64).Fill(new RoundedBox(1f, 1f, 94f, 62f, 22f), Color.White);
        // The inset of 1 plus the corner radius of 22 makes 23, just inside the border of 24. A
        // larger radius would put part of the curve in the stretched area.
        return new Sprite("Menu.Plate", painter.Target, PixelsPerUnit) { Border = SpriteBorder.All(24) };
    }

    /// <summary>A house drawn like the play icons: strokes 12 pixels wide in the world's ink.</summary>
    public static Sprite Home(WorldPalette p)
    {
        var painter = new Painter(128, 128)
            .Stroke(new StrokePath().MoveTo(new Vector2(18f, 62f)).LineTo(new Vector2(64f, 22f)).LineTo(new Vector2(110f, 62f)), 12f, p.Ink)
            .Stroke(new StrokePath().MoveTo(new Vector2(34f, 58f)).LineTo(new Vector2(34f, 106f)).LineTo(new Vector2(94f, 106f)).LineTo(new Vector2(94f, 58f)), 12f, p.Ink)
            .Fill(new RoundedBox(55f, 74f, 18f, 32f, 4f), p.Ink);
        return painter.ToSprite("Menu.IconHome", PixelsPerUnit);
    }
}
