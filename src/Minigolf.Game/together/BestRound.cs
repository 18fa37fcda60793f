using System.Globalization;

namespace Minigolf.Game.Together;

/// <summary>A player's best round together in a world: the strokes, the par of the holes played and how many there were.</summary>
public sealed record BestRound(string Name, int Strokes, int Par, int Holes)
{
    public int AgainstPar => Strokes - Par;

    /// <summary>Fewer strokes against par first; at the same, the longer round, then the fewer strokes.</summary>
    public static int BetterFirst(BestRound a, BestRound b)
    {
        var order = a.AgainstPar.CompareTo(b.AgainstPar);
        if (order == 0) order = b.Holes.CompareTo(a.Holes);
        return order != 0 ? order : a.Strokes.CompareTo(b.Strokes);
    }

    /// <summary>A name is the same player whatever its letters' case.</summary>
    public static bool SamePlayer(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    internal string Text => string.Create(CultureInfo.InvariantCulture, $"{Strokes} {Par} {Holes} {Name}");

    internal static bool TryRead(string text, out BestRound best)
    {
        best = null!;
        var words = text.Split(' ', 4);
        if (words.Length != 4
            || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var strokes)
            || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var par)
            || !int.TryParse(words[2], NumberStyles.None, CultureInfo.InvariantCulture, out var holes)
            || holes < 1 || words[3].Length == 0) return false;
        best = new BestRound(words[3], strokes, par, holes);
        return true;
    }

    /// <summary>How the best reads on the page: "−2 (58 strokes, 18 holes)".</summary>
    public string Summary
    {
        get
        {
            var against = AgainstPar == 0 ? "level par" : AgainstPar > 0 ? "+" + Number(AgainstPar) : "-" + Number(-AgainstPar);
            return $"{against} ({Number(Strokes)} strokes, {Number(Holes)} {(Holes == 1 ? "hole" : "holes")})";
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
