using System.Globalization;
using Minigolf.Engine;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;
using Minigolf.Game.Common;

namespace Minigolf.Game.Together;

/// <summary>
/// What rounds together keep, apart from the player's own records (which a round never
/// touches): the round left unfinished, to be picked up at the hole it reached, and each
/// player's best round in each world, under the player's name. Kept in a file of its own in
/// the profile, "together.txt", written as soon as it changes. It also holds, in memory, the
/// round the next world scene is to be played as.
/// </summary>
public sealed class RoundBook
{
    public const string FileName = "together.txt";

    private const string Left = "Round_";
    private readonly RecordStore store;
    private readonly GameLog log;
    private RoundCard? pending;

    private RoundBook(RecordStore store, GameLog log)
    {
        this.store = store;
        this.log = log;
    }

    /// <summary>Keeps the book of a game in its profile folder.</summary>
    public static void Open(GameRuntime runtime, string profile) =>
        runtime.Services.Add(new RoundBook(RecordStore.Open(profile, FileName, "Rounds file", runtime.Log), runtime.Log));

    /// <summary>The game's book; a game given none (tests, tools) keeps one in memory.</summary>
    public static RoundBook For(GameRuntime runtime)
    {
        if (runtime.Services.Get<RoundBook>() is { } book) return book;
        book = new RoundBook(RecordStore.InMemory(), runtime.Log);
        runtime.Services.Add(book);
        return book;
    }

    // ---- the round the next world scene plays -----------------------------------------

    /// <summary>Asks for the next load of the round's world scene to play the round, at its next hole.</summary>
    public void Begin(RoundCard round) => pending = round;

    /// <summary>The round a world scene being built is to play, handed over once; null for single play.</summary>
    public RoundCard? TakePending(int world)
    {
        if (pending == null || pending.World != world) return null;
        var round = pending;
        pending = null;
        return round;
    }

    // ---- the round left unfinished ----------------------------------------------------

    /// <summary>Keeps the round as the one to pick up later, at its next hole.</summary>
    public void Keep(RoundCard round)
    {
        ForgetLeft();
        store.SetInt(Left + "World", round.World);
        store.SetInt(Left + "First", round.FirstHole);
        store.SetInt(Left + "Players", round.Players.Count);
        for (var p = 0; p < round.Players.Count; p++)
        {
            var player = round.Players[p];
            store.SetString(PlayerKey(p), $"{Number(player.Colour)} {player.Mark} {player.Name}");
        }
        for (var h = 0; h < round.Holes.Count; h++)
        {
            var hole = round.Holes[h];
            store.SetString(HoleKey(round.FirstHole + h), $"{Number(hole.Par)} {Number(hole.GemBy)} {string.Join(' ', hole.Strokes)}");
        }
        store.Flush();
    }

    /// <summary>The round left unfinished, or null. A kept round that does not read back whole is reported and left where it is.</summary>
    public RoundCard? LeftRound()
    {
        if (!store.HasKey(Left + "World")) return null;
        try
        {
            return ReadLeft();
        }
        catch (FormatException e)
        {
            log.Info($"Rounds file: the round left unfinished cannot be picked up: {e.Message}");
            return null;
        }
    }

    /// <summary>Drops the round left unfinished (it was finished, or a new one began).</summary>
    public void ForgetLeft()
    {
        foreach (var key in new[] { "World", "First", "Players" }) store.DeleteKey(Left + key);
        for (var p = 0; p < PlayerNames.MaxPlayers; p++) store.DeleteKey(PlayerKey(p));
        for (var h = 1; h <= Worlds.HolesPerWorld; h++) store.DeleteKey(HoleKey(h));
        store.Flush();
    }

    private RoundCard ReadLeft()
    {
        var world = store.GetInt(Left + "World");
        var first = store.GetInt(Left + "First");
        var count = store.GetInt(Left + "Players");
        if (count is < PlayerNames.MinPlayers or > PlayerNames.MaxPlayers) throw new FormatException($"it has {Number(count)} players");
        var players = new RoundPlayer[count];
        for (var p = 0; p < count; p++)
        {
            var words = store.GetString(PlayerKey(p)).Split(' ', 3);
            if (words.Length != 3 || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var colour)
                || colour >= BallColours.All.Length || words[1].Length == 0 || PlayerNames.Clean(words[2]) != words[2] || words[2].Length == 0)
                throw new FormatException($"player {Number(p + 1)} does not read as a colour, a mark and a name");
            players[p] = new RoundPlayer(words[2], colour, words[1]);
        }
        if (!Worlds.Exists(world)) throw new FormatException($"it is played in world {Number(world)}");
        if (first is < 1 or > Worlds.HolesPerWorld) throw new FormatException($"it begins at hole {Number(first)}");
        var round = new RoundCard(world, first, players);
        while (!round.IsOver && store.HasKey(HoleKey(round.NextHole)))
            round.Record(ReadHole(store.GetString(HoleKey(round.NextHole)), round));
        if (round.IsOver) throw new FormatException("every hole of it has been played");
        return round;
    }

    private static HoleResult ReadHole(string text, RoundCard round)
    {
        var words = text.Split(' ');
        var numbers = new int[words.Length];
        for (var i = 0; i < words.Length; i++)
            if (!int.TryParse(words[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                throw new FormatException($"hole {Number(round.NextHole)} holds '{words[i]}', not a number");
        var players = round.Players.Count;
        if (numbers.Length != players + 2 || numbers[0] < 1 || numbers[1] < -1 || numbers[1] >= players || numbers[2..].Any(n => n < 1))
            throw new FormatException($"hole {Number(round.NextHole)} does not read as a par, a gem and {Number(players)} scores");
        return new HoleResult(numbers[0], numbers[2..], numbers[1]);
    }

    // ---- best rounds ------------------------------------------------------------------

    /// <summary>The best round of each player who finished one in the world, best first.</summary>
    public IReadOnlyList<BestRound> Bests(int world)
    {
        var bests = new List<BestRound>();
        for (var i = 1; store.GetString(BestKey(world, i)) is { Length: > 0 } text; i++)
            if (BestRound.TryRead(text, out var best)) bests.Add(best);
        bests.Sort(BestRound.BetterFirst);
        return bests;
    }

    /// <summary>Notes each player's result of a finished round where it beats the player's best in that world.</summary>
    public void KeepBests(RoundCard round)
    {
        for (var p = 0; p < round.Players.Count; p++)
        {
            var result = new BestRound(round.Players[p].Name, round.Total(p), round.Par, round.Holes.Count);
            var key = BestKey(round.World, SlotOf(round.World, result.Name));
            if (BestRound.TryRead(store.GetString(key), out var old) && BestRound.BetterFirst(old, result) <= 0) continue;
            store.SetString(key, result.Text);
        }
        store.Flush();
    }

    // The place of the player's best in the world's list, or the first free place after the list.
    private int SlotOf(int world, string name)
    {
        var i = 1;
        for (; store.GetString(BestKey(world, i)) is { Length: > 0 } text; i++)
            if (BestRound.TryRead(text, out var kept) && BestRound.SamePlayer(kept.Name, name)) break;
        return i;
    }

    private static string PlayerKey(int player) => Left + "Player_" + Number(player + 1);
    private static string HoleKey(int hole) => Left + "Hole_" + Number(hole);
    private static string BestKey(int world, int index) => $"Best_{Number(world)}_{Number(index)}";
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
