using System.Globalization;
using Minigolf.Engine.Logging;
using Minigolf.Game.Common;
using Minigolf.Game.Rooms;

namespace Minigolf.Online.Protocol;

public enum BoardKind
{
    /// <summary>A world's eighteen verified hole bests, summed: "world-1".</summary>
    World,
    /// <summary>One hole's best verified run: "hole-1.7".</summary>
    Hole,
    /// <summary>A grown layout of rooms, known by its seed: "rooms-42".</summary>
    Rooms,
}

/// <summary>
/// A leaderboard's name as it stands in the API and the database: "world-1", "hole-1.7",
/// "rooms-42". The layout of the day is a layout of rooms like any other: "day-2027-01-05" and
/// "day" (today, in UTC) name the board of that date's seed. Every board ranks lower scores first.
/// </summary>
public readonly record struct BoardName(BoardKind Kind, int World, int Hole, int Seed)
{
    public static BoardName OfWorld(int world) => new(BoardKind.World, world, 0, 0);

    public static BoardName OfHole(int world, int hole) => new(BoardKind.Hole, world, hole, 0);

    public static BoardName OfRooms(int seed) => new(BoardKind.Rooms, 0, 0, seed);

    public static BoardName OfDay(DateOnly date) => OfRooms(LayoutChoice.DaySeed(date));

    /// <summary>The board of a replay's hole: a world hole's key ("1.7") or a layout of rooms ("rooms-42"); null for any other name.</summary>
    public static BoardName? OfReplayHole(string hole)
    {
        if (hole.StartsWith("rooms-", StringComparison.Ordinal)) return Parse(hole, default, out _);
        return Parse("hole-" + hole, default, out _);
    }

    /// <summary>The replay's name of the board's hole: "1.7" or "rooms-42"; null for a world's board.</summary>
    public string? ReplayHole => Kind switch
    {
        BoardKind.Hole => Game.HolePlay.HoleKey.Of(World, Hole),
        BoardKind.Rooms => ToString(),
        _ => null,
    };

    /// <summary>The world's board that this hole's best counts towards; the board itself for a world's.</summary>
    public BoardName WorldBoard => OfWorld(World);

    public override string ToString() => Kind switch
    {
        BoardKind.World => "world-" + Number(World),
        BoardKind.Hole => "hole-" + Number(World) + "." + Number(Hole),
        _ => "rooms-" + Number(Seed),
    };

    /// <summary>Reads a board's name; <paramref name="today"/> stands for "day". Null and the reason when it names no board.</summary>
    public static BoardName? Parse(string text, DateOnly today, out string? problem)
    {
        problem = null;
        var dash = text.IndexOf('-');
        var kind = dash < 0 ? text : text[..dash];
        var rest = dash < 0 ? "" : text[(dash + 1)..];
        switch (kind)
        {
            case "world" when WholeNumber(rest) is { } world && Worlds.Exists(world):
                return OfWorld(world);
            case "hole" when HoleOf(rest) is { } hole:
                return hole;
            case "rooms" when rest.Length > 0 && int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed):
                return OfRooms(seed);
            case "day" when dash < 0:
                return OfDay(today);
            case "day" when DateOnly.TryParseExact(rest, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date):
                return OfDay(date);
        }
        problem = $"'{OneLine.Excerpt(text)}' names no leaderboard: world-1 to world-{Worlds.Count}, hole-W.H, rooms-SEED, day or day-YYYY-MM-DD";
        return null;
    }

    private static BoardName? HoleOf(string text)
    {
        var dot = text.IndexOf('.');
        if (dot < 0 || WholeNumber(text[..dot]) is not { } world || WholeNumber(text[(dot + 1)..]) is not { } hole) return null;
        return Worlds.Exists(world) && hole is >= 1 and <= Worlds.HolesPerWorld ? OfHole(world, hole) : null;
    }

    // Digits alone, as the names are written: no sign, no blank, no leading zero.
    private static int? WholeNumber(string text) =>
        text.Length is > 0 and <= 2 && text[0] != '0' && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
