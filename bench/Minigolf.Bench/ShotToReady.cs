using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Game.Ball;
using Minigolf.Game.Checker;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Bench;

/// <summary>
/// The wait between shots as a player sees it in a window at 60 frames a second, counted in
/// drawn frames over the checker's gold line of every hole of the installed worlds: from the
/// release to the ready ring (every stroke but the one that sinks), and the longest time the
/// ball is on screen below 0.3 units per second (every stroke). Each line is played twice,
/// showing every game frame and with the game's fast-forward, and the ball must come to rest
/// at the same places, bit for bit, both times.
/// </summary>
internal static class ShotToReady
{
    /// <summary>A ball slower than this looks still.</summary>
    private const float CrawlSpeed = 0.3f;

    private const int MostFrames = 60 * 60;

    public static int Print(TextWriter output)
    {
        var plain = new Figures();
        var hurried = new Figures();
        var lines = 0;
        var mismatches = new List<string>();
        for (var world = 1; world <= Worlds.Count; world++)
        {
            var file = Path.Combine(AppContext.BaseDirectory, "content", $"world{world}.course");
            if (!File.Exists(file)) continue;
            var course = CourseElements.Load(file);
            var report = CourseChecker.Check(course, new CheckerOptions());
            foreach (var hole in report.Holes)
            {
                if (!hole.Gold) continue;
                lines++;
                var layout = course.Holes.First(h => h.Number == hole.Number);
                var shown = Play(course, layout, hole.Shots!, fastForward: false, plain);
                var fast = Play(course, layout, hole.Shots!, fastForward: true, hurried);
                if (!shown.SequenceEqual(fast)) mismatches.Add($"{world}.{hole.Number}");
            }
        }
        output.WriteLine($"Shot to ready over {lines} gold lines ({plain.ToRest.Count} strokes before the last, {plain.Crawls.Count} in all), in drawn frames at 60 a second:");
        Row(output, "every game frame shown", plain);
        Row(output, "with the fast-forward", hurried);
        output.WriteLine(mismatches.Count == 0
            ? "  resting places: the same, bit for bit, on every stroke"
            : $"  resting places DIFFER on {string.Join(", ", mismatches)}");
        return mismatches.Count == 0 ? 0 : 1;
    }

    private static void Row(TextWriter output, string name, Figures f) =>
        output.WriteLine($"  {name,-24} shot to ready min {Seconds(f.ToRest.Min()):F1} s, median {Seconds(Median.Of(f.ToRest)):F1} s, max {Seconds(f.ToRest.Max()):F1} s;"
            + $" longest crawl below {CrawlSpeed} units/s on screen {Seconds(f.Crawls.Max()):F2} s, over 0.5 s on {f.Crawls.Count(c => Seconds(c) > 0.5)} strokes");

    private static double Seconds(double frames) => frames / 60.0;

    private sealed class Figures
    {
        public readonly List<double> ToRest = new();
        public readonly List<double> Crawls = new();
    }

    /// <summary>Plays a line as the checker does, from a fresh start of the hole; returns where the ball lies after each stroke.</summary>
    private static List<Vector3> Play(CourseFile course, HoleLayout layout, IReadOnlyList<Shot> line, bool fastForward, Figures figures)
    {
        var host = new HeadlessHost();
        var name = WorldSceneBuilder.SceneName(course.World);
        host.Runtime.Scenes.Register(name, scene => WorldSceneBuilder.Build(scene, course with { Holes = [layout] }, GameAssets.Shared));
        var scene = host.Load(name);
        host.Step();
        host.Shown.FastForwardOn = fastForward;
        var camera = scene.MainCamera!;
        var ball = scene.Find("Ball")!;
        var rules = ball.GetComponentInChildren<BallScript>(includeInactive: true)!;
        var body = ball.GetComponent<Minigolf.Engine.Physics.Rigidbody2D>()!;
        var shot = ball.GetComponent<DragShotMover2D>()!;
        var rests = new List<Vector3>();
        for (var i = 0; i < line.Count; i++)
        {
            ShotTouches.Wait(host, camera, line[i]);
            if (!ball.ActiveSelf) break;
            ShotTouches.Pull(host, camera, line[i]);
            if (!line[i].IsStroke) continue;
            int drawn = 0, crawl = 0, longest = 0, toRing = -1;
            var moved = false;
            for (var frames = 0; frames < MostFrames && ball.ActiveSelf && !rules.Settled; drawn++)
            {
                frames += host.StepShown();
                var speed = body.Velocity.Length();
                moved |= speed > 0f;
                if (toRing < 0 && moved && shot.Ready) toRing = drawn + 1;
                crawl = ball.ActiveSelf && speed > 0f && speed < CrawlSpeed ? crawl + 1 : 0;
                longest = Math.Max(longest, crawl);
            }
            figures.Crawls.Add(longest);
            if (ball.ActiveSelf) figures.ToRest.Add(toRing < 0 ? drawn : toRing);
            rests.Add(ball.ActiveSelf ? ball.Transform.Position : new Vector3(float.MaxValue));
        }
        return rests;
    }
}
