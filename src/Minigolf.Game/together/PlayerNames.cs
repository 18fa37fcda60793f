using System.Globalization;
using System.Text;

namespace Minigolf.Game.Together;

/// <summary>What a player's name may hold: letters, digits, spaces and a few marks the game's font draws, at most ten of them.</summary>
public static class PlayerNames
{
    public const int MaxLength = 10;

    /// <summary>The longest name a player goes by at a games server: the boards have room for a little more.</summary>
    public const int ServiceMaxLength = 16;

    public const int MinPlayers = 2, MaxPlayers = 4;

    /// <summary>The name of a player who typed none: "Player 1" to "Player 4".</summary>
    public static string Default(int player) => "Player " + (player + 1).ToString(CultureInfo.InvariantCulture);

    public static bool Allowed(char c) => c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '0' and <= '9') or ' ' or '-' or '.' or '_';

    /// <summary>The typed text with what a name may not hold left out, spaces at the ends trimmed and cut to the longest name.</summary>
    public static string Clean(string typed) => Clean(typed, MaxLength);

    /// <inheritdoc cref="Clean(string)"/>
    public static string Clean(string typed, int maxLength)
    {
        var name = new StringBuilder(typed.Length);
        foreach (var c in typed)
            if (Allowed(c) && name.Length < maxLength && !(c == ' ' && (name.Length == 0 || name[^1] == ' '))) name.Append(c);
        return name.ToString().TrimEnd();
    }

    /// <summary>
    /// The mark on each player's ball: the first letter of the name, upper case, unless that is
    /// another's already or the name is a default one; then the player's number.
    /// </summary>
    public static string[] Marks(IReadOnlyList<string> names)
    {
        var marks = new string[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            var initial = names[i].Length > 0 && char.IsLetter(names[i][0]) && names[i] != Default(i)
                ? char.ToUpperInvariant(names[i][0]).ToString()
                : null;
            marks[i] = initial != null && Array.IndexOf(marks, initial, 0, i) < 0 ? initial : (i + 1).ToString(CultureInfo.InvariantCulture);
        }
        return marks;
    }
}
