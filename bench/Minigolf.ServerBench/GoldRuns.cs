using Minigolf.Game.Replays;
using Minigolf.Online.Protocol;

namespace Minigolf.ServerBench;

/// <summary>
/// Proven runs to post: the course checker's gold line of every hole of the three worlds, kept
/// as replays by the game's determinism test and copied beside the benchmark.
/// </summary>
internal static class GoldRuns
{
    public static IReadOnlyList<GoldRun> Load()
    {
        var runs = new List<GoldRun>();
        foreach (var path in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "runs"), "*" + ReplayFile.Extension).Order(StringComparer.Ordinal))
        {
            var replay = ReplayFile.Load(path);
            if (BoardName.OfReplayHole(replay.Hole) is { } board) runs.Add(new GoldRun(board.ToString(), replay.Strokes, File.ReadAllText(path)));
        }
        return runs;
    }
}
