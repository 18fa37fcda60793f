using Minigolf.Game;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Online.Protocol;

/// <summary>
/// A shared hole's code, read as the game reads a course file: the server checks an upload with
/// it before storing it, and the game checks a download with it before using it, so that nothing
/// reaches either that the course parser would turn down.
/// </summary>
public static class SharedHoleCode
{
    /// <summary>What the server shows in the code's name when it tells a fault: "shared hole:4: ...".</summary>
    public const string Name = "shared hole";

    /// <summary>The code's one hole and its world; null and the fault (file:line: what) when the code is none.</summary>
    public static (int World, HoleLayout Hole)? Read(string code, out string? fault)
    {
        fault = null;
        try
        {
            var course = CourseElements.Parse(code, Name);
            if (course.Holes.Count == 1) return (course.World, course.Holes[0]);
            fault = $"{Name}: a shared hole's code holds one hole, not {course.Holes.Count}";
        }
        catch (GameContentException e)
        {
            fault = e.Message;
        }
        return null;
    }
}
