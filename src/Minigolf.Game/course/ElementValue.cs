using System.Numerics;

namespace Minigolf.Game.Course;

/// <summary>A width and a height, in tiles.</summary>
public readonly record struct SizeValue(float Width, float Height);

/// <summary>
/// The value of one setting as read from a line. Points are tile coordinates counted from 0 at
/// the top-left tile, as element positions are.
/// </summary>
public sealed class ElementValue
{
    private ElementValue(float number, string word, IReadOnlyList<Vector2> points, SizeValue size)
    {
        Number = number;
        Word = word;
        Points = points;
        Size = size;
    }

    public float Number { get; }
    public string Word { get; }
    public IReadOnlyList<Vector2> Points { get; }
    public SizeValue Size { get; }

    public static ElementValue Of(float number) => new(number, "", [], default);

    public static ElementValue Of(string word) => new(0f, word, [], default);

    public static ElementValue Of(IReadOnlyList<Vector2> points) => new(0f, "", points, default);

    public static ElementValue Of(SizeValue size) => new(0f, "", [], size);
}
