using Minigolf.Game.Common;
using Minigolf.Game.Course.Elements;

namespace Minigolf.Game.Course;

/// <summary>
/// What a course file must hold to be one of the game's worlds: the world it is read as, every
/// hole of a world, and gems exactly on the holes whose gems the records and the menu count.
/// </summary>
public static class WorldCourse
{
    /// <summary>Throws GameContentException naming file and line when the course cannot be world <paramref name="world"/>.</summary>
    public static void Check(CourseFile course, int world)
    {
        if (course.World != world) throw Error(course, 1, $"this file describes world {course.World}, not world {world}");
        var last = course.Holes[^1];
        if (course.Holes.Count != Worlds.HolesPerWorld)
            throw Error(course, last.Line, $"world {world} has {course.Holes.Count} holes; a world has {Worlds.HolesPerWorld}");
        var gemHoles = Worlds.GemHoles(world);
        foreach (var hole in course.Holes)
        {
            var wanted = Worlds.HasGem(world, hole.Number);
            var gems = hole.ElementsOf(GemElement.Word);
            if (wanted && gems.Count == 0)
                throw Error(course, hole.Line, $"hole {hole.Number} has no gem; world {world} keeps its gems on holes {string.Join(", ", gemHoles)}");
            if (!wanted && gems.Count > 0)
                throw Error(course, gems[0].Line, $"hole {hole.Number} has a gem; world {world} keeps its gems on holes {string.Join(", ", gemHoles)} only");
        }
    }

    private static GameContentException Error(CourseFile course, int line, string message) => new($"{course.Path}:{line}: {message}");
}
