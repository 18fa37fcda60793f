using System.Globalization;
using System.Text;

namespace Minigolf.Engine.Logging;

/// <summary>
/// Keeps a message on one line however odd the text it quotes (a file's, the player's, the
/// command line's): control characters are shown escaped, "\n", "\t", "\r" or "\u001B".
/// </summary>
public static class OneLine
{
    /// <summary>The most characters of a quoted text that a message shows.</summary>
    public const int ExcerptLength = 40;

    /// <summary>
    /// Text from outside (a word of a file, an argument) as a message quotes it: on one line, and
    /// when longer than <see cref="ExcerptLength"/> its start and how long it is, so that a huge
    /// word makes a short message.
    /// </summary>
    public static string Excerpt(string text)
    {
        if (text.Length <= ExcerptLength) return Of(text);
        var cut = char.IsHighSurrogate(text[ExcerptLength - 1]) ? ExcerptLength - 1 : ExcerptLength;
        return Of(text[..cut]) + "… (" + text.Length.ToString(CultureInfo.InvariantCulture) + " characters)";
    }

    public static string Of(string text)
    {
        var clean = true;
        foreach (var c in text)
            if (char.IsControl(c)) { clean = false; break; }
        if (clean) return text;
        var line = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            switch (c)
            {
                case '\n': line.Append(@"\n"); break;
                case '\r': line.Append(@"\r"); break;
                case '\t': line.Append(@"\t"); break;
                default:
                    if (char.IsControl(c)) line.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    else line.Append(c);
                    break;
            }
        }
        return line.ToString();
    }
}
