using System.Reflection;

namespace Minigolf.Engine.Hosting;

/// <summary>
/// The game's version, set once for every project of the game (Version in Directory.Build.props),
/// and the commit this build was made from, which the build stamps on the engine's assembly
/// ("0.9.0+57eb6fd2…"); a build made outside a git work tree has no commit to tell.
/// </summary>
public static class BuildVersion
{
    private const int CommitLength = 12;

    private static readonly string Stamp =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    /// <summary>The version alone: "0.9.0".</summary>
    public static string Number { get; } = Split(Stamp).Number;

    /// <summary>The first twelve hex digits of the build's commit, or "unknown".</summary>
    public static string Commit { get; } = Split(Stamp).Commit;

    /// <summary>The version and the commit, as the command line prints them: "0.9.0 (commit 57eb6fd23672)".</summary>
    public static string Text { get; } = $"{Number} (commit {Commit})";

    internal static (string Number, string Commit) Split(string stamp)
    {
        var plus = stamp.IndexOf('+');
        var number = plus < 0 ? stamp : stamp[..plus];
        var commit = plus < 0 ? "" : stamp[(plus + 1)..];
        return (number.Length > 0 ? number : "unknown",
            commit.Length > 0 ? commit[..Math.Min(CommitLength, commit.Length)] : "unknown");
    }
}
