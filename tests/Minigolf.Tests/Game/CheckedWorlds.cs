using Minigolf.Game.Checker;
using Minigolf.Game.Common;

namespace Minigolf.Tests.Game;

/// <summary>The checker's report on each of the game's world files, made once per test run and shared by the tests that need it.</summary>
internal static class CheckedWorlds
{
    private static readonly Lazy<CheckReport>[] reports =
        [new(() => Check(1)), new(() => Check(2)), new(() => Check(3))];

    public static string File(int world) => Path.Combine(AppContext.BaseDirectory, "content", $"world{world}.course");

    /// <summary>The worlds whose course files are installed.</summary>
    public static IEnumerable<int> Installed()
    {
        for (var world = 1; world <= Worlds.Count; world++)
            if (System.IO.File.Exists(File(world))) yield return world;
    }

    public static CheckReport Report(int world) => reports[world - 1].Value;

    private static CheckReport Check(int world) => CourseChecker.Check(File(world), new CheckerOptions());
}
