/*
 * Paints the menu's pictures from code, with fixed coordinates and literal colours instead of a
 * WorldPalette. Build lets one scene method fill a canvas, then copies the result to a second
 * canvas for the card, cuts its corners and adds a rim. Within a scene the order of calls is the
 * depth: what is painted later covers what came before, so scenes run from sky to foreground.
 * Nothing random is used and no state is kept between calls, so a world comes out the same each
 * time.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// A landscape per world, 640×360, that tells the worlds apart at a glance: green hills under a
/// sunny sky, snowy peaks over an ice field, a castle by night above lava. Also the menu backdrop.
/// </summary>
internal static class WorldPictureArt
{
    /// <summary>
    /// Scene coordinates are pixels from the top left with y growing downwards, and most are
    /// literals, so a new size would not rescale the scenes.
    /// </summary>
    public const int Width = 640, Height = 360;
    private const float PixelsPerUnit = 100f;
    private const float CardCorner = 34f;

    /// <summary>The world's landscape, and the same with rounded corners and a rim for its card.</summary>
    public static (Sprite Picture, Sprite Card) Build(int world)
    {
        var painter = new Painter(Width, Height);
        switch (world)
        {
            case 1: GreenHills(painter); break;
            case 2: IceLand(painter); break;
            // Serves world 3 and also any other number, so the caller has to keep to the worlds
            // that exist.
            default: CastleCreep(painter); break;
        }
        var picture = painter.ToSprite($"Menu.World{world}Picture", PixelsPerUnit);
        // The card gets its own canvas, so cutting its corners leaves the full picture's pixels
        // alone.
        var card = new Painter(Width, Height).Draw(painter.Target, 0, 0);
        ClipToRoundedBox(card.Target, new RoundedBox(0f, 0f, Width, Height, CardCorner));
        // Drawn after the clip, so the clip does not thin the rim. The box is inset by 3, half the
        // line's 6, and its radius drops by the same 3 to 31, which keeps both corner curves on
        // one centre.
        card.Fill(new Outline<RoundedBox>(new RoundedBox(3f, 3f, Width - 6f, Height - 6f, CardCorner - 3f), 6f), Color.White.WithAlpha(0.85f));
        return (picture, card.ToSprite($"Menu.World{world}Card", PixelsPerUnit));
    }

    /// <summary>A mown fairway seen from above: soft diagonal stripes on a deep green.</summary>
    public static Sprite MenuBackdrop()
    {
        var painter = new Painter(Width, Height)
            .FillAll(Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, Height), Color.FromHex(0x4E9A4A), Color.FromHex(0x2F6B36)))
            .Fill(new Stripes(-30f, 80f, 40f), Color.White.WithAlpha(0.05f), softness: 3f)
            .Fill(new Circle(new Vector2(Width * 0.5f, Height * 0.35f), 300f), Color.White.WithAlpha(0.10f), softness: 260f);
        return painter.ToSprite("Menu.Backdrop", PixelsPerUnit);
    }

    private static void GreenHills(Painter p)
    {
        p.FillAll(Paint.Linear(Vector2.Zero, new Vector2(0f, 240f), Color.FromHex(0x7CC8F0), Color.FromHex(0xD8F1F4)));
        var sun = new Vector2(528f, 74f);
        p.Fill(new Circle(sun, 70f), Color.FromHex(0xFFF4C2).WithAlpha(0.5f), softness: 60f);
        p.Fill(new Circle(sun, 36f), Color.FromHex(0xFFE27A));
        Cloud(p, new Vector2(130f, 70f), 1f);
        Cloud(p, new Vector2(340f, 46f), 0.75f);
        // Hills are the tops of huge circles centred below the picture: 470 - 270 puts this crest
        // at y = 200.
        p.Fill(new Circle(new Vector2(110f, 470f), 270f), Color.FromHex(0x8BCB6A));
        p.Fill(new Circle(new Vector2(520f, 500f), 300f), Color.FromHex(0x76BC5A));
        Layer(p, near =>
        {
            near.Fill(new Circle(new Vector2(300f, 640f), 390f), Paint.Linear(new Vector2(0f, 250f), new Vector2(0f, 360f), Color.FromHex(0x5DAA4C), Color.FromHex(0x3E8139)));
            near.Fill(new Stripes(60f, 34f, 15f), Color.White.WithAlpha(0.08f), BlendMode.Atop, 2f);
        });
        // The near hill's crest is at x = 300, y = 640 - 390 = 250, so the foot stands just inside
        // it; move the two together.
        Flag(p, new Vector2(300f, 252f), Color.FromHex(0xE8412F));
    }

    private static void IceLand(Painter p)
    {
        p.FillAll(Paint.Linear(Vector2.Zero, new Vector2(0f, 260f), Color.FromHex(0x9FD0EE), Color.FromHex(0xEAF6FD)));
        Peak(p, new Vector2(-40f, 290f), new Vector2(170f, 70f), new Vector2(380f, 290f), Color.FromHex(0x8DB3D6));
        Peak(p, new Vector2(250f, 300f), new Vector2(470f, 40f), new Vector2(700f, 300f), Color.FromHex(0x6E98C4));
        Layer(p, ice =>
        {
            // Covers the base lines of both peaks, at y = 290 and 300. The box overshoots the
            // sides by 20, so its rounded corners show only as a slight drop, from 262 to about
            // 277 at the picture's edge.
            ice.Fill(new RoundedBox(-20f, 262f, Width + 40f, 140f, 60f), Paint.Linear(new Vector2(0f, 262f), new Vector2(0f, 360f), Color.FromHex(0xE6F6FD), Color.FromHex(0xA9DCF0)));
            ice.Fill(new Stripes(-35f, 46f, 5f), Color.White.WithAlpha(0.8f), BlendMode.Atop, 3f);
        });
        for (var i = 0; i < 26; i++)
        {
            // The remainders scatter the snowflakes in a fixed pattern: i = 5 gives x = 685 % 640
            // = 45, y = 355 % 240 + 10 = 125 and a radius of 4.
            var at = new Vector2((i * 137f) % Width, (i * 71f) % 240f + 10f);
            p.Fill(new Circle(at, 2f + i % 3), Color.White.WithAlpha(0.85f));
        }
        Flag(p, new Vector2(320f, 300f), Color.FromHex(0xE23C5A));
    }

    private static void CastleCreep(Painter p)
    {
        p.FillAll(Paint.Linear(Vector2.Zero, new Vector2(0f, 300f), Color.FromHex(0x1E1630), Color.FromHex(0x5B3A70)));
        for (var i = 0; i < 30; i++)
        {
            // Stars are scattered like the snow but kept above y = 188; the moon and castle come
            // later and hide those behind them.
            var at = new Vector2((i * 151f + 40f) % Width, (i * 53f) % 180f + 8f);
            p.Fill(new Circle(at, 1.2f + i % 2), Color.FromHex(0xF3EBD0).WithAlpha(0.8f));
        }
        var moon = new Vector2(112f, 84f);
        p.Fill(new Circle(moon, 60f), Color.FromHex(0xF3EBD0).WithAlpha(0.25f), softness: 50f);
        p.Fill(new Circle(moon, 34f), Color.FromHex(0xF3EBD0));
        p.Fill(new Circle(moon + new Vector2(10f, -8f), 7f), Color.FromHex(0xD9CFAE));
        p.Fill(new Circle(moon + new Vector2(-12f, 10f), 5f), Color.FromHex(0xD9CFAE));
        // The castle's walls end at y = 318 and the lava starts at 306, so the lava has to follow
        // to hide their foot.
        Castle(p, Color.FromHex(0x2E2440), Color.FromHex(0xFFA040));
        p.Fill(new Circle(new Vector2(120f, 560f), 300f), Color.FromHex(0x241B30));
        Layer(p, lava =>
        {
            lava.Fill(new RoundedBox(-20f, 306f, Width + 40f, 80f, 30f), Paint.Linear(new Vector2(0f, 306f), new Vector2(0f, 360f), Color.FromHex(0xFFB347), Color.FromHex(0xC0391B)));
            lava.Fill(new Waves(16f, 3f, 4f, 60f), Color.FromHex(0xFFE0A0).WithAlpha(0.6f), BlendMode.Atop, 2f);
        });
        // Painted last and straddling the lava's upper edge, so the glow also tints the castle's
        // foot and the hill.
        p.Fill(new RoundedBox(-20f, 290f, Width + 40f, 40f, 20f), Color.FromHex(0xFF8A1F).WithAlpha(0.35f), softness: 30f);
    }

    // Patterns drawn "atop" land only on this layer's own shapes, not on the sky behind them.
    private static void Layer(Painter p, Action<Painter> draw)
    {
        // As large as the picture, so draw uses the same coordinates. The first fill sets the
        // shape that later Atop fills keep to.
        var layer = new Painter(Width, Height);
        draw(layer);
        p.Draw(layer.Target, 0, 0);
    }

    private static void Cloud(Painter p, Vector2 at, float size)
    {
        var white = Color.White.WithAlpha(0.92f);
        // The flat underside is at 26 × size; both puffs end at 24 × size, so they never bulge
        // below it.
        p.Fill(new RoundedBox(at.X - 56f * size, at.Y, 112f * size, 26f * size, 13f * size), white);
        p.Fill(new Circle(at + new Vector2(-22f, 2f) * size, 22f * size), white);
        p.Fill(new Circle(at + new Vector2(14f, -6f) * size, 30f * size), white);
    }

    private static void Peak(Painter p, Vector2 left, Vector2 top, Vector2 right, Color rock)
    {
        p.Fill(new Polygon(left, top, right), Paint.Linear(top, (left + right) * 0.5f, rock.Lighter(0.2f), rock));
        // The snow cap follows the slopes down a third of the way, with a ragged lower edge.
        var l = Vector2.Lerp(top, left, 0.33f);
        var r = Vector2.Lerp(top, right, 0.33f);
        // For a summit at (170, 70) and a left foot at (-40, 290), l is about (101, 143). The
        // offsets below are fixed pixels, so the ragged edge does not grow with the peak, and the
        // points go round in order so the outline does not cross itself.
        var mid = (l + r) * 0.5f;
        p.Fill(new Polygon(top, r, mid + new Vector2(22f, -10f), mid + new Vector2(0f, 8f), mid + new Vector2(-24f, -8f), l), Color.FromHex(0xFAFDFF));
    }

    private static void Castle(Painter p, Color stone, Color window)
    {
        // Walls and towers share one colour and end at y = 318, so their overlaps merge into a
        // single silhouette.
        p.Fill(new RoundedBox(330f, 178f, 230f, 140f), stone);
        p.Fill(new RoundedBox(300f, 120f, 60f, 198f), stone);
        p.Fill(new RoundedBox(530f, 130f, 56f, 188f), stone);
        p.Fill(new RoundedBox(410f, 90f, 70f, 228f), stone);
        Battlements(p, 300f, 60f, 120f, stone);
        Battlements(p, 530f, 56f, 130f, stone);
        Battlements(p, 410f, 70f, 90f, stone);
        // Spans the wall between the outer towers, from 360 to 530; the teeth behind the middle
        // tower vanish into it.
        Battlements(p, 360f, 170f, 178f, stone);
        p.Fill(new Polygon(new Vector2(405f, 92f), new Vector2(445f, 40f), new Vector2(485f, 92f)), stone);
        foreach (var at in new[] { new Vector2(322f, 160f), new Vector2(438f, 140f), new Vector2(552f, 170f), new Vector2(380f, 220f), new Vector2(500f, 220f) })
        {
            p.Fill(new RoundedBox(at.X, at.Y, 14f, 22f, 7f), window.WithAlpha(0.5f), softness: 10f);
            p.Fill(new RoundedBox(at.X, at.Y, 14f, 22f, 7f), window);
        }
        p.Fill(new RoundedBox(430f, 262f, 32f, 56f, 16f), Color.FromHex(0x140F1C));
    }

    private static void Battlements(Painter p, float x, float width, float top, Color stone)
    {
        const float tooth = 12f;
        // Teeth and gaps are both 12 wide, and a tooth that would overrun the wall is left out:
        // width 60 gets three, width 56 two. The half pixel forgives rounding, and the 13 high
        // tooth sinks 1 into the wall to close the seam.
        for (var tx = x; tx + tooth <= x + width + 0.5f; tx += tooth * 2f)
            p.Fill(new RoundedBox(tx, top - 12f, tooth, 13f), stone);
    }

    private static void Flag(Painter p, Vector2 foot, Color pennant)
    {
        p.Fill(new Circle(foot + new Vector2(0f, 3f), 9f), Color.Black.WithAlpha(0.35f), softness: 3f);
        p.Fill(new Capsule(foot, foot - new Vector2(0f, 78f), 4f), Color.White);
        // Subtracting a negative x moves right, so the pennant flies to the right of the pole,
        // with its tip 14 below the top.
        p.Fill(new Polygon(foot - new Vector2(-2f, 78f), foot - new Vector2(-44f, 64f), foot - new Vector2(-2f, 50f)), pennant);
    }

    // Multiplies the opacity by how much of each pixel the box covers: rounded corners for a finished picture.
    private static void ClipToRoundedBox(Bitmap bitmap, RoundedBox box)
    {
        var pixels = bitmap.Pixels;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Distance is negative inside the box and is taken at the pixel's centre: a centre
                // on the edge gives 0.5, one half a pixel or more inside gives 1.
                var coverage = Math.Clamp(0.5f - box.Distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage >= 1f) continue;
                // Four bytes a pixel with opacity last; the colour bytes stay as they are.
                var i = (y * bitmap.Width + x) * 4 + 3;
                pixels[i] = (byte)(pixels[i] * coverage + 0.5f);
            }
        }
    }
}
