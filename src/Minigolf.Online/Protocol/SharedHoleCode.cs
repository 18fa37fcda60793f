using Minigolf.Game;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Online.Protocol;

/// <summary>
/// A shared hole's code, the editor's "Share" code (<see cref="HoleCode"/>), read as the editor's
/// "Paste code" reads it: unpacked, then read and checked as a course file of one hole. The server
/// checks an upload with it before storing it, and the game checks a download with it before
/// using it, so that neither takes a hole the course parser would turn down.
/// </summary>
public static class SharedHoleCode
{
    /// <summary>What a fault of the code's hole names it: "shared hole:4: ...".</summary>
    public const string Name = "shared hole";

    /// <summary>The code's one hole and its world; null and the fault when the code is none, or damaged, or its hole breaks the course rules.</summary>
    public static (int World, HoleLayout Hole)? Read(string code, out string? fault)
    {
        fault = null;
        try
        {
            var course = CourseElements.Parse(HoleCode.Decode(code), Name);
            if (course.Holes.Count == 1) return (course.World, course.Holes[0]);
            fault = $"{Name}: a shared hole's code holds one hole, not {course.Holes.Count}";
        }
        catch (FormatException e)
        {
            fault = e.Message;
        }
        catch (GameContentException e)
        {
            fault = e.Message;
        }
        return null;
    }
}
