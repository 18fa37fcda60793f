/*
 * Runs random RGBA pixels through RimmedPixels.Write and recomputes every output byte, rim
 * included.
 */
using Minigolf.Raylib;

namespace Minigolf.Tests.Window;

public class RimmedPixelsTests
{
    [Fact]
    public void Colours_are_premultiplied_exactly_and_the_edges_repeat_one_pixel_outward()
    {
        const int width = 5, height = 3;
        var random = new Random(3);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        // Wholly opaque and wholly clear pixels take their own quick way through.
        pixels[3] = 255;
        pixels[7] = 0;
        var rimmed = new byte[RimmedPixels.Size(width, height)];

        RimmedPixels.Write(pixels, width, height, rimmed);

        for (var y = 0; y < height + 2; y++)
        for (var x = 0; x < width + 2; x++)
        {
            // Clamping maps the rim to the nearest edge pixel: x = 0 and x = 1 both read column 0.
            var s = (Math.Clamp(y - 1, 0, height - 1) * width + Math.Clamp(x - 1, 0, width - 1)) * 4;
            var t = (y * (width + 2) + x) * 4;
            var a = pixels[s + 3];
            // Adding 127 rounds to nearest: 100 at alpha 129 gives 13027 / 255 = 51, where plain
            // division gives 50.
            for (var c = 0; c < 3; c++) Assert.Equal((pixels[s + c] * a + 127) / 255, rimmed[t + c]);
            Assert.Equal(a, rimmed[t + 3]);
        }
    }
}
