using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Replays;

/// <summary>
/// Plays a replay's run in a scene built for it: once the hole's run has begun it puts the
/// run's start state back, then gives the ball each shot in its ready frame, and checks that the
/// ball comes to rest where the replay says. At the first place it does not, the replay stops
/// ("this replay was made by another version") rather than show a run that never was. Lives
/// beside the hole flow controller, which keeps no records while it plays.
/// </summary>
public sealed class ReplayPlayer : Component, IRunWatcher, IShotTrack
{
    public GameManager? manager;
    public DragShotMover2D? shot;
    public Replay? replay;

    /// <summary>Game frames shown per frame of real time while watching: 1, 2 or 4.</summary>
    public int speed = 1;

    private readonly List<Vector2> rests = new();
    private int hole = -1, next, strokes;
    private bool starting, started, awaitingRest, finished;

    // After the last shot the ball rests, and a travelling cup is still to come to it.
    private bool waitingForCup;
    private long startFrame, endFrame;
    private Vector2? holed;

    /// <summary>The verdict once the replay has ended; null while it plays.</summary>
    public ReplayOutcome? Outcome { get; private set; }

    public bool Replaying => Outcome == null;

    public void RunStarted(int index)
    {
        // The first shot into water starts the hole again: the recorded run never did, so the
        // ball has gone its own way. Any other new start (the menu's restart) plays the replay again.
        if (started && Outcome == null && next == 1 && awaitingRest)
        {
            End(ReplayVerdict.OtherVersion, ReplayOutcome.OtherVersionMessage);
            return;
        }
        if (Outcome != null) return;
        hole = index;
        starting = true;
        next = 0;
        awaitingRest = waitingForCup = false;
        rests.Clear();
    }

    protected override void Update()
    {
        if (Outcome == null && speed > 1) Runtime.FastForward.Ask(speed);
    }

    protected override void LateUpdate()
    {
        if (!starting || manager == null || replay == null) return;
        starting = false;
        started = true;
        startFrame = Time.FrameCount;
        if (RunStart.PutBack(Runtime, manager.listLevels[hole], replay) is { } misfit)
        {
            Runtime.Log.Info($"Replay of {replay.Hole}: {misfit}");
            End(ReplayVerdict.HoleChanged, $"hole {replay.Hole} has changed since this replay was made");
            return;
        }
        shot?.RestartReadyCount();
    }

    public void BallRested(Vector2 at)
    {
        if (!started || !awaitingRest || Outcome != null) return;
        awaitingRest = false;
        rests.Add(at);
        var expected = replay!.Shots[next - 1].Rest;
        if (expected != at) End(ReplayVerdict.OtherVersion, ReplayOutcome.OtherVersionMessage);
        else if (next == replay.Shots.Count && !finished) waitingForCup = true;
    }

    public void ShotTaken(int readyFrame, Vector2 force) { }

    public bool ShotDue(int readyFrame, out Vector2 force)
    {
        force = default;
        if (!started || starting || Outcome != null || next >= replay!.Shots.Count || awaitingRest) return false;
        var due = replay.Shots[next];
        if (due.ReadyFrame != readyFrame) return false;
        force = due.Force;
        next++;
        awaitingRest = true;
        return true;
    }

    public bool ShotComing(int readyFrame, out Vector2 force, out int framesLeft)
    {
        (force, framesLeft) = (default, 0);
        if (!started || starting || Outcome != null || next >= replay!.Shots.Count || awaitingRest) return false;
        var due = replay.Shots[next];
        (force, framesLeft) = (due.Force, due.ReadyFrame - readyFrame);
        return framesLeft > 0;
    }

    public void RunFinished(int nbShot)
    {
        if (Outcome != null) return;
        finished = true;
        strokes = nbShot;
        if (shot != null) holed = new Vector2(shot.Transform.Position.X, shot.Transform.Position.Y);
        var expectedCup = next == replay!.Shots.Count && (replay.Shots[^1].Rest == null ? awaitingRest : waitingForCup);
        if (!expectedCup || nbShot != replay.Strokes)
            End(ReplayVerdict.OtherVersion, ReplayOutcome.OtherVersionMessage);
        else
            End(ReplayVerdict.Reproduced, string.Create(CultureInfo.InvariantCulture, $"hole {replay.Hole} in {nbShot} stroke{(nbShot == 1 ? "" : "s")}, as recorded"));
    }

    /// <summary>Ends a replay that cannot finish: its shots or its time ran out.</summary>
    public void GiveUp(string why)
    {
        if (Outcome == null) End(ReplayVerdict.NotFinished, why);
    }

    /// <summary>True once every shot is given and the ball has come to rest after the last one without the cup.</summary>
    public bool OutOfShots => started && Outcome == null && next == replay!.Shots.Count && !awaitingRest && !finished;

    /// <summary>Game frames since the replayed run began.</summary>
    public long FramesPlayed => started ? (Outcome != null ? endFrame : Time.FrameCount) - startFrame : 0;

    private void End(ReplayVerdict verdict, string message)
    {
        endFrame = Time.FrameCount;
        Outcome = new ReplayOutcome(verdict, message, finished, finished ? strokes : 0, rests.ToArray(), endFrame - startFrame, holed);
    }
}
