using Minigolf.Game.Course;

namespace Minigolf.Game.Checker;

/// <summary>The checker's findings for a whole course file, hole by hole, and how long it took.</summary>
public sealed record CheckReport(string CourseFile, int World, string Title, IReadOnlyList<HoleCheck> Holes, TimeSpan Elapsed, int Workers)
{
    public bool AllAtOrUnderPar
    {
        get
        {
            foreach (var hole in Holes)
                if (!hole.AtOrUnderPar) return false;
            return true;
        }
    }
}
