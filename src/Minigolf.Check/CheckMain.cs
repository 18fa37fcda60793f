using System.Diagnostics;
using Minigolf.Engine.Hosting;
using Minigolf.Game;
using Minigolf.Game.Checker;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Check;

/// <summary>
/// Plays every hole of a course file and prints what was found, and with a pictures folder draws
/// each hole with its line there; 0 when every hole has a steady gold line, a par at most two
/// strokes above it and keeps the ball on the course, 1 when not or when the course file is
/// malformed, 2 for a bad command line. It also writes the contact sheets of the worlds' art when asked.
/// </summary>
public static class CheckMain
{
    public static int Run(string[] args)
    {
        CheckCommandLine options;
        try { options = CheckCommandLine.Parse(args); }
        catch (UsageException e)
        {
            return CommandLine.UsageError("minigolf-check", e, CheckCommandLine.Usage);
        }
        if (options.Help)
        {
            Console.WriteLine(CheckHelpText.Text);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"minigolf-check {BuildVersion.Text}");
            return 0;
        }
        try
        {
            if (options.ContactSheets != null) WriteContactSheets(options.ContactSheets);
            return options.Course.Length == 0 ? 0 : Check(options.Course, options.Holes, options.Pictures);
        }
        catch (GameContentException e)
        {
            return CommandLine.Failure(e.Message);
        }
    }

    private static void WriteContactSheets(string folder)
    {
        var files = ArtContactSheet.Write(folder);
        Console.WriteLine($"{files.Count} contact sheets in {folder}");
    }

    private static int Check(string courseFile, IReadOnlyList<int>? holes, string? pictures)
    {
        var course = CourseElements.Load(courseFile);
        // Before the long search: a folder that cannot take the pictures is known at once.
        if (pictures != null) CoursePictures.PrepareFolder(pictures);
        var report = CourseChecker.Check(course, new CheckerOptions { Holes = holes });
        Console.Write(CheckReportText.Format(report));
        if (pictures != null)
        {
            var clock = Stopwatch.StartNew();
            var files = CoursePictures.Write(course, report, pictures);
            Console.WriteLine($"{files.Count} pictures in {pictures} ({clock.Elapsed.TotalSeconds:0.0} s)");
        }
        return report.AllGood ? 0 : 1;
    }
}
