using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Hazards;

/// <summary>
/// A one-hole world built from a layout and element lines as the game builds its worlds, played
/// headless, with ways to look into it: tiles in the world, components by kind, objects by name.
/// </summary>
internal sealed class HazardHole
{
    public const float Frame = HeadlessHost.FrameTime;
    public const int FramesPerSecond = 60;

    public HazardHole(string layout, params string[] elements)
    {
        var text = $"world 1 Hazards\nhole 1\npar 3\nstrokes 6\nlayout\n{layout}\nend\n{string.Join('\n', elements)}\n";
        Layout = CourseParser.Parse(text, "hazards.course").Holes[0];
        World = new FlowWorld(course: text);
    }

    public FlowWorld World { get; }
    public HoleLayout Layout { get; }
    public HeadlessHost Host => World.Host;

    /// <summary>Seconds of game time since the game started.</summary>
    public double Now => Host.Runtime.Time.Elapsed;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Where the centre of a tile lies in the world, its column and row counted from 1 as course lines count them.</summary>
    public Vector2 Tile(float col, float row) => Xy(World.Hole(1).Transform.Position) + Layout.LocalPoint(col - 1f, row - 1f);

    /// <summary>The running components of a kind, in the order they woke; those on their way out are left out.</summary>
    public List<T> All<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var c in Host.Scene.Components)
            if (c is T match && !c.GameObject.IsDestroyed && !c.GameObject.DestroyPending) found.Add(match);
        return found;
    }

    public T One<T>() where T : Component => Assert.Single(All<T>());

    /// <summary>The first object of this name under the hole, depth first.</summary>
    public GameObject Named(string name) =>
        Find(World.Hole(1).Transform, name) ?? throw new InvalidOperationException($"the hole has no '{name}'");

    public static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>Asserts that an object stands on a point of the play plane, to within float rounding.</summary>
    public static void On(Vector2 expected, Vector3 actual, float within = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, Xy(actual)) <= within, $"expected {expected}, found {Xy(actual)}");

    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (var i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>Steps a number of frames; the game time of each frame on which a new fireball flew.</summary>
    public List<double> LaunchesDuring(int frames)
    {
        var seen = new HashSet<FireBall>(All<FireBall>());
        var launched = new List<double>();
        for (var i = 0; i < frames; i++)
        {
            Step();
            foreach (var ball in All<FireBall>())
                if (seen.Add(ball)) launched.Add(Now);
        }
        return launched;
    }
}
