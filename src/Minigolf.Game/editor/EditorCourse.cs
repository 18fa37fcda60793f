using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// A design as a one-hole course: written in the course format and read back by the course
/// parser, so that what is checked and played is exactly what a saved file holds.
/// </summary>
public sealed record EditorCourse(CourseFile Course, string Text)
{
    /// <summary>The world whose look and hole keys a designed hole takes.</summary>
    public const int World = 1;

    public static (EditorCourse? Course, string? Problem) Of(DesignSnapshot design, string path, string title)
    {
        var (hole, problem) = DesignedHole.Build(design);
        if (hole == null) return (null, problem);
        var text = CourseWriter.Write(new CourseFile(path, World, title, [hole]));
        return (new EditorCourse(CourseParser.Parse(text, path), text), null);
    }
}
