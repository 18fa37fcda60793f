using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Checker;

/// <summary>
/// The real game in a headless host, built with the one hole it checks. Shots are played
/// through the touch list exactly as a player's finger would (see ShotTouches); then the game
/// runs until the ball rests or the hole is finished. It reads the game and sets it up only through what a player or the
/// hole's own buttons can do.
/// </summary>
public sealed class GameShotLab : IShotLab
{
    /// <summary>Longest wait for a ball to settle, in frames (a full shot rests after about 8 seconds).</summary>
    private const int MaxFrames = 60 * 60;

    // How often a rolling shot looks whether it was cancelled: a second of play.
    private const int CancelCheckFrames = 60;

    /// <summary>The fewest frames that take as long as a whole number of physics steps.</summary>
    private static readonly int PhysicsRound = FramesPerPhysicsRound();

    private static int FramesPerPhysicsRound()
    {
        for (var frames = 1; ; frames++)
        {
            var steps = frames * HeadlessHost.FrameTime / GameTime.FixedDeltaTime;
            if (MathF.Abs(steps - MathF.Round(steps)) < 1e-3f) return frames;
        }
    }

    private readonly CourseFile course;
    // Play's random draws start over from the run's seed whenever the scene loads: every start is the same.
    private readonly HeadlessHost host = new();
    private readonly string sceneName;
    private HoleLayout? layout;
    private HoleView? view;

    public GameShotLab(CourseFile course)
    {
        this.course = course;
        sceneName = WorldSceneBuilder.SceneName(course.World);
    }

    /// <summary>A lab already open on one hole.</summary>
    public GameShotLab(CourseFile course, HoleLayout hole) : this(course) => Open(hole);

    private HoleView View => view ?? throw new InvalidOperationException("the lab has no hole open");

    /// <summary>Ends a shot under way soon after it is cancelled, rather than when the ball rests (a minute of play at most).</summary>
    public CancellationToken Cancel { get; init; }

    /// <summary>Told after each shot the lab has played to its end: how a tool follows a check under way.</summary>
    public Action? Played { get; init; }

    /// <summary>When set, every shot adds the ball's way over the hole to it: what a picture of the hole draws.</summary>
    public BallTrace? Trace { get; set; }

    /// <summary>The scenes of the game in the lab: what a picture of the hole shows.</summary>
    public SceneManager Scenes => host.Runtime.Scenes;

    public Vector2 StartPosition => View.StartPosition;

    public void Open(HoleLayout hole)
    {
        // The scene holds this hole alone: what the other holes hold cannot reach it, and it builds quickly.
        layout = hole;
        var alone = course with { Holes = [hole] };
        host.Runtime.Scenes.Register(sceneName, scene => WorldSceneBuilder.Build(scene, alone, GameAssets.Shared));
        Restart();
    }

    public void Restart()
    {
        var scene = host.Load(sceneName);
        host.Step();
        view = new HoleView(scene, layout ?? throw new InvalidOperationException("the lab has no hole open"));
    }

    public void Place(Vector2 position, bool gemCarried)
    {
        var v = View;
        // The fail panel's reset button: a fresh try with the whole allowance, the gem back in its place.
        v.Manager.ResetButton();
        v.Rules.Replace(new Vector3(v.Centre.X + position.X, v.Centre.Y + position.Y, v.Ball.Transform.Position.Z));
        if (gemCarried && v.Gem != null) v.Manager.GotGem(v.Gem);
    }

    /// <summary>Lets the game run for a while without a touch.</summary>
    public void Wait(float seconds) => host.Step((int)MathF.Round(seconds / HeadlessHost.FrameTime));

    public ShotOutcome Shoot(Shot shot)
    {
        var v = View;
        // The game steps its physics five times in six frames. Where time does not matter, every
        // shot starts on the first frame of such a round, so that it meets the same steps whatever
        // came before it: a shot from a place put down ends as the same shot played in a line.
        // Where it matters, the shot comes when the line says, as a player's would.
        if ((layout!.Play & ElementPlay.Timed) == 0)
            host.Step((PhysicsRound - (int)((host.Runtime.Time.FrameCount - v.StartFrame) % PhysicsRound)) % PhysicsRound);
        Trace?.BeginStroke(v.BallPlace);
        // A moving block may push the resting ball into a wall while the player waits.
        var putBacks = v.Rules.WallPutBacks;
        ShotTouches.Wait(host, v.Camera, shot);
        // A moving cup may come to the ball while the player waits: the hole is finished without this shot.
        if (!v.Ball.ActiveSelf && shot.IsStroke) return v.Outcome(putBacks, Roll.None) with { HoledWhileWaiting = true };
        ShotTouches.Pull(host, v.Camera, shot);
        var roll = RollOut(v);
        Played?.Invoke();
        return v.Outcome(putBacks, roll);
    }

