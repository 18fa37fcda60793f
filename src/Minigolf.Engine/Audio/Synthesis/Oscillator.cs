namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>
/// A sine read from a table with the phase kept as a 32-bit fraction of a cycle, which wraps
/// round by itself: fast enough to sum dozens of partials for whole songs at start-up.
/// </summary>
public static class Oscillator
{
    private const int TableBits = 12;
    private const int FractionBits = 32 - TableBits;
    private const float FractionScale = 1f / (1 << FractionBits);
    private static readonly float[] table = BuildTable();

    /// <summary>How far the phase moves per sample for a frequency in Hz.</summary>
    public static uint Step(double frequency, int sampleRate) => (uint)(long)(frequency / sampleRate * 4294967296.0);

    /// <summary>The sine at a phase counted in 1/2^32 of a cycle (1 &lt;&lt; 30 is the peak).</summary>
    public static float Sine(uint phase)
    {
        var index = (int)(phase >> FractionBits);
        var fraction = (phase & ((1u << FractionBits) - 1)) * FractionScale;
        var low = table[index];
        return low + (table[index + 1] - low) * fraction;
    }

    private static float[] BuildTable()
    {
        // One extra entry so that interpolation at the last index needs no wrap.
        var size = 1 << TableBits;
        var t = new float[size + 1];
        for (var i = 0; i <= size; i++) t[i] = (float)Math.Sin(2 * Math.PI * i / size);
        return t;
    }
}
