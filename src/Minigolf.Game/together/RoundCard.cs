using Minigolf.Game.Common;

namespace Minigolf.Game.Together;

/// <summary>One hole of a round together: its par, each player's strokes, and who brought its gem home (−1: nobody).</summary>
public sealed record HoleResult(int Par, IReadOnlyList<int> Strokes, int GemBy = -1);

/// <summary>
/// The scorecard of a round together: the world, the hole it began at, the players, and the
/// holes played so far in order. The round goes from its first hole to the world's last.
/// </summary>
public sealed class RoundCard
{
    private readonly List<HoleResult> holes = new();

    public RoundCard(int world, int firstHole, IReadOnlyList<RoundPlayer> players, int holeCount = Worlds.HolesPerWorld)
    {
        if (world is < 1 or > Worlds.Count) throw new ArgumentOutOfRangeException(nameof(world), world, "a round is played in world 1 to 3");
        if (firstHole < 1 || firstHole > holeCount) throw new ArgumentOutOfRangeException(nameof(firstHole), firstHole, $"a round begins at hole 1 to {holeCount}");
        if (players.Count is < PlayerNames.MinPlayers or > PlayerNames.MaxPlayers)
            throw new ArgumentOutOfRangeException(nameof(players), players.Count, "a round is played by 2 to 4 players");
        World = world;
        FirstHole = firstHole;
        HoleCount = holeCount;
        Players = players;
    }

    public int World { get; }

    /// <summary>The number (from 1) of the hole the round began at.</summary>
    public int FirstHole { get; }

    /// <summary>How many holes the world has; the round ends after the last.</summary>
    public int HoleCount { get; }

    public IReadOnlyList<RoundPlayer> Players { get; }

    public IReadOnlyList<HoleResult> Holes => holes;

    /// <summary>The number of the hole to play next.</summary>
    public int NextHole => FirstHole + holes.Count;

    public bool IsOver => NextHole > HoleCount;

    /// <summary>Notes the hole just played, the next one of the round.</summary>
    public void Record(HoleResult hole)
    {
        if (IsOver) throw new InvalidOperationException("the round has no hole left to play");
        if (hole.Strokes.Count != Players.Count) throw new ArgumentException($"a hole of this round has {Players.Count} scores, not {hole.Strokes.Count}", nameof(hole));
        holes.Add(hole);
    }

    public int Total(int player)
    {
        var total = 0;
        foreach (var hole in holes) total += hole.Strokes[player];
        return total;
    }

    /// <summary>The par of the holes played so far.</summary>
    public int Par
    {
        get
        {
            var par = 0;
            foreach (var hole in holes) par += hole.Par;
            return par;
        }
    }

    public int AgainstPar(int player) => Total(player) - Par;

    /// <summary>The players with the fewest strokes so far, in player order; none before the first hole is played.</summary>
    public IReadOnlyList<int> Leaders()
    {
        var leaders = new List<int>();
        if (holes.Count == 0) return leaders;
        var best = int.MaxValue;
        for (var p = 0; p < Players.Count; p++)
        {
            var total = Total(p);
            if (total < best)
            {
                best = total;
                leaders.Clear();
            }
            if (total == best) leaders.Add(p);
        }
        return leaders;
    }
}
