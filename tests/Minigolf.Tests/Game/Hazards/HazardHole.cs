using System.Numerics;
using Minigolf.Engine.Audio;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.Hazards;
using Minigolf.Game.HolePlay;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Hazards;

/// <summary>
/// One hole of a world, built from its layout and element lines as the game builds its worlds,
/// played headless. Tiles are counted from 1 at the top-left, as course files count them.
/// </summary>
internal sealed class HazardHole
{
    public const float Frame = HeadlessHost.FrameTime;
    public const int FramesPerSecond = 60;

    public HazardHole(string layout, params string[] elements)
    {
        World = new FlowWorld(course: $"world 1 Hazards\nhole 1\npar 3\nstrokes 9\nlayout\n{layout}\nend\n{string.Join('\n', elements)}\n");
        Rules = World.Ball.GetComponentInChildren<BallScript>(includeInactive: true)!;
        Body = World.Ball.GetComponent<Rigidbody2D>()!;
    }

    public FlowWorld World { get; }
    public HeadlessHost Host => World.Host;
    public GameManager Manager => World.Manager;
    public BallScript Rules { get; }
    public Rigidbody2D Body { get; }
    public double Now => Host.Runtime.Time.Elapsed;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Every component of a kind on the hole, active or not, in the order of the hole's objects.</summary>
    public List<T> All<T>() where T : class
    {
        var found = new List<T>();
        Collect(World.Hole(1).Transform, found);
        return found;
    }

    public T Only<T>() where T : class => Assert.Single(All<T>());

    /// <summary>The first object of this name on the hole, depth first.</summary>
    public GameObject Named(string name) =>
        Find(World.Hole(1).Transform, name) ?? throw new InvalidOperationException($"the hole has no '{name}'");

    /// <summary>The world point of a tile's centre.</summary>
    public Vector2 At(float col, float row)
    {
        var p = World.Hole(1).Transform.Position + new Vector3(World.File.Holes[0].LocalPoint(col - 1f, row - 1f), 0f);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Sets the ball down at rest on a point, as the controller puts it on a start point, but as if
    /// it had rolled there: a mishap still sends it back to where its last shot was taken.
    /// </summary>
    public void Place(Vector2 point)
    {
        var back = Rules.lastPos;
        Rules.Replace(new Vector3(point, 0f));
        Rules.lastPos = back;
    }

    public void Launch(Vector2 velocity) => BallShots.Launch(World.Ball, velocity);

    /// <summary>Whether an effect source is playing the clip the named effect plays.</summary>
    public bool Playing(Func<SoundManager, AudioClip?> effect)
    {
        var sound = SoundManager.Instance(Host.Runtime)!;
        var clip = effect(sound);
        return (sound.sfxSource is { IsPlaying: true } a && a.Clip == clip) || (sound.sfx2Source is { IsPlaying: true } b && b.Clip == clip);
    }

    public void Silence()
    {
        var sound = SoundManager.Instance(Host.Runtime)!;
        sound.sfxSource!.Stop();
        sound.sfx2Source!.Stop();
    }

    /// <summary>A plain round body (not the ball) with its own collider, at a point.</summary>
    public Rigidbody2D Probe(Vector2 at, float radius = 0.15f)
    {
        var go = Host.Scene.CreateObject("Probe", new Vector3(at, 0f));
        var body = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return body;
    }

    public static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>Asserts that an object stands on a point of the play plane, to within float rounding.</summary>
    public static void On(Vector2 expected, Vector3 actual, float within = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, Xy(actual)) <= within, $"expected {expected}, found {Xy(actual)}");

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

    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (var i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    private static void Collect<T>(Transform t, List<T> found) where T : class
    {
        foreach (var c in t.GameObject.Components)
            if (c is T match) found.Add(match);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), found);
    }
}
