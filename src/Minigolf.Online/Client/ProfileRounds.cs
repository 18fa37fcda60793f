using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Replays;
using Minigolf.Online.Protocol;

namespace Minigolf.Online.Client;

/// <summary>A world's round as the profile keeps it: the best run of each of its holes, with its replay.</summary>
public static class ProfileRounds
{
    /// <summary>The round, or null while any hole of the world has no kept run.</summary>
    public static IReadOnlyList<RoundRun>? Of(ReplayShelf shelf, int world)
    {
        var runs = new List<RoundRun>(Worlds.HolesPerWorld);
        for (var hole = 1; hole <= Worlds.HolesPerWorld; hole++)
        {
            if (shelf.Best(HoleKey.Of(world, hole)) is not { } replay) return null;
            runs.Add(new RoundRun(hole, replay.Strokes, ReplayFile.Write(replay)));
        }
        return runs;
    }
}
