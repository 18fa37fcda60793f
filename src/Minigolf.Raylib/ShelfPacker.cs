namespace Minigolf.Raylib;

/// <summary>
/// Places rectangles into a big rectangle in rows ("shelves"): each goes on the first shelf tall
/// enough with room left (not one more than twice its height while a new shelf fits), or opens a
/// new shelf below. Good enough for sprites packed once. The rectangle can grow: what is placed
/// stays where it is, and the shelves reach further.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int Used)> shelves = new();
    private int bottom;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes room to the right and below; nothing placed moves.</summary>
    public void Grow(int width, int height)
    {
        if (width < Width || height < Height) throw new ArgumentException($"a packer of {Width}×{Height} cannot shrink to {width}×{height}");
        Width = width;
        Height = height;
    }

    public bool TryPack(int width, int height, out int x, out int y)
    {
        // A much shorter rectangle would waste most of a tall shelf; it opens its own, while there is room for one.
        if (TryShelf(width, height, shortestShare: 2, out x, out y)) return true;
        if (width <= Width && bottom + height <= Height)
        {
            shelves.Add((bottom, height, width));
            x = 0;
            y = bottom;
            bottom += height;
            return true;
        }
        return TryShelf(width, height, shortestShare: int.MaxValue, out x, out y);
    }

    // The first shelf tall enough with room left, of which the rectangle is at least 1/shortestShare high.
    private bool TryShelf(int width, int height, int shortestShare, out int x, out int y)
    {
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (height > shelf.Height || height < shelf.Height / shortestShare || shelf.Used + width > Width) continue;
            x = shelf.Used;
            y = shelf.Y;
            shelves[i] = shelf with { Used = shelf.Used + width };
            return true;
        }
        x = y = 0;
        return false;
    }

    public void Reset()
    {
        shelves.Clear();
        bottom = 0;
    }
}
