using Minigolf.Game.Course;
using Minigolf.Game.Hazards;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes;

/// <summary>
/// Every element kind the game's course files may place, one line each: the kind as the course
/// model reads it, completed by how the game builds it. The parser, the writer, the editor's
/// palette and panel and the hole builder all go through this list.
/// </summary>
public static class CourseElements
{
    public static readonly ElementRegistry Registry = new(
        new GemBuilder(),
        new BumperBuilder(),
        new DoorBuilder(),
        new ButtonBuilder(),
        new CrackBuilder(),
        new CupBuilder(),
        new MoverBuilder(),
        new LauncherBuilder(),
        new PikesBuilder(),
        new CrumbleBuilder());

    /// <summary>Reads a course file with the game's kinds of element.</summary>
    public static CourseFile Load(string path) => CourseParser.Load(path, Registry);

    /// <summary>Reads the text of a course file with the game's kinds of element.</summary>
    public static CourseFile Parse(string text, string path) => CourseParser.Parse(text, path, Registry);
}
