/*
 * Checks the painter that fills shapes, gradients, noise and shadows into a bitmap, by painting
 * small pictures and reading single pixels back. Fill, FillAll and the blend modes change the
 * painter's Target in place, so each call works on what the earlier ones left. Pixel (x, y) is
 * judged at its centre (x + 0.5, y + 0.5) with y growing downwards, and many of the coordinates
 * are chosen with that half pixel in mind.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Tests.Engine.Rendering;

public class PainterTests
{
    private static readonly Color Grass = Color.FromHex(0x4CAF50);

    /// <summary>
    /// Compares channel by channel, alpha included. The default tolerance is wider than one step of
    /// a byte channel, 1/255 or about 0.004, so rounding on storage does not fail a test.
    /// </summary>
    private static void AssertColor(Color expected, Color actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_filled_circle_is_solid_inside_clear_outside_and_partial_on_its_edge()
    {
        // The outline's rightmost point is at (20 + 10.5, 19.5) = (30.5, 19.5), the exact centre
        // of pixel (30, 19); pixel (31, 19) is centred one unit further out and stays clear.
        var p = new Painter(40, 40).Fill(new Circle(new Vector2(20, 19.5f), 10.5f), Grass);
        AssertColor(Grass, p.Target.GetPixel(20, 20));
        AssertColor(Grass, p.Target.GetPixel(12, 20));
        AssertColor(Color.Clear, p.Target.GetPixel(2, 2));
        AssertColor(Color.Clear, p.Target.GetPixel(20, 31));
        AssertColor(Color.Clear, p.Target.GetPixel(31, 19));
        // The pixel centred exactly on the outline is half covered.
        Assert.Equal(0.5f, p.Target.GetPixel(30, 19).A, 2);
        var edge = p.Target.GetPixel(30, 19);
        // The colour keeps its full green while alpha is half: the bitmap holds colours that are
        // not multiplied by alpha.
        Assert.Equal(Grass.G, edge.G, 2);
    }

    [Fact]
    public void A_soft_edge_fades_over_its_width()
    {
        var p = new Painter(60, 20).Fill(new RoundedBox(0, 0, 30, 20), Color.White, softness: 10f);
        // The box ends at x = 30 and the fade lies on both sides of it: the pixel centred at 26.5
        // is already below full, the one at 32.5 still above zero.
        var alphas = new[] { 22, 26, 29, 32, 35 }.Select(x => p.Target.GetPixel(x, 10).A).ToArray();
        Assert.Equal(1f, alphas[0], 2);
        Assert.True(alphas[1] < 1f && alphas[1] > alphas[2] && alphas[2] > alphas[3] && alphas[3] > 0f, string.Join(" ", alphas));
        Assert.Equal(0f, alphas[4], 2);
    }

    [Fact]
    public void Rounded_corners_are_cut_and_rings_are_hollow()
    {
        var box = new Painter(40, 40).Fill(new RoundedBox(0, 0, 40, 40, 12), Color.Black);
        // The corner pixel's centre is about 16.3 from the arc's centre (12, 12), beyond the
        // radius of 12; pixel (5, 5) is about 9.2 away and stays solid.
        Assert.Equal(0f, box.Target.GetPixel(0, 0).A);
        Assert.Equal(1f, box.Target.GetPixel(20, 0).A);
        Assert.Equal(1f, box.Target.GetPixel(5, 5).A, 2);

        var ring = new Painter(40, 40).Fill(Shapes.Ring(new Vector2(20, 20), 15, 4), Color.White);
        Assert.Equal(0f, ring.Target.GetPixel(20, 20).A);
        // This pixel's centre is about 14.5 from the middle, close to the radius of 15 and so
        // within the band.
        Assert.Equal(1f, ring.Target.GetPixel(20, 5).A, 2);
    }

    [Fact]
    public void A_triangle_covers_its_inside_only()
    {
        var p = new Painter(40, 40).Fill(new Polygon(new(20, 2), new(38, 38), new(2, 38)), Color.Red);
        Assert.Equal(1f, p.Target.GetPixel(20, 30).A);
        // Both clear pixels lie inside the triangle's bounding box, so filling the box would fail
        // here.
        Assert.Equal(0f, p.Target.GetPixel(4, 4).A);
        Assert.Equal(0f, p.Target.GetPixel(36, 10).A);
    }

    [Fact]
    public void Atop_paints_only_on_drawn_pixels_and_erase_cuts_them_away()
    {
        // Only the left half is painted, which leaves the right half clear to show that Atop adds
        // no coverage of its own.
        var p = new Painter(40, 20).Fill(new RoundedBox(0, 0, 20, 20), Color.White);
        p.FillAll(Color.Red, BlendMode.Atop);
        AssertColor(Color.Red, p.Target.GetPixel(10, 10));
        AssertColor(Color.Clear, p.Target.GetPixel(30, 10));

        p.Fill(new Circle(new Vector2(10, 10), 4), Color.White, BlendMode.Erase);
        Assert.Equal(0f, p.Target.GetPixel(10, 10).A);
        Assert.Equal(1f, p.Target.GetPixel(2, 2).A);
    }

    [Fact]
    public void Half_transparent_paint_over_opaque_paint_mixes_the_colours()
    {
        var p = new Painter(4, 4).FillAll(Color.Black).FillAll(Color.White.WithAlpha(0.5f));
        AssertColor(new Color(0.5f, 0.5f, 0.5f, 1f), p.Target.GetPixel(1, 1));
        // Alpha adds up as 0.5 + 0.5 * (1 - 0.5) = 0.75, while the colour stays pure red instead
        // of darkening.
        var q = new Painter(4, 4).FillAll(Color.Red.WithAlpha(0.5f)).FillAll(Color.Red.WithAlpha(0.5f));
        AssertColor(new Color(1f, 0f, 0f, 0.75f), q.Target.GetPixel(1, 1));
    }

    [Fact]
    public void Gradients_run_between_their_colours()
    {
        // The ends sit on the centres of the first and last pixels, so pixel 50, centred at 50.5,
        // is exactly halfway.
        var linear = new Painter(101, 1).FillAll(Paint.Linear(new(0.5f, 0), new(100.5f, 0), Color.Black, Color.White));
        Assert.Equal(0f, linear.Target.GetPixel(0, 0).R, 2);
        Assert.Equal(0.5f, linear.Target.GetPixel(50, 0).R, 2);
        Assert.Equal(1f, linear.Target.GetPixel(100, 0).R, 2);

        var radial = new Painter(41, 41).FillAll(Paint.Radial(new(20.5f, 20.5f), 20, Color.White, Color.Black));
        Assert.Equal(1f, radial.Target.GetPixel(20, 20).R, 2);
        // This pixel is centred at (0.5, 20.5), exactly the radius of 20 from the middle, so it
        // has the full outer colour.
        Assert.Equal(0f, radial.Target.GetPixel(0, 20).R, 2);
    }

    [Fact]
    public void Noise_grain_is_repeatable_varied_and_between_its_colours()
    {
        Bitmap Grain(int seed) => new Painter(32, 32).FillAll(Paint.Noise(Color.Black, Color.White, 6f, seed)).Target;
        var a = Grain(7);
        Assert.Equal(a.Pixels, Grain(7).Pixels);
        Assert.NotEqual(a.Pixels, Grain(8).Pixels);
        // Pixels holds four bytes per pixel with red first. The grain is grey between black and
        // white, so red alone tells its spread.
        var reds = Enumerable.Range(0, 32 * 32).Select(i => a.Pixels[i * 4]).ToArray();
        Assert.True(reds.Max() - reds.Min() > 60, "the grain is too flat");
    }

    [Fact]
    public void Hatch_lines_alternate_with_gaps()
    {
        var p = new Painter(40, 40).FillAll(Color.White).Fill(new Stripes(0f, 10f, 4f), Color.Black, BlendMode.Atop);
        // Horizontal lines centred on y = 0, 10, 20...: rows 10 and 20 are dark, rows 5 and 15 stay white.
        Assert.Equal(0f, p.Target.GetPixel(7, 10).R, 2);
        Assert.Equal(0f, p.Target.GetPixel(30, 20).R, 2);
        Assert.Equal(1f, p.Target.GetPixel(7, 5).R, 2);
        Assert.Equal(1f, p.Target.GetPixel(7, 15).R, 2);
    }

    [Fact]
    public void A_drop_shadow_lies_under_the_art_offset_and_soft()
    {
        var p = new Painter(60, 60).Fill(new Circle(new Vector2(25, 25), 12), Color.White);
        // The shadow is added after the art and must still end up beneath it, so the white centre
        // has to stay white.
        p.DropShadow(Color.Black.WithAlpha(0.6f), new Vector2(6, 6), 6f);
        AssertColor(Color.White, p.Target.GetPixel(25, 25));
        // This pixel's centre is about 21.9 from the circle's centre, well outside the art, but
        // 13.4 from the shifted shadow's centre at (31, 31). That is just past its radius of 12,
        // in the soft rim, hence an alpha between the bounds.
        var shadow = p.Target.GetPixel(40, 40);
        Assert.True(shadow.A > 0.1f && shadow.A < 0.6f, $"shadow alpha {shadow.A}");
        Assert.Equal(0f, shadow.R, 2);
        Assert.True(p.Target.GetPixel(10, 10).A < shadow.A, "the shadow should fall down-right");
        Assert.Equal(0f, p.Target.GetPixel(1, 1).A, 2);
    }
}
