using System.Diagnostics;
using Minigolf.Engine.Hosting;
using Minigolf.Game.Rooms;
using Minigolf.Game.Scenes;

namespace Minigolf.Bench;

/// <summary>
/// The "Rooms" scene for seeds 1 to 200: how long a layout takes from the scene's start until
/// it has settled, in game time and in time to compute, and how many rooms it has. The time to
/// compute is also given against the same number of frames of an empty scene, run right after
/// each layout in the same game.
/// </summary>
internal static class RoomsSettling
{
    private const int Seeds = 200;

    public static void Print(TextWriter output)
    {
        Grow(1); // the art of the three looks and the sounds are made once, outside the timings
        Grow(2);
        Grow(3);
        var gameSeconds = new List<double>();
        var rooms = new List<double>();
        var milliseconds = new List<double>();
        var ratios = new List<double>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var run = Grow(seed);
            gameSeconds.Add(run.GameSeconds);
            rooms.Add(run.Rooms);
            milliseconds.Add(run.Milliseconds);
            ratios.Add(run.Milliseconds / run.BareMilliseconds);
        }
        output.WriteLine($"Rooms, seeds 1 to {Seeds}: median and worst");
        output.WriteLine($"  game time from the scene's start to a settled layout: {Median.Of(gameSeconds):F2} s, {gameSeconds.Max():F2} s");
        output.WriteLine($"  rooms (the starting room included): {Median.Of(rooms):F0}, fewest {rooms.Min():F0}, most {rooms.Max():F0}");
        output.WriteLine($"  time to compute those frames: {Median.Of(milliseconds):F1} ms, {milliseconds.Max():F1} ms; × empty scene: {Median.Of(ratios):F1}, {ratios.Max():F1}");
    }

    private readonly record struct Run(double GameSeconds, int Rooms, double Milliseconds, double BareMilliseconds);

    private static Run Grow(int seed)
    {
        var host = new HeadlessHost(seed: seed);
        host.Runtime.Scenes.Register(RoomsSceneBuilder.SceneName, scene => RoomsSceneBuilder.Build(scene, GameAssets.Shared));
        host.Runtime.Scenes.Register("Empty", _ => { });
        var scene = host.Load(RoomsSceneBuilder.SceneName);
        var course = scene.Find("RoomCourse")!.GetComponent<RoomCourse>()!;
        var frames = 0;
        var clock = Stopwatch.GetTimestamp();
        while (!course.settled)
        {
            host.Step();
            frames++;
        }
        var milliseconds = Stopwatch.GetElapsedTime(clock).TotalMilliseconds;
        var count = course.Grid!.Count;

        host.Load("Empty");
        clock = Stopwatch.GetTimestamp();
        host.Step(frames);
        return new Run(course.SettleTime, count, milliseconds, Stopwatch.GetElapsedTime(clock).TotalMilliseconds);
    }
}
