using Minigolf.Engine.Logging;
using Minigolf.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>
/// One texture holding every sprite drawn so far, so that a frame is a handful of draw calls.
/// A sprite is uploaded the first time it is drawn. Pixels are stored premultiplied by alpha
/// with their edges repeated one pixel outward (<see cref="RimmedPixels"/>), so smooth scaling
/// neither darkens soft edges nor opens seams between tiles. The texture starts small and
/// doubles when a sprite finds no room, up to <see cref="MaxSize"/>; full at that size, it
/// starts over.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int StartSize = 1024;
    public const int MaxSize = 4096;
    private const int WhiteSize = 4;

    // Where each sprite's rim starts, in pixels: it keeps its place when the texture grows.
    private readonly Dictionary<Sprite, (int X, int Y)> places = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> refused = new(ReferenceEqualityComparer.Instance);
    private readonly ShelfPacker packer = new(StartSize, StartSize);
    private readonly GameLog log;
    private readonly byte[] white = Enumerable.Repeat((byte)255, WhiteSize * WhiteSize * 4).ToArray();
    private (int X, int Y) whitePlace;
    private byte[] upload = new byte[64 * 64 * 4];

    public TextureAtlas(GameLog log)
    {
        this.log = log;
        Texture = NewTexture(StartSize);
        PackWhite();
    }

    public Texture2D Texture { get; private set; }

    /// <summary>Counts the times the texture grew or started over: regions from before are stale.</summary>
    public int Version { get; private set; }

    /// <summary>The side of the texture now, in pixels.</summary>
    public int Size => Texture.Width;

    /// <summary>A spot of plain white, for rectangles and lines of one colour.</summary>
    public AtlasRegion White { get; private set; }

    /// <summary>Sprites uploaded since the atlas last started over; for tests and diagnostics.</summary>
    public int SpriteCount => regions.Count;

    /// <summary>The sprite's region, uploading it first if needed; false if it can never fit.</summary>
    public bool TryGet(Sprite sprite, out AtlasRegion region)
    {
        if (regions.TryGetValue(sprite, out region)) return true;
        if (refused.Contains(sprite)) return false;
        var bitmap = sprite.Bitmap;
        int x, y;
        var fits = bitmap.Width + 3 <= MaxSize && bitmap.Height + 3 <= MaxSize;
        while (!fits || !packer.TryPack(bitmap.Width + 3, bitmap.Height + 3, out x, out y))
        {
            if (fits && Size < MaxSize) Grow();
            else if (fits && places.Count > 0) StartOver();
            else
            {
                refused.Add(sprite);
                log.Error($"sprite '{sprite.Name}' ({bitmap.Width}×{bitmap.Height}) is too large for the {MaxSize}×{MaxSize} texture atlas and is not drawn");
                return false;
            }
        }
        Upload(bitmap.Pixels, bitmap.Width, bitmap.Height, x, y);
        places[sprite] = (x, y);
        region = RegionOf(x, y, bitmap.Width, bitmap.Height);
        regions[sprite] = region;
        return true;
    }

    private static Texture2D NewTexture(int size)
    {
        uint id;
        unsafe { id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1); }
        var texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    // Twice the side: every sprite keeps its place, its pixels are sent again and its region
    // is measured against the new size.
    private void Grow()
    {
        // Quads already queued this frame still point at the old texture: draw them first.
        Rlgl.DrawRenderBatchActive();
        Version++;
        var size = Size * 2;
        UnloadTexture(Texture);
        Texture = NewTexture(size);
        packer.Grow(size, size);
        foreach (var (sprite, (x, y)) in places)
        {
            var bitmap = sprite.Bitmap;
            Upload(bitmap.Pixels, bitmap.Width, bitmap.Height, x, y);
            regions[sprite] = RegionOf(x, y, bitmap.Width, bitmap.Height);
        }
        UploadWhite();
    }

    private void StartOver()
    {
        // Quads already queued this frame still point at the old contents: draw them first.
        Rlgl.DrawRenderBatchActive();
        Version++;
        places.Clear();
        regions.Clear();
        packer.Reset();
        PackWhite();
    }

    private void PackWhite()
    {
        packer.TryPack(WhiteSize + 3, WhiteSize + 3, out var x, out var y);
        whitePlace = (x, y);
        UploadWhite();
    }

    private void UploadWhite()
    {
        var (x, y) = whitePlace;
        Upload(white, WhiteSize, WhiteSize, x, y);
        // Sampling the middle only: nothing around the spot ever blends in.
        float cx = x + 1 + WhiteSize / 2, cy = y + 1 + WhiteSize / 2, size = Size;
        White = new AtlasRegion((cx - 0.5f) / size, (cy - 0.5f) / size, (cx + 0.5f) / size, (cy + 0.5f) / size);
    }

    // The region is the picture itself, inside its one-pixel repeated rim.
    private AtlasRegion RegionOf(int x, int y, int width, int height)
    {
        float size = Size;
        return new AtlasRegion((x + 1f) / size, (y + 1f) / size, (x + 1f + width) / size, (y + 1f + height) / size);
    }

    private void Upload(byte[] pixels, int width, int height, int x, int y)
    {
        var size = RimmedPixels.Size(width, height);
        if (upload.Length < size) upload = new byte[size];
        RimmedPixels.Write(pixels, width, height, upload);
        UpdateTextureRec(Texture, new Rectangle(x, y, width + 2, height + 2), new ReadOnlySpan<byte>(upload, 0, size));
    }

    public void Dispose() => UnloadTexture(Texture);
}
