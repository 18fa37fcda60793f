using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// A design as a one-hole course: written in the course format and read back by the course
/// parser, so that what is checked and played is exactly what a saved file holds.
/// </summary>
public sealed record EditorCourse(CourseFile Course, string Text)
{
    /// <summary>The course of a design, or what keeps the design from being one and the element at fault, if one is.</summary>
    public static (EditorCourse? Course, string? Problem, int? Element) Of(DesignSnapshot design, string path, string title)
    {
        var built = DesignedHole.Build(design);
        if (built.Hole == null) return (null, built.Problem, built.Element);
        var text = CourseWriter.Write(new CourseFile(path, design.World, title, [built.Hole]));
        // The design's checks are the parser's own; whatever else the parser finds in the text is
        // told like them, and the editor carries on with the design as it is.
        try { return (new EditorCourse(CourseElements.Parse(text, path), text), null, null); }
        catch (GameContentException e) { return (null, e.Message, null); }
    }
}
