namespace Minigolf.Engine.Rendering;

/// <summary>
/// A picture drawn by our own code: RGBA pixels, how many pixels make one world unit, and the
/// pivot (0..1, from the top-left) on which it is placed. Hosts pack sprites into one atlas.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Bitmap bitmap, float pixelsPerUnit = 100f, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        Name = name;
        Bitmap = bitmap;
        PixelsPerUnit = pixelsPerUnit;
        PivotX = pivotX;
        PivotY = pivotY;
    }

    public string Name { get; }
    public Bitmap Bitmap { get; }
    public float PixelsPerUnit { get; }
    public float PivotX { get; }
    public float PivotY { get; }
    public float WorldWidth => Bitmap.Width / PixelsPerUnit;
    public float WorldHeight => Bitmap.Height / PixelsPerUnit;

    public override string ToString() => Name;
}
