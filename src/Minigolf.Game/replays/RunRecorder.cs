using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Replays;

/// <summary>
/// Keeps the shots of each run of a scene's holes, and offers every finished run to the
/// player's <see cref="ReplayShelf"/>, which keeps the best of each hole. Lives beside the hole
/// flow controller; writes nothing while the controller keeps no records.
/// </summary>
public sealed class RunRecorder : Component, IRunWatcher, IShotTrack
{
    public GameManager? manager;
    public DragShotMover2D? shot;

    /// <summary>The replay name of each of the controller's holes, and its fingerprint (null for rooms).</summary>
    public IReadOnlyList<(string Hole, string? Course)> holes = [];

    private readonly List<ReplayShot> shots = new();
    private int hole = -1;
    private bool starting, awaitingRest, broken;
    private double physicsOwed;
    private List<IReadOnlyList<double>> parts = new();

    /// <summary>The last run offered to the shelf, kept or not.</summary>
    public Replay? LastRun { get; private set; }

    public bool Replaying => false;

    /// <summary>The replay name of the controller's hole at this index; null when it has none.</summary>
    public string? NameOf(int index) => index >= 0 && index < holes.Count ? holes[index].Hole : null;

    public void RunStarted(int index)
    {
        hole = index;
        starting = true;
        shots.Clear();
        awaitingRest = broken = false;
    }

    // At the end of the frame the run began in, once the frame has done all it does.
    protected override void LateUpdate()
    {
        if (!starting || manager == null || hole < 0 || hole >= manager.listLevels.Count) return;
        starting = false;
        (physicsOwed, parts) = RunStart.Take(Runtime, manager.listLevels[hole]);
        shot?.RestartReadyCount();
    }

    public void BallRested(Vector2 at)
    {
        if (!awaitingRest || shots.Count == 0) return;
        awaitingRest = false;
        shots[^1] = shots[^1] with { Rest = at };
    }

    public void ShotTaken(int readyFrame, Vector2 force)
    {
        // A shot the count cannot place (the run began while it was being aimed) cannot be played again.
        if (readyFrame < 0 || starting) broken = true;
        shots.Add(new ReplayShot(readyFrame, force, null));
        awaitingRest = true;
    }

    public bool ShotDue(int readyFrame, out Vector2 force)
    {
        force = default;
        return false;
    }

    public bool ShotComing(int readyFrame, out Vector2 force, out int framesLeft)
    {
        (force, framesLeft) = (default, 0);
        return false;
    }

    public void RunFinished(int strokes)
    {
        if (manager is not { KeepsRecords: true } || broken || hole < 0 || hole >= holes.Count || strokes != shots.Count || shots.Count == 0) return;
        LastRun = RunSoFar();
        // A run as good as the best kept goes to the games service with its replay, which proves it
        // there; it counts for the hole's board and, through the hole's best, for its world's.
        if (ReplayShelf.Of(Runtime).Offer(LastRun)) Runtime.GamesService.ReportRun(LastRun.Hole, LastRun.Strokes, ReplayFile.Write(LastRun), NoAnswer);
    }

    private static readonly Action<bool> NoAnswer = _ => { };

    /// <summary>The run of the current hole as far as it has gone, as a replay claiming a stroke for each shot.</summary>
    internal Replay RunSoFar()
    {
        var (name, course) = holes[hole];
        return new Replay
        {
            Hole = name, MadeBy = BuildVersion.Text, Course = course, Seed = Runtime.Seed,
            PhysicsOwed = physicsOwed, Parts = parts.ToArray(), Shots = shots.ToArray(), Strokes = Math.Max(1, shots.Count),
        };
    }
}
