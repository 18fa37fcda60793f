/*
 * Checks how a gradient blends its colour and alpha keys over time, and that a line renderer is
 * not affected by later changes to a gradient assigned to it. AimLine supplies a two-key gradient
 * whose far colour depends on the pull.
 */
using Minigolf.Engine.Rendering;

namespace Minigolf.Tests.Engine.Rendering;

public class GradientTests
{
    // The aim line's gradient: faint white at the ball, red-tinted opaque at the far end.
    private static Gradient AimLine(float pull) => new(
        new[] { new GradientColorKey(Color.White, 0f), new GradientColorKey(new Color(1, 1 - pull, 1 - pull), 1f) },
        new[] { new GradientAlphaKey(0.25f, 0f), new GradientAlphaKey(1f, 1f) });

    /// <summary>
    /// A pull of 0.5 ends at green 0.5, so halfway gives green 0.75 and alpha 0.25 + 0.5 * 0.75 =
    /// 0.625. Times -1 and 2 take the values of the nearest end.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0.25f)]
    [InlineData(0.5f, 1f, 0.75f, 0.625f)]
    [InlineData(1f, 1f, 0.5f, 1f)]
    [InlineData(-1f, 1f, 1f, 0.25f)]
    [InlineData(2f, 1f, 0.5f, 1f)]
    public void Two_keys_blend_linearly_and_hold_beyond_the_ends(float time, float r, float g, float a)
    {
        var c = AimLine(0.5f).Evaluate(time);
        Assert.Equal(r, c.R, 4);
        Assert.Equal(g, c.G, 4);
        Assert.Equal(g, c.B, 4);
        Assert.Equal(a, c.A, 4);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_three_keys_make_two_segments()
    {
        var g = new Gradient(
            new[] { new GradientColorKey(Color.Red, 1f), new GradientColorKey(Color.Black, 0f), new GradientColorKey(Color.White, 0.5f) },
            new[] { new GradientAlphaKey(1f, 0f) });
        // Sorted, the keys run black 0, white 0.5, red 1. Time 0.25 is halfway from black to
        // white, and 0.75 halfway from white to red, where only green and blue fall.
        Assert.Equal(0.5f, g.Evaluate(0.25f).R, 4);
        Assert.Equal(1f, g.Evaluate(0.75f).R, 4);
        Assert.Equal(0.5f, g.Evaluate(0.75f).G, 4);
        Assert.Equal(1f, g.Evaluate(0.75f).A, 4);
    }

    [Fact]
    public void A_gradient_without_keys_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new Gradient(Array.Empty<GradientColorKey>(), new[] { new GradientAlphaKey(1, 0) }));
    }

    [Fact]
    public void A_line_keeps_its_own_copy_of_the_gradient_it_is_given()
    {
        var line = new LineRenderer();
        var g = AimLine(0f);
        line.ColorGradient = g;
        // The change comes after the assignment: a shared gradient would now give green 0 instead
        // of the 1 of the white end.
        g.SetKeys(new[] { new GradientColorKey(Color.Black, 0f) }, new[] { new GradientAlphaKey(0f, 0f) });
        Assert.Equal(1f, line.ColorGradient.Evaluate(1f).G, 4);
    }
}
