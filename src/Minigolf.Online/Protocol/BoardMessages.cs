namespace Minigolf.Online.Protocol;

/// <summary>One player's place on a board: rank 1 is the lowest score, the earlier of two equal ones first.</summary>
public sealed record BoardEntry(long Rank, long PlayerId, string Player, long Score, DateTimeOffset At)
{
    public string? Problem() =>
        Rank < 1 ? "a rank counts from 1"
        : PlayerId < 1 ? "a player's id is a positive number"
        : Score < 1 ? "a score is a positive number of strokes"
        : Checks.Name(Player);
}

/// <summary>
/// A page of a board: how many players it ranks, the top of it, and, for the player who asked
/// (or the one named), their own entry and the entries around it.
/// </summary>
public sealed record BoardPage(string Board, long Players, IReadOnlyList<BoardEntry> Top, IReadOnlyList<BoardEntry> Around, BoardEntry? You = null)
{
    public string? Problem()
    {
        if (Board == null || Top == null || Around == null) return "the page lacks its board or its entries";
        if (Players < 0 || Top.Count > Limits.MaxTop || Around.Count > 2 * Limits.MaxAround + 1) return "the page counts more than it may hold";
        if (You?.Problem() is { } p) return p;
        return Entries(Top) ?? Entries(Around);
    }

    private static string? Entries(IReadOnlyList<BoardEntry> entries)
    {
        long last = 0;
        foreach (var e in entries)
        {
            if (e == null) return "an entry is missing";
            if (e.Problem() is { } p) return p;
            if (e.Rank <= last) return "the entries are not in order of rank";
            last = e.Rank;
        }
        return null;
    }
}
