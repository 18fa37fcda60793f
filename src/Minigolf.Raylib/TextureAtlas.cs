using Minigolf.Engine.Logging;
using Minigolf.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>
/// One texture holding every sprite drawn so far, so that a frame is a handful of draw calls.
/// A sprite is given its place the first time it is drawn and sent to the texture when the
/// frame commits, so that a frame that needs a larger texture makes it once, at the size it
/// needs. Pixels are stored premultiplied by alpha with their edges repeated one pixel outward
/// (<see cref="RimmedPixels"/>), so smooth scaling neither darkens soft edges nor opens seams
/// between tiles. The texture starts small and, when a sprite finds no room, doubles its width
/// or, as wide as it is tall, its height, up to <see cref="MaxSize"/> each way: a scene whose
/// pictures need a little more than the start holds half the pixels a square would. Full at its
/// largest, it starts over.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int StartSize = 1024;
    public const int MaxSize = 4096;
    private const int WhiteSize = 4;

    // Where each sprite's rim starts: it keeps its place when the texture grows.
    private readonly Dictionary<Sprite, (int X, int Y)> places = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> refused = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> waiting = new();
    private readonly ShelfPacker packer = new(StartSize, StartSize);
    private readonly GameLog log;
    private readonly byte[] white = Enumerable.Repeat((byte)255, WhiteSize * WhiteSize * 4).ToArray();
    private (int X, int Y) whitePlace;
    private bool whiteWaiting;
    private bool hasTexture;
    private byte[] upload = new byte[64 * 64 * 4];

    public TextureAtlas(GameLog log)
    {
        this.log = log;
        PackWhite();
    }

    /// <summary>The texture as the last <see cref="Commit"/> left it.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>The size of the texture in pixels, once what is placed now is committed.</summary>
    public int Width => packer.Width;

    /// <inheritdoc cref="Width"/>
    public int Height => packer.Height;

    /// <summary>A spot of plain white, for rectangles and lines of one colour.</summary>
    public AtlasRegion White { get; private set; }

    /// <summary>Sprites placed since the atlas last started over; for tests and diagnostics.</summary>
    public int SpriteCount => regions.Count;

    /// <summary>Counts the commits that sent pictures: a frame drawn before may show other pixels now.</summary>
    public int Sendings { get; private set; }

    /// <summary>Counts the times the atlas started over: places handed out before are no longer good.</summary>
    public int StartOvers { get; private set; }

    /// <summary>The sprite's place, found for it if needed; false if it can never fit.</summary>
    public bool TryGet(Sprite sprite, out AtlasRegion region)
    {
        if (regions.TryGetValue(sprite, out region)) return true;
        if (refused.Contains(sprite)) return false;
        var bitmap = sprite.Bitmap;
        int x, y;
        var fits = bitmap.Width + 3 <= MaxSize && bitmap.Height + 3 <= MaxSize;
        while (!fits || !packer.TryPack(bitmap.Width + 3, bitmap.Height + 3, out x, out y))
        {
            if (fits && Height < MaxSize) Grow();
            else if (fits && places.Count > 0) StartOver();
            else
            {
                refused.Add(sprite);
                log.Error($"sprite '{sprite.Name}' ({bitmap.Width}×{bitmap.Height}) is too large for the {MaxSize}×{MaxSize} texture atlas and is not drawn");
                return false;
            }
        }
        places[sprite] = (x, y);
        waiting.Add(sprite);
        // The region is the picture itself, inside its one-pixel repeated rim.
        region = new AtlasRegion(x + 1, y + 1, x + 1 + bitmap.Width, y + 1 + bitmap.Height);
        regions[sprite] = region;
        return true;
    }

    /// <summary>
    /// Makes the texture as large as the places handed out need (a new texture gets every
    /// picture again) and sends the pictures placed since the last commit. Call before drawing.
    /// </summary>
    public void Commit()
    {
        if (!hasTexture || Texture.Width < Width || Texture.Height < Height)
        {
            if (hasTexture) UnloadTexture(Texture);
            Texture = NewTexture(Width, Height);
            hasTexture = true;
            waiting.Clear();
            waiting.AddRange(places.Keys);
            whiteWaiting = true;
        }
        if (waiting.Count > 0 || whiteWaiting) Sendings++;
        foreach (var sprite in waiting)
        {
            var (x, y) = places[sprite];
            Upload(sprite.Bitmap.Pixels, sprite.Bitmap.Width, sprite.Bitmap.Height, x, y);
        }
        waiting.Clear();
        if (whiteWaiting) Upload(white, WhiteSize, WhiteSize, whitePlace.X, whitePlace.Y);
        whiteWaiting = false;
    }

    private void Grow()
    {
        if (Width == Height) packer.Grow(Width * 2, Height);
        else packer.Grow(Width, Height * 2);
    }

    private static Texture2D NewTexture(int width, int height)
    {
        uint id;
        unsafe { id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1); }
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private void StartOver()
    {
        places.Clear();
        regions.Clear();
        waiting.Clear();
        packer.Reset();
        PackWhite();
        StartOvers++;
    }

    private void PackWhite()
    {
        packer.TryPack(WhiteSize + 3, WhiteSize + 3, out var x, out var y);
        whitePlace = (x, y);
        whiteWaiting = true;
        // Sampling the middle only: nothing around the spot ever blends in.
        float cx = x + 1 + WhiteSize / 2, cy = y + 1 + WhiteSize / 2;
        White = new AtlasRegion(cx - 0.5f, cy - 0.5f, cx + 0.5f, cy + 0.5f);
    }

    private void Upload(byte[] pixels, int width, int height, int x, int y)
    {
        var size = RimmedPixels.Size(width, height);
        if (upload.Length < size) upload = new byte[size];
        RimmedPixels.Write(pixels, width, height, upload);
        UpdateTextureRec(Texture, new Rectangle(x, y, width + 2, height + 2), new ReadOnlySpan<byte>(upload, 0, size));
    }

    public void Dispose()
    {
        if (hasTexture) UnloadTexture(Texture);
    }
}
