namespace Minigolf.Engine.Rendering;

/// <summary>
/// A picture drawn by our own code: RGBA pixels, how many pixels make one world unit, and the
/// pivot (0..1, from the top-left) on which it is placed. Hosts pack sprites into one atlas,
/// so a sprite's pixels must not change once it has been drawn.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Bitmap bitmap, float pixelsPerUnit = 100f, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"sprite '{name}' needs a positive pixels-per-unit");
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

    /// <summary>
    /// Edges in pixels that keep their size when a UI image stretches the sprite (nine-slice):
    /// a rounded button keeps round corners at any width. None by default.
    /// </summary>
    public SpriteBorder Border { get; init; }

    /// <summary>
    /// Edges in pixels of the picture that lie outside the face it shows (a drop shadow), each
    /// within its <see cref="Border"/>: a UI image draws them beyond its rect, so that the rect
    /// is the face the player sees and presses, and a label laid inside it sits on the face.
    /// None by default.
    /// </summary>
    public SpriteBorder Overhang { get; init; }

    public override string ToString() => Name;
}

/// <summary>Widths in pixels of a sprite's fixed edges.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;

    public static SpriteBorder All(int width) => new(width, width, width, width);
}
