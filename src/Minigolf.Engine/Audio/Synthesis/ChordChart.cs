namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>One chord of a chart: its symbol and the steps it lasts.</summary>
public readonly record struct ChordSpan(string Symbol, int Step, int Length);

/// <summary>
/// A chord chart written bar by bar: "G | D | Em | C D" is four bars, the last one shared
/// evenly by C and D.
/// </summary>
public static class ChordChart
{
    public static List<ChordSpan> Parse(string chart, int stepsPerBar)
    {
        var spans = new List<ChordSpan>();
        var bars = chart.Split('|');
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var chords = bars[bar].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (chords.Length == 0 || stepsPerBar % chords.Length != 0)
                throw new FormatException($"bar {bar + 1} of '{chart}': {chords.Length} chords cannot share {stepsPerBar} steps");
            var length = stepsPerBar / chords.Length;
            for (var i = 0; i < chords.Length; i++)
                spans.Add(new ChordSpan(chords[i], bar * stepsPerBar + i * length, length));
        }
        return spans;
    }

    /// <summary>Moves every tone by octaves into the twelve keys from the lowest up, lowest first: close, smooth voicings.</summary>
    public static int[] InWindow(int[] tones, int lowestKey)
    {
        var placed = new int[tones.Length];
        for (var i = 0; i < tones.Length; i++)
            placed[i] = lowestKey + (((tones[i] - lowestKey) % 12) + 12) % 12;
        Array.Sort(placed);
        return placed;
    }
}