    // Runs the game until the ball rests or drops, telling the trace where it rolls, and watching
    // where it goes: off the hole's tiles, and how near the cup and the gem.
    private Roll RollOut(HoleView v)
    {
        var roll = Roll.None;
        for (var frame = 0; frame < MaxFrames && v.Ball.ActiveSelf && !v.Rules.checkGM; frame++)
        {
            if (frame % CancelCheckFrames == 0) Cancel.ThrowIfCancellationRequested();
            host.Step();
            if (!v.Ball.ActiveSelf) break;
            var place = v.BallPlace;
            Trace?.Add(place);
            roll = roll.Past(place, v);
        }
        Trace?.EndStroke(holed: !v.Ball.ActiveSelf);
        return roll;
    }

    /// <summary>What the lab saw of the ball on its way.</summary>
    private readonly record struct Roll(bool LeftCourse, float CupMiss, float GemMiss)
    {
        public static readonly Roll None = new(false, float.PositiveInfinity, float.PositiveInfinity);

        public Roll Past(Vector2 place, HoleView v) => new(
            LeftCourse || HoleTiles.IsOffTiles(v.Layout, place),
            MathF.Min(CupMiss, Vector2.Distance(place, v.CupPlace)),
            v.Gem is { getting: false } ? MathF.Min(GemMiss, Vector2.Distance(place, v.GemPlace)) : GemMiss);
    }

    /// <summary>What the lab reads of the hole in play, found afresh each time the scene starts.</summary>
    private sealed class HoleView
    {
        public HoleView(Scene scene, HoleLayout layout)
        {
            Layout = layout;
            Manager = GameManager.In(scene)!;
            Ball = scene.Find(ObjectNames.Ball)!;
            Rules = Ball.GetComponentInChildren<BallScript>(includeInactive: true)!;
            Camera = scene.MainCamera!;
            Hole = Manager.listLevels[0];
            Centre = Hole.Transform.Position;
            Gem = Hole.GetComponent<HoleScript>()!.gem?.GetComponent<GemScript>();
            cup = Hole.Transform.Find("Cup")!;
            var start = Hole.Transform.Find(ObjectNames.StartPoint)!.Position;
            StartPosition = new Vector2(start.X - Centre.X, start.Y - Centre.Y);
            changes = new HoleChanges(Hole, layout);
            time = scene.Runtime.Time;
            startTime = time.Elapsed;
            StartFrame = time.FrameCount;
        }

        public HoleLayout Layout { get; }
        public GameManager Manager { get; }
        public GameObject Ball { get; }
        public BallScript Rules { get; }
        public Camera Camera { get; }
        public GameObject Hole { get; }
        public Vector3 Centre { get; }
        public GemScript? Gem { get; }
        public Vector2 StartPosition { get; }

        /// <summary>The game's frame count when the hole started.</summary>
        public long StartFrame { get; }

        private readonly Transform cup;
        private readonly HoleChanges changes;
        private readonly GameTime time;
        private readonly double startTime;

        /// <summary>Where the ball is, in hole coordinates.</summary>
        public Vector2 BallPlace => InHole(Ball.Transform.Position);

        /// <summary>Where the cup is now (it may travel), in hole coordinates.</summary>
        public Vector2 CupPlace => InHole(cup.Position);

        public Vector2 GemPlace => InHole(Gem!.Transform.Position);

        private Vector2 InHole(Vector3 p) => new(p.X - Centre.X, p.Y - Centre.Y);

        /// <param name="putBacks">The ball's count of put-backs from walls before the shot.</param>
        public ShotOutcome Outcome(int putBacks, Roll roll) =>
            new(BallPlace, !Ball.ActiveSelf, Gem is { getting: true }, changes.Read(), (float)(time.Elapsed - startTime))
            {
                LeftCourse = roll.LeftCourse,
                LandedOnWall = Rules.WallPutBacks > putBacks,
                CupMiss = roll.CupMiss,
                GemMiss = roll.GemMiss,
            };
    }
}
