namespace Minigolf.Game.Checker;

/// <summary>The checker's findings for a whole course file, hole by hole, and how long it took.</summary>
public sealed record CheckReport(string CourseFile, int World, string Title, IReadOnlyList<HoleCheck> Holes, TimeSpan Elapsed, int Workers)
{
    /// <summary>Every hole has a proven gold line and an honest par.</summary>
    public bool AllGood
    {
        get
        {
            foreach (var hole in Holes)
                if (!hole.Good) return false;
            return true;
        }
    }
}
