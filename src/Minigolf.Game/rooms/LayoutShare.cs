using System.Globalization;

namespace Minigolf.Game.Rooms;

/// <summary>
/// A layout of rooms passed on by its seed, as one line of text the game's own font draws:
/// "Minigolf rooms layout 248029", or for the layout of the day, once played, its result,
/// "Minigolf rooms 2027-01-05: 6 strokes, par 7 (1 under)". Either line, or a bare seed, reads
/// back as the layout.
/// </summary>
public static class LayoutShare
{
    private const string Start = "Minigolf rooms ";
    private const string LayoutWord = "layout ";

    public static string Line(int seed, int par, int best)
    {
        if (best > 0 && DayOf(seed) is { } day)
            return string.Create(CultureInfo.InvariantCulture, $"{Start}{day:yyyy-MM-dd}: {best} stroke{(best == 1 ? "" : "s")}, par {par} ({AgainstPar(best - par)})");
        return string.Create(CultureInfo.InvariantCulture, $"{Start}{LayoutWord}{seed}");
    }

    /// <summary>The seed a shared line names; false for text that names none.</summary>
    public static bool TryRead(string text, out int seed)
    {
        text = text.Trim();
        seed = 0;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed)) return true;
        if (!text.StartsWith(Start, StringComparison.Ordinal)) return false;
        var rest = text[Start.Length..];
        if (rest.StartsWith(LayoutWord, StringComparison.Ordinal))
            return int.TryParse(rest[LayoutWord.Length..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed);
        var date = rest.Split(':')[0];
        if (!DateOnly.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) return false;
        seed = LayoutChoice.DaySeed(day);
        return true;
    }

    // A day's seed is its date written as a number.
    private static DateOnly? DayOf(int seed) =>
        seed > LayoutChoice.LargestDrawnSeed && DateOnly.TryParseExact(seed.ToString(CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day : null;

    private static string AgainstPar(int over) => over == 0 ? "par" : over < 0 ? $"{-over} under" : $"{over} over";
}
