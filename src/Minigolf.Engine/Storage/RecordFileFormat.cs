/*
 * Turns the record dictionary into the text that RecordStore saves, and back. RecordStore.Flush
 * passes the result of Write to AtomicFile.Save; RecordStore.Open hands Read to AtomicFile.TryLoad
 * as its parser. Read accepts a text whole or throws FormatException, whose message becomes the
 * reason logged when the file is kept aside, so a partly read dictionary never reaches the store.
 * Escape and Unescape must stay exact inverses, because Read splits on raw line feeds and spaces
 * before it unescapes anything.
 */
using System.Globalization;
using System.Text;
using Minigolf.Engine.Logging;

namespace Minigolf.Engine.Storage;

/// <summary>
/// The records file: a header line, one line per record ("int 1.8 3", "text 1.8_Medal gold"),
/// and an end line, so that a file cut short is recognised. Keys and texts are escaped so
/// that they never hold a space or a line break: any text survives a round trip.
/// </summary>
internal static class RecordFileFormat
{
    public const string Header = "minigolf records 1";
    private const string End = "end";

    public static string Write(IReadOnlyDictionary<string, RecordValue> records)
    {
        var keys = new List<string>(records.Keys);
        // Ordinal order makes equal records give the same text, whatever their insertion order or
        // the culture.
        keys.Sort(StringComparer.Ordinal);
        var text = new StringBuilder(Header).Append('\n');
        foreach (var key in keys)
        {
            var value = records[key];
            text.Append(value.IsText ? "text " : "int ");
            Escape(key, text);
            text.Append(' ');
            if (value.IsText) Escape(value.Text!, text);
            else text.Append(value.Number.ToString(CultureInfo.InvariantCulture));
            text.Append('\n');
        }
        return text.Append(End).Append('\n').ToString();
    }

    /// <exception cref="FormatException">The text is not a complete records file.</exception>
    public static Dictionary<string, RecordValue> Read(string text)
    {
        var lines = text.Split('\n');
        // Split yields at least one element, so an empty text fails here too. Trimming '\r' admits
        // CRLF line ends and loses no content, since Escape writes a real carriage return as \r.
        if (lines[0].TrimEnd('\r') != Header) throw new FormatException("it does not start with the line \"" + Header + "\"");
        var records = new Dictionary<string, RecordValue>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line == End)
            {
                // The line feed after "end" makes Split add one empty last element, which is
                // allowed, as is its absence. With header, "end" and "" there are 3 elements and i
                // is 1, so neither test holds.
                if (i < lines.Length - 2 || (i == lines.Length - 2 && lines[i + 1].Length > 0))
                    throw new FormatException($"line {i + 2}: nothing may follow the end line");
                return records;
            }
            var fields = line.Split(' ');
            // An empty key or text still counts as a field: "text k " splits into "text", "k" and
            // "". A blank line gives one field and is refused.
            if (fields.Length != 3) throw new FormatException($"line {i + 1}: expected a kind, a key and a value");
            var key = Unescape(fields[1], i + 1);
            var value = fields[0] switch
            {
                "int" => RecordValue.Of(ParseNumber(fields[2], i + 1)),
                "text" => RecordValue.Of(Unescape(fields[2], i + 1)),
                _ => throw new FormatException($"line {i + 1}: unknown kind '{OneLine.Excerpt(fields[0])}'"),
            };
            if (!records.TryAdd(key, value)) throw new FormatException($"line {i + 1}: the key '{OneLine.Excerpt(key)}' appears twice");
        }
        throw new FormatException("it ends early, without its end line");
    }

    /// <summary>
    /// Spaces, group separators and values beyond the int range, such as 2147483648, are refused.
    /// </summary>
    private static int ParseNumber(string field, int line) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"line {line}: '{OneLine.Excerpt(field)}' is not a 32-bit whole number");

    private static void Escape(string value, StringBuilder text)
    {
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            switch (c)
            {
                case '\\': text.Append(@"\\"); break;
                case ' ': text.Append(@"\s"); break;
                case '\n': text.Append(@"\n"); break;
                case '\r': text.Append(@"\r"); break;
                case '\t': text.Append(@"\t"); break;
                default:
                    // A valid pair is copied whole and ++i skips its low half. A lone half must be
                    // escaped, because AtomicFile's strict UTF-8 encoder throws on it.
                    var pairedSurrogate = char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]);
                    if (pairedSurrogate) text.Append(c).Append(value[++i]);
                    // Control characters and halves of broken surrogate pairs would not survive as plain text.
                    else if (char.IsControl(c) || char.IsSurrogate(c)) text.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    else text.Append(c);
                    break;
            }
        }
    }

    private static string Unescape(string field, int line)
    {
        if (field.IndexOf('\\') < 0) return field;
        var text = new StringBuilder(field.Length);
        for (var i = 0; i < field.Length; i++)
        {
            if (field[i] != '\\') { text.Append(field[i]); continue; }
            if (++i == field.Length) throw new FormatException($"line {line}: a '\\' ends the field");
            switch (field[i])
            {
                case '\\': text.Append('\\'); break;
                case 's': text.Append(' '); break;
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                // Needs four characters after the 'u'; fewer, or non-hex ones, fall through to the
                // unknown-escape error. Adding 4 leaves i on the last digit, and the loop steps
                // past it.
                case 'u' when i + 4 < field.Length && int.TryParse(field.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    text.Append((char)code);
                    i += 4;
                    break;
                default: throw new FormatException($"line {line}: unknown escape '\\{field[i]}'");
            }
        }
        return text.ToString();
    }
}
