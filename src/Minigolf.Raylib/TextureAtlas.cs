using Minigolf.Engine.Logging;
using Minigolf.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>
/// One big texture holding every sprite drawn so far, so that a frame is a handful of draw
/// calls. A sprite is uploaded the first time it is drawn. Pixels are stored premultiplied by
/// alpha with their edges repeated one pixel outward, so smooth scaling neither darkens soft
/// edges nor opens seams between tiles. When the texture is full it starts over.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int Size = 4096;
    private const int WhiteSize = 4;

    private readonly Dictionary<Sprite, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> refused = new(ReferenceEqualityComparer.Instance);
    private readonly ShelfPacker packer = new(Size, Size);
    private readonly GameLog log;
    private byte[] upload = new byte[64 * 64 * 4];

    public unsafe TextureAtlas(GameLog log)
    {
        this.log = log;
        var id = Rlgl.LoadTexture(null, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
        Texture = new Texture2D { Id = id, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        SetTextureFilter(Texture, TextureFilter.Bilinear);
        White = PackWhite();
    }

    public Texture2D Texture { get; }

    /// <summary>A spot of plain white, for rectangles and lines of one colour.</summary>
    public AtlasRegion White { get; private set; }

    /// <summary>Sprites uploaded since the atlas was last filled up; for tests and diagnostics.</summary>
    public int SpriteCount => regions.Count;

    /// <summary>The sprite's region, uploading it first if needed; false if it can never fit.</summary>
    public bool TryGet(Sprite sprite, out AtlasRegion region)
    {
        if (regions.TryGetValue(sprite, out region)) return true;
        if (refused.Contains(sprite)) return false;
        var bitmap = sprite.Bitmap;
        if (!packer.TryPack(bitmap.Width + 3, bitmap.Height + 3, out var x, out var y))
        {
            if (bitmap.Width + 3 > Size || bitmap.Height + 3 > Size)
            {
                refused.Add(sprite);
                log.Error($"sprite '{sprite.Name}' ({bitmap.Width}×{bitmap.Height}) is too large for the {Size}×{Size} texture atlas and is not drawn");
                return false;
            }
            StartOver();
            packer.TryPack(bitmap.Width + 3, bitmap.Height + 3, out x, out y);
        }
        Upload(bitmap.Pixels, bitmap.Width, bitmap.Height, x, y);
        // The region is the picture itself, inside its one-pixel repeated rim.
        region = new AtlasRegion((x + 1f) / Size, (y + 1f) / Size, (x + 1f + bitmap.Width) / Size, (y + 1f + bitmap.Height) / Size);
        regions[sprite] = region;
        return true;
    }

    private void StartOver()
    {
        // Quads already queued this frame still point at the old contents: draw them first.
        Rlgl.DrawRenderBatchActive();
        regions.Clear();
        packer.Reset();
        White = PackWhite();
    }

    private AtlasRegion PackWhite()
    {
        packer.TryPack(WhiteSize + 3, WhiteSize + 3, out var x, out var y);
        var white = new byte[WhiteSize * WhiteSize * 4];
        Array.Fill(white, (byte)255);
        Upload(white, WhiteSize, WhiteSize, x, y);
        // Sampling the middle only: nothing around the spot ever blends in.
        float cx = x + 1 + WhiteSize / 2, cy = y + 1 + WhiteSize / 2;
        return new AtlasRegion((cx - 0.5f) / Size, (cy - 0.5f) / Size, (cx + 0.5f) / Size, (cy + 0.5f) / Size);
    }

    private void Upload(byte[] pixels, int width, int height, int x, int y)
    {
        var w = width + 2;
        var h = height + 2;
        if (upload.Length < w * h * 4) upload = new byte[w * h * 4];
        for (var ty = 0; ty < h; ty++)
        {
            var sy = Math.Clamp(ty - 1, 0, height - 1);
            for (var tx = 0; tx < w; tx++)
            {
                var sx = Math.Clamp(tx - 1, 0, width - 1);
                var s = (sy * width + sx) * 4;
                var t = (ty * w + tx) * 4;
                var a = pixels[s + 3];
                upload[t] = (byte)((pixels[s] * a + 127) / 255);
                upload[t + 1] = (byte)((pixels[s + 1] * a + 127) / 255);
                upload[t + 2] = (byte)((pixels[s + 2] * a + 127) / 255);
                upload[t + 3] = a;
            }
        }
        UpdateTextureRec(Texture, new Rectangle(x, y, w, h), new ReadOnlySpan<byte>(upload, 0, w * h * 4));
    }

    public void Dispose() => UnloadTexture(Texture);
}
