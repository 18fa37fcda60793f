using System.Globalization;

namespace Minigolf.Game.Common;

/// <summary>How the game writes a count out of a total: the count as wide as the total, so "4/6" and "05/18" read alike.</summary>
public static class CountText
{
    public static string Of(int count, int total)
    {
        var digits = total.ToString(CultureInfo.InvariantCulture).Length;
        return count.ToString("D" + digits.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
    }
}
