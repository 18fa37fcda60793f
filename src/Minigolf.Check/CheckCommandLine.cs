using System.Globalization;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Logging;
using static Minigolf.Engine.Hosting.CommandLine;

namespace Minigolf.Check;

/// <summary>
/// The checker's command line, parsed: the course file, the holes to check if not all, where its
/// pictures go if anywhere, and where the art's contact sheets go if asked for.
/// </summary>
public sealed record CheckCommandLine
{
    public const string Usage = "usage: minigolf-check COURSE_FILE [--holes N,N...] [--pictures DIR] | --contact-sheet DIR | --help | --version";

    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>The course file to check.</summary>
    public string Course { get; init; } = "";

    /// <summary>The folder that gets a picture of each hole with the line found, if any.</summary>
    public string? Pictures { get; init; }

    /// <summary>The numbers of the holes to check, or null for every hole.</summary>
    public IReadOnlyList<int>? Holes { get; init; }

    /// <summary>The folder that gets a contact sheet of each world's art, if any; with it a course file is not needed.</summary>
    public string? ContactSheets { get; init; }

    public static CheckCommandLine Parse(IReadOnlyList<string> args)
    {
        var o = new CheckCommandLine();
        string? course = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                case "--pictures": o = o with { Pictures = Folder(args, ref i) }; break;
                case "--holes": o = o with { Holes = HoleNumbers(args, ref i) }; break;
                case "--contact-sheet": o = o with { ContactSheets = Folder(args, ref i) }; break;
                case var file when course == null && !file.StartsWith("--", StringComparison.Ordinal): course = file; break;
                default: throw new UsageException($"unknown option '{OneLine.Excerpt(arg)}'");
            }
        }
        if (o.Help || o.Version || (course == null && o.ContactSheets != null)) return o;
        return o with { Course = course ?? throw new UsageException("a check needs a course file") };
    }

    // Hole numbers from 1, separated by commas: "3,7,12".
    private static List<int> HoleNumbers(IReadOnlyList<string> args, ref int i)
    {
        var text = Value(args, ref i);
        var holes = new List<int>();
        foreach (var part in text.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                throw new UsageException($"--holes needs hole numbers from 1 separated by commas, not '{text}'");
            holes.Add(n);
        }
        return holes;
    }
}
