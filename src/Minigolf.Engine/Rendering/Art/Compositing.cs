/*
 * Mixes paint into bitmap bytes in place, with colour channels on a 0..255 scale and opacities on
 * 0..1. The colour's own alpha is not read here, so callers multiply it into the alpha argument,
 * as Painter does with coverage. Over writes all four bytes, Atop only the colour and Erase only
 * the opacity.
 */
namespace Minigolf.Engine.Rendering.Art;

/// <summary>Mixes one colour into one RGBA pixel (straight, not premultiplied, alpha).</summary>
internal static class Compositing
{
    /// <summary>Mixes a colour (channels 0..1) with an opacity into the pixel at byte index i.</summary>
    public static void Blend(byte[] pixels, int i, Color color, float alpha, BlendMode mode)
    {
        if (alpha <= 0f) return;
        if (alpha > 1f) alpha = 1f;
        float r = Channel(color.R), g = Channel(color.G), b = Channel(color.B);
        var dstAlpha = pixels[i + 3] * (1f / 255f);
        switch (mode)
        {
            case BlendMode.Over:
                // Opaque paint or an empty pixel needs no mixing; colour bytes left under zero
                // opacity must not tint the result.
                if (alpha >= 1f || dstAlpha <= 0f)
                {
                    if (alpha < 1f && dstAlpha <= 0f)
                    {
                        pixels[i + 3] = ToByte(alpha * 255f);
                        alpha = 1f;
                    }
                    else pixels[i + 3] = 255;
                    pixels[i] = ToByte(r);
                    pixels[i + 1] = ToByte(g);
                    pixels[i + 2] = ToByte(b);
                    return;
                }
                // Half-opaque paint on a half-opaque pixel keeps 0.25, so the result is 0.75
                // opaque and the colours weigh 2/3 and 1/3. Dividing by outAlpha keeps the stored
                // colour straight.
                var keep = dstAlpha * (1f - alpha);
                var outAlpha = alpha + keep;
                var scale = 1f / outAlpha;
                var srcWeight = alpha * scale;
                var dstWeight = keep * scale;
                pixels[i] = ToByte(r * srcWeight + pixels[i] * dstWeight);
                pixels[i + 1] = ToByte(g * srcWeight + pixels[i + 1] * dstWeight);
                pixels[i + 2] = ToByte(b * srcWeight + pixels[i + 2] * dstWeight);
                pixels[i + 3] = ToByte(outAlpha * 255f);
                break;
            case BlendMode.Atop:
                if (dstAlpha <= 0f) return;
                pixels[i] = ToByte(pixels[i] + (r - pixels[i]) * alpha);
                pixels[i + 1] = ToByte(pixels[i + 1] + (g - pixels[i + 1]) * alpha);
                pixels[i + 2] = ToByte(pixels[i + 2] + (b - pixels[i + 2]) * alpha);
                break;
            default:
                // The colour bytes stay; opacity 200 erased by 0.25 becomes 150.
                pixels[i + 3] = ToByte(pixels[i + 3] * (1f - alpha));
                break;
        }
    }

    /// <summary>
    /// Clamps here because ToByte does not.
    /// </summary>
    private static float Channel(float c) => c <= 0f ? 0f : c >= 1f ? 255f : c * 255f;

    // Values are already within 0..255 here; only rounding is left.
    private static byte ToByte(float v) => (byte)(v + 0.5f);
}
