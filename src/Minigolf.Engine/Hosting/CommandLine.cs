using System.Globalization;
using Minigolf.Engine.Logging;

namespace Minigolf.Engine.Hosting;

/// <summary>
/// What the game's programs share in reading their command line and in telling its faults: an
/// option's value, a folder, a whole number, and the one-line messages with their exit codes.
/// </summary>
public static class CommandLine
{
    /// <summary>The value after the option at <paramref name="i"/>, which moves on to it.</summary>
    public static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{args[i]} needs a value");
        return args[++i];
    }

    // An empty folder name would put the files wherever the program happens to be started.
    public static string Folder(IReadOnlyList<string> args, ref int i) => Named(args, ref i, "a folder");

    public static string FileName(IReadOnlyList<string> args, ref int i) => Named(args, ref i, "a file");

    private static string Named(IReadOnlyList<string> args, ref int i, string what)
    {
        var option = args[i];
        var name = Value(args, ref i);
        if (name.Trim().Length == 0) throw new UsageException($"{option} needs {what}, not an empty name");
        return name;
    }

    public static int Number(IReadOnlyList<string> args, ref int i, int min)
    {
        var name = args[i];
        var text = Value(args, ref i);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min)
            throw new UsageException($"{name} needs a whole number{(min > int.MinValue ? $" from {min}" : "")}, not '{OneLine.Excerpt(text)}'");
        return n;
    }

    /// <summary>Tells a failure as one line on standard error; the exit code is 1.</summary>
    public static int Failure(string message)
    {
        Console.Error.WriteLine(OneLine.Of(message));
        return 1;
    }

    /// <summary>Tells a command line that does not add up, with the usage, as one line on standard error; the exit code is 2.</summary>
    public static int UsageError(string program, UsageException e, string usage)
    {
        Console.Error.WriteLine(OneLine.Of($"{program}: {e.Message}. {usage}"));
        return 2;
    }
}
