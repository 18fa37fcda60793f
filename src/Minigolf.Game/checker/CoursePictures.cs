using Minigolf.Engine.Rendering;
using Minigolf.Game.Course;

namespace Minigolf.Game.Checker;

/// <summary>
/// Pictures of a checked course for its designer: one PNG per hole, "world1-hole07.png", the hole
/// as the game draws it with the checker's line played on it once more from a fresh start.
/// </summary>
public static class CoursePictures
{
    /// <summary>How long the hole runs before its picture is taken, in seconds: long enough for the ball's blink as it comes to rest.</summary>
    private const float SettleTime = 0.1f;

    public static string FileName(int world, int hole) => $"world{world}-hole{hole:00}.png";

    /// <summary>Creates the folder if need be and makes sure files can be written into it; a one-line GameContentException when not.</summary>
    public static void PrepareFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var probe = File.Create(Path.Combine(folder, $".minigolf-{Guid.NewGuid():N}"), 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unwritable(folder, "cannot write the pictures there", e);
        }
    }

    /// <summary>Writes the picture of every hole the report checked into the folder; returns the files, in hole order.</summary>
    public static IReadOnlyList<string> Write(CourseFile course, CheckReport report, string folder)
    {
        PrepareFolder(folder);
        var pictures = new Bitmap[report.Holes.Count];
        Parallel.For(0, pictures.Length, i => pictures[i] = Draw(course, report.Holes[i]));
        var files = new List<string>();
        for (var i = 0; i < pictures.Length; i++)
        {
            var file = Path.Combine(folder, FileName(course.World, report.Holes[i].Number));
            try { PngWriter.Write(pictures[i], file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw Unwritable(file, "cannot write the picture", e); }
            files.Add(file);
        }
        return files;
    }

    /// <summary>The picture of one checked hole, its line played in a game of its own.</summary>
    public static Bitmap Draw(CourseFile course, HoleCheck check)
    {
        var layout = LayoutOf(course, check.Number);
        var lab = new GameShotLab(course, layout);
        BallTrace? trace = null;
        if (check.Shots != null)
        {
            trace = new BallTrace();
            lab.Trace = trace;
            foreach (var shot in check.Shots)
                if (lab.Shoot(shot).Finished) break;
            lab.Trace = null;
            // The picture shows the hole as it starts: doors shut, ice whole, the ball on the start point.
            lab.Restart();
        }
        // The ball blinks dark as it comes to rest on the start point; the picture waits for it to show white.
        lab.Wait(SettleTime);
        return HolePicture.Draw(lab.Scenes, course.World, layout, trace, HolePicture.Caption(course.Title, check));
    }

    private static HoleLayout LayoutOf(CourseFile course, int number)
    {
        foreach (var hole in course.Holes)
            if (hole.Number == number) return hole;
        throw new ArgumentException($"{course.Path} has no hole {number}", nameof(number));
    }

    private static GameContentException Unwritable(string path, string what, Exception e) => new($"{path}: {what} ({e.Message})");
}
