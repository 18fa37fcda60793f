using Minigolf.Game.Common;
using Minigolf.Game.Course;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// The one-line hints of a world: how to shoot on its very first hole, and on the first hole
/// where each kind of tile or element appears (in hole order), what it does. The tiles' lines
/// are a table here; an element kind brings its own line, so a new hazard needs nothing here.
/// </summary>
public static class HoleHints
{
    public const string HowToShoot = "Pull back anywhere on the screen and let go to shoot. Keys: arrows aim, Space shoots.";

    /// <summary>What each kind of ground does, keyed by the tag the ball meets it by: the four slopes share one.</summary>
    public static readonly IReadOnlyDictionary<string, string> TileTexts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [Tags.Water] = "Water: a ball that falls in goes back to where the shot was taken.",
        [Tags.Pit] = "Pits (hatched): a ball that drops in goes back to where the shot was taken.",
        [Tags.Trap] = "Traps send the ball back to where the shot was taken.",
        [Tags.Ice] = "Ice: the ball slides much further before it stops.",
        [Tags.Slope] = "Slopes throw the ball into the air the way their arrows point, over walls and hazards.",
    };

    /// <summary>The hint lines of each hole of the course, in hole order; empty where nothing new appears.</summary>
    public static string[] For(CourseFile course)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var hints = new string[course.Holes.Count];
        for (var i = 0; i < hints.Length; i++)
        {
            var lines = new List<string>();
            foreach (var (name, text) in Appearing(course.Holes[i]))
                if (seen.Add(name) && text != null) lines.Add(text);
            hints[i] = string.Join("\n", lines);
        }
        return hints;
    }

    // Tiles first, row by row, then the elements in the order the file lists them.
    private static IEnumerable<(string Name, string? Text)> Appearing(HoleLayout hole)
    {
        for (var row = 0; row < hole.Rows; row++)
            for (var col = 0; col < hole.Columns; col++)
                if (hole.Tiles[row, col].TriggerTag() is { } tag) yield return (tag, TileTexts[tag]);
        foreach (var element in hole.Elements) yield return (element.Kind.Name, element.Kind.Hint);
    }
}
