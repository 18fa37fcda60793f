namespace Minigolf.Raylib;

/// <summary>
/// Places rectangles into a big square in rows ("shelves"): each goes on the first shelf tall
/// enough with room left, or opens a new shelf below. Good enough for sprites packed once.
/// The square can grow: what is placed stays where it is, and the shelves reach further.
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
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            // A much shorter rectangle would waste most of a tall shelf; it opens its own.
            if (height > shelf.Height || height < shelf.Height / 2 || shelf.Used + width > Width) continue;
            x = shelf.Used;
            y = shelf.Y;
            shelves[i] = shelf with { Used = shelf.Used + width };
            return true;
        }
        if (width > Width || bottom + height > Height)
        {
            x = y = 0;
            return false;
        }
        shelves.Add((bottom, height, width));
        x = 0;
        y = bottom;
        bottom += height;
        return true;
    }

    public void Reset()
    {
        shelves.Clear();
        bottom = 0;
    }
}
