using System.Numerics;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Rendering;

/// <summary>
/// Paints sprites, tile grids and lines into a bitmap as a camera over a rectangle of the world
/// shows them, without a window or a graphics device: pictures of the world made headless.
/// </summary>
public sealed class WorldPainter : WorldDrawerBase
{
    private readonly Vector2 topLeft;

    /// <param name="topLeft">The world point at the bitmap's top-left corner.</param>
    public WorldPainter(Bitmap target, Vector2 topLeft, float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "a picture needs a positive number of pixels per unit");
        Painter = new Painter(target);
        this.topLeft = topLeft;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The painter on the bitmap, for what is drawn over the world.</summary>
    public Painter Painter { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Where a world point lands in the bitmap: pixels from its top-left corner, y down.</summary>
    public Vector2 ToPixels(Vector2 world) => new((world.X - topLeft.X) * PixelsPerUnit, (topLeft.Y - world.Y) * PixelsPerUnit);

    /// <summary>Paints the renderers in the order given, as a draw order's World lists them.</summary>
    public void Paint(ReadOnlySpan<Component> renderers) => DrawRenderers(renderers);

    // A world vector as pixels: y runs down in the bitmap.
    private Vector2 Pixels(Vector2 world) => new(world.X * PixelsPerUnit, -world.Y * PixelsPerUnit);

    protected override void Place(Sprite sprite, Vector2 pivot, Vector2 right, Vector2 up, Color tint, bool flipX)
    {
        var across = right / sprite.PixelsPerUnit;
        var down = -up / sprite.PixelsPerUnit;
        // Mirrored, the picture's first column lies on the far side of the pivot.
        var corner = pivot - down * (sprite.PivotY * sprite.Bitmap.Height)
            + across * ((flipX ? 1f : -1f) * sprite.PivotX * sprite.Bitmap.Width);
        if (flipX) across = -across;
        Painter.DrawMapped(sprite.Bitmap, ToPixels(corner), Pixels(across), Pixels(down), tint);
    }

    protected override void Quad(Vector2 startA, Vector2 startB, Vector2 endB, Vector2 endA, Color start, Color end)
    {
        var from = ToPixels((startA + startB) * 0.5f);
        var to = ToPixels((endA + endB) * 0.5f);
        Painter.Fill(new Polygon(ToPixels(startA), ToPixels(startB), ToPixels(endB), ToPixels(endA)), Art.Paint.Linear(from, to, start, end));
    }
}
