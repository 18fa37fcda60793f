using System.Globalization;
using Minigolf.Engine.Hosting;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Replays;

/// <summary>
/// Plays replays without a window, as fast as the machine goes, with the game's own code: for
/// the command line, the tests, and a games service that proves a submitted score by playing its
/// replay. Each play starts a game of its own, so plays may run side by side on several threads
/// (the art every game shares is drawn once per process). The course a replay names is checked
/// first: a hole that no longer exists, or that changed, is told apart from a build that rolls
/// differently.
/// <para>
/// To prove a submitted score: read the text with <see cref="ReplayFile.Parse"/> (a damaged one
/// throws <see cref="GameContentException"/>), check that <see cref="Replay.Hole"/> is the hole
/// claimed, play it with <see cref="Play(Replay, Func{int, CourseFile?}, int, HeadlessHost?, Action{HeadlessHost}?, int, long)"/>
/// (a small <c>maxFrames</c> bounds the work a replay may ask for), and take the score only when
/// <see cref="ReplayOutcome.Reproduced"/> holds and <see cref="ReplayOutcome.Strokes"/> is the score claimed.
/// </para>
/// </summary>
public static class HeadlessReplay
{
    /// <summary>The most game frames a replay may play: 30 minutes of play.</summary>
    public const long MaxFrames = 60L * 60 * 30;

    /// <summary>Plays the replay against the course files of a content folder (world1.course ...).</summary>
    public static ReplayOutcome Play(Replay replay, string contentFolder) => Play(replay, world => LoadWorld(contentFolder, world));

    /// <summary>
    /// Plays the replay against the course of its world, which <paramref name="courseOf"/> gives
    /// (null when there is none); rooms need no course. Never throws for a replay that does not
    /// fit: the outcome says why.
    /// </summary>
    /// <param name="waitForCup">Frames a ball at rest after the last shot is given for a travelling cup to come to it.</param>
    /// <param name="maxFrames">The most game frames the replay may play (at most <see cref="MaxFrames"/>): a service proving scores may hold replays to less.</param>
    /// <param name="host">The game to play it in (its records and log); a new one when left out.</param>
    /// <param name="shownFrame">
    /// When given, the replay runs as a window at 60 frames a second shows it (the game's
    /// fast-forward followed) and this is called after each frame shown; the replay then goes on
    /// for <paramref name="after"/> frames once it has ended, so that the ball's drop is seen.
    /// </param>
    public static ReplayOutcome Play(Replay replay, Func<int, CourseFile?> courseOf, int waitForCup = ReplayFile.MaxReadyFrame,
        HeadlessHost? host = null, Action<HeadlessHost>? shownFrame = null, int after = 0, long maxFrames = MaxFrames)
    {
        maxFrames = Math.Clamp(maxFrames, 1, MaxFrames);
        if (Misfit(replay, courseOf, out var course) is { } refused) return refused;
        host ??= new HeadlessHost(seed: replay.Seed);
        var sceneName = course == null ? RoomsSceneBuilder.SceneName : WorldSceneBuilder.SceneName(course.World);
        if (course == null) host.Runtime.Scenes.Register(sceneName, scene => RoomsSceneBuilder.Build(scene, GameAssets.Shared));
        else host.Runtime.Scenes.Register(sceneName, scene => WorldSceneBuilder.Build(scene, course, GameAssets.Shared));
        var watch = ReplayWatch.Ask(host.Runtime, replay, sceneName);
        host.Load(sceneName);
        var player = watch.Player!;
        long waited = 0;
        for (long frame = 0; player.Outcome == null && frame < maxFrames;)
        {
            frame += Step(host, shownFrame);
            waited = player.OutOfShots ? waited + 1 : 0;
            if (waited > waitForCup) player.GiveUp("the shots ran out before the ball went into the cup");
        }
        for (var frame = 0; shownFrame != null && frame < after;) frame += Step(host, shownFrame);
        player.GiveUp(string.Create(CultureInfo.InvariantCulture, $"the replay plays longer than {maxFrames} frames ({maxFrames / 60.0:0.#} s), the most it may"));
        return player.Outcome!;
    }

    private static int Step(HeadlessHost host, Action<HeadlessHost>? shownFrame)
    {
        if (shownFrame == null)
        {
            host.Step();
            return 1;
        }
        var frames = host.StepShown();
        shownFrame(host);
        return Math.Max(1, frames);
    }

    /// <summary>Why the replay cannot be played on the course at all (its hole is missing or changed); null when it can.</summary>
    public static ReplayOutcome? Misfit(Replay replay, Func<int, CourseFile?> courseOf, out CourseFile? course)
    {
        course = null;
        if (replay.IsRooms(out _)) return null;
        if (!ReplayHoles.IsWorldHole(replay.Hole, out var world, out var number) || courseOf(world) is not { } found
            || WorldSceneBuilder.IndexOf(found, number) is var index && index < 0)
            return ReplayOutcome.Refused(ReplayVerdict.HoleMissing, $"hole {replay.Hole} no longer exists");
        if (HoleFingerprint.Of(world, found.Holes[index]) != replay.Course)
            return ReplayOutcome.Refused(ReplayVerdict.HoleChanged, $"hole {replay.Hole} has changed since this replay was made");
        course = found;
        return null;
    }

    /// <summary>The course of a world from a content folder, checked as the game checks it; null when the folder has none.</summary>
    public static CourseFile? LoadWorld(string contentFolder, int world)
    {
        var path = Path.Combine(contentFolder, $"world{world}.course");
        if (!Worlds.Exists(world) || !File.Exists(path)) return null;
        var course = CourseElements.Load(path);
        WorldCourse.Check(course, world);
        return course;
    }
}
