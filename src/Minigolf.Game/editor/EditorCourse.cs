using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// A design as a one-hole course: written in the course format and read back by the course
/// parser, so that what is checked and played is exactly what a saved file holds; with the board
/// tile its layout's top-left tile lies on.
/// </summary>
public sealed record EditorCourse(CourseFile Course, string Text, (int Left, int Top) Origin)
{
    /// <summary>The course of a design, or what keeps the design from being one and the element at fault, if one is.</summary>
    public static (EditorCourse? Course, string? Problem, int? Element) Of(DesignSnapshot design, string path, string title)
    {
        var built = DesignedHole.Build(design);
        if (built.Hole == null) return (null, built.Problem, built.Element);
        var text = CourseWriter.Write(new CourseFile(path, design.World, title, [built.Hole]));
        // The design's checks are the parser's own; whatever else the parser finds in the text is
        // told like them, of the element its line holds, and the editor carries on with the design as it is.
        try { return (new EditorCourse(CourseElements.Parse(text, path), text, built.Origin), null, null); }
        catch (GameContentException e) { return (null, Explained(e.Message, path, text, design, built.Origin), null); }
    }

    // "file:line: what is wrong" of the written text, said of the board: the element of the line and what is wrong with it.
    private static string Explained(string message, string path, string text, DesignSnapshot design, (int Left, int Top) origin)
    {
        var prefix = path + ":";
        if (!message.StartsWith(prefix, StringComparison.Ordinal)) return message;
        var rest = message[prefix.Length..];
        var colon = rest.IndexOf(": ", StringComparison.Ordinal);
        if (colon < 0 || !int.TryParse(rest[..colon], out var line)) return message;
        var what = BoardCells.FromLayout(rest[(colon + 2)..], origin.Left, origin.Top);
        var lines = text.Split('\n');
        var end = Array.IndexOf(lines, "end");
        // The element lines follow "end" in the design's order, after the plain gem's line when there is one.
        var index = line - 1 - end - 1 - (design.Pieces.Any(p => p.Code == DesignCatalog.GemPieceCode) ? 1 : 0);
        return index >= 0 && index < design.Elements.Count ? $"{BoardCells.Title(design.Elements[index])}: {what}" : what;
    }
}
