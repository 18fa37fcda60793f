/*
 * Holds an image as one byte array, four bytes per pixel in the order R, G, B, A, and converts to
 * and from float colours. GetPixel and SetPixel find their bytes through the bounds-checked Index,
 * while Pixels hands out the live array itself.
 */
namespace Minigolf.Engine.Rendering;

/// <summary>RGBA pixels, 8 bits per channel, rows from the top, not premultiplied.</summary>
public sealed class Bitmap
{
    public Bitmap(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a bitmap needs a positive size");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color color)
    {
        // Converting once up front spares the clamping and rounding for each pixel.
        var r = ToByte(color.R); var g = ToByte(color.G); var b = ToByte(color.B); var a = ToByte(color.A);
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
        }
    }

    /// <summary>
    /// Adding a half rounds to nearest, as the cast cuts off: 0.5 gives 127.5 + 0.5 = 128. Channels
    /// outside 0 to 1 are clamped first, so the byte can't wrap.
    /// </summary>
    internal static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    private int Index(int x, int y)
    {
        // As uint a negative coordinate becomes huge, so one comparison catches both ends. Without
        // the check, x = Width would land on the next row's first pixel.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside the {Width}×{Height} bitmap");
        return (y * Width + x) * 4;
    }
}
