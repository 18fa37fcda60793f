using System.Numerics;

namespace Minigolf.Game.Course;

/// <summary>A width and a height, in tiles.</summary>
public readonly record struct SizeValue(float Width, float Height);

/// <summary>
/// The value of one setting as read from a line. Points are tile coordinates counted from 0 at
/// the top-left tile, as element positions are. Numbers are kept as a course file can say them
/// (<see cref="CourseNumbers"/>), whatever made them.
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

    public static ElementValue Of(float number) => new(CourseNumbers.Kept(number), "", [], default);

    public static ElementValue Of(string word) => new(0f, word, [], default);

    public static ElementValue Of(IReadOnlyList<Vector2> points)
    {
        var kept = new Vector2[points.Count];
        for (var i = 0; i < kept.Length; i++) kept[i] = new Vector2(CourseNumbers.Kept(points[i].X), CourseNumbers.Kept(points[i].Y));
        return new(0f, "", kept, default);
    }

    public static ElementValue Of(SizeValue size) => new(0f, "", [], new SizeValue(CourseNumbers.Kept(size.Width), CourseNumbers.Kept(size.Height)));
}
