namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>
/// Chord symbols as musicians write them: a root ("F", "Bb", "C#"), then "m" for minor, "7"
/// for a dominant seventh or "maj7", and "/X" for another bass note ("G/F", "Am/E").
/// </summary>
public static class ChordNames
{
    /// <summary>The chord's notes upwards from its root in the given octave ("Am", 4 → A4 C5 E5).</summary>
    public static int[] Tones(string symbol, int octave)
    {
        var (root, quality, _) = Split(symbol);
        var rootKey = NoteNames.KeyNumber(root + octave);
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"'{symbol}': unknown chord quality '{quality}'"),
        };
        var tones = new int[intervals.Length];
        for (var i = 0; i < tones.Length; i++) tones[i] = rootKey + intervals[i];
        return tones;
    }

    /// <summary>The bass note in the given octave: the note after "/", else the root.</summary>
    public static int Bass(string symbol, int octave)
    {
        var (root, _, bass) = Split(symbol);
        return NoteNames.KeyNumber((bass ?? root) + octave);
    }

    private static (string Root, string Quality, string? Bass) Split(string symbol)
    {
        var slash = symbol.IndexOf('/');
        var head = slash < 0 ? symbol : symbol[..slash];
        var bass = slash < 0 ? null : symbol[(slash + 1)..];
        if (head.Length == 0) throw new FormatException("an empty chord symbol");
        var rootLength = head.Length > 1 && (head[1] == '#' || head[1] == 'b') ? 2 : 1;
        return (head[..rootLength], head[rootLength..], bass);
    }
}
