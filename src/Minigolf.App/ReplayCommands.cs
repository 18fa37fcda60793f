using System.Globalization;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;
using Minigolf.Game;
using Minigolf.Game.Replays;

namespace Minigolf.App;

/// <summary>What the command line does with replays: list the profile's, play one headless, write one as a clip.</summary>
internal static class ReplayCommands
{
    /// <summary>One line per kept replay: hole, strokes, the version that made it, and its file.</summary>
    public static int List(string profile)
    {
        var log = new GameLog(Console.Error, Console.Error, capture: false);
        var shelf = ReplayShelf.InProfile(profile, log);
        foreach (var hole in shelf.Holes())
        {
            if (shelf.Best(hole) is not { } replay) continue;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{hole}\t{replay.Strokes} stroke{(replay.Strokes == 1 ? "" : "s")}\tmade by {replay.MadeBy}\t{shelf.PathOf(hole)}"));
        }
        return 0;
    }

    /// <summary>Reads the replay file; a damaged one throws GameContentException with "file:line: message".</summary>
    public static Replay Load(string path) => ReplayFile.Load(path);

    /// <summary>Why the replay cannot be played on the content folder's courses; null when it can.</summary>
    public static string? Misfit(Replay replay, string content) =>
        HeadlessReplay.Misfit(replay, world => HeadlessReplay.LoadWorld(content, world), out _)?.Message;

    /// <summary>Plays the replay headless in the host; prints the outcome and returns 0 when it played as recorded.</summary>
    public static int Play(Replay replay, string content, HeadlessHost host, TextWriter output)
    {
        var outcome = HeadlessReplay.Play(replay, world => HeadlessReplay.LoadWorld(content, world), host: host);
        output.WriteLine(outcome.Rests.Count == 0 && outcome.Holed == null ? $"replay {replay.Hole}: {outcome.Message}" : $"replay {replay.Hole}: {outcome.Message} (rests {outcome.RestsHash})");
        return outcome.Reproduced ? 0 : 1;
    }

    /// <summary>Writes the replay's clip; prints what was written and returns 0, or says why nothing was.</summary>
    public static int Clip(Replay replay, string content, string path)
    {
        ReplayClip.Result result;
        try { result = ReplayClip.Write(replay, world => HeadlessReplay.LoadWorld(content, world), path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameContentException($"{path}: cannot write the clip ({OneLine.Of(e.Message)})");
        }
        if (!result.Outcome.Reproduced)
        {
            Console.Error.WriteLine($"minigolf: no clip written: replay {replay.Hole}: {result.Outcome.Message}");
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"clip {path}: {result.Frames} frames at {ReplayClip.FramesPerSecond} a second, {result.Bytes} bytes; {result.Outcome.Message}"));
        return 0;
    }
}
