using System.Globalization;
using Minigolf.Game;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Replays;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Verification;

/// <summary>
/// Proves runs with the game's own code: reads the replay, checks it is of the hole the run is
/// posted for, and plays it headless on the course files of the content folder (read once, when
/// the server starts), taking the run only when the replay plays exactly as it says and ends in
/// the cup with the strokes claimed. A replay may ask for at most <see cref="MaxMinutes"/> minutes of play.
/// </summary>
internal sealed class ReplayVerifier(IReadOnlyList<CourseFile?> worlds) : IRunVerifier
{
    /// <summary>The most play a replay may ask the server for: longer than any run worth a board.</summary>
    public const int MaxMinutes = 10;

    /// <exception cref="GameContentException">A course file of the folder is damaged.</exception>
    public static ReplayVerifier Load(string content)
    {
        var worlds = new CourseFile?[Worlds.Count];
        for (var world = 1; world <= Worlds.Count; world++) worlds[world - 1] = HeadlessReplay.LoadWorld(content, world);
        return new ReplayVerifier(worlds);
    }

    public RunVerdict Verify(BoardName board, int strokes, string text)
    {
        Replay replay;
        try { replay = ReplayFile.Parse(text, "replay"); }
        catch (GameContentException e) { return RunVerdict.Refuse("the replay cannot be read: " + e.Message); }
        var hole = board.ReplayHole!;
        if (replay.Hole != hole) return RunVerdict.Refuse($"the replay is of {Named(replay.Hole)}, not of {Named(hole)}");
        if (replay.Strokes != strokes) return RunVerdict.Refuse($"the replay takes {Number(replay.Strokes)} strokes, not {Number(strokes)}");
        var outcome = HeadlessReplay.Play(replay, world => Worlds.Exists(world) ? worlds[world - 1] : null, maxFrames: 60L * 60 * MaxMinutes);
        return outcome.Verdict switch
        {
            ReplayVerdict.Reproduced when outcome.Strokes == strokes => RunVerdict.Accept,
            ReplayVerdict.HoleChanged or ReplayVerdict.HoleMissing => RunVerdict.Refuse("the replay was made on another course: " + outcome.Message),
            ReplayVerdict.OtherVersion => RunVerdict.Refuse("the replay does not play as it says: on this server's course the ball rolls elsewhere"),
            _ => RunVerdict.Refuse("the replay does not prove the run: " + outcome.Message),
        };
    }

    private static string Named(string hole) => ReplayHoles.IsRooms(hole, out var seed) ? "layout " + Number(seed) : "hole " + hole;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
