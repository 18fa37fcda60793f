using System.Diagnostics;

namespace Minigolf.Bench;

/// <summary>How long the world 1 scene takes to build from its course file: the first time, and then warm.</summary>
internal static class SceneBuildTime
{
    public static void Print(TextWriter output, int warmBuilds = 20)
    {
        var host = WorldOne.NewGame();
        var start = Stopwatch.GetTimestamp();
        host.Load(WorldOne.SceneName);
        var first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        start = Stopwatch.GetTimestamp();
        for (var i = 0; i < warmBuilds; i++) host.Load(WorldOne.SceneName);
        var warm = Stopwatch.GetElapsedTime(start).TotalMilliseconds / warmBuilds;
        output.WriteLine($"{WorldOne.SceneName} scene build: {first:F1} ms the first time (art and sounds made on the way), {warm:F2} ms warm, average of {warmBuilds}");
    }
}
