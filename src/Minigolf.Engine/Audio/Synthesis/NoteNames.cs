namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>Scientific pitch names ("A4" is 440 Hz, "C#5", "Bb3") and their frequencies in equal temperament.</summary>
public static class NoteNames
{
    /// <summary>The key number of a note name: "C4" is 60, "A4" is 69.</summary>
    public static int KeyNumber(string name)
    {
        if (name.Length < 2) throw new FormatException($"'{name}' is not a note name");
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note name"),
        };
        var i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++) semitone += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{name}' is not a note name");
        return 12 * (octave + 1) + semitone;
    }

    public static double Frequency(int keyNumber) => 440.0 * Math.Pow(2, (keyNumber - 69) / 12.0);

    public static double Frequency(string name) => Frequency(KeyNumber(name));
}
