using System.Buffers;

namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>One sine of a voice: its frequency as a multiple of the note's, its level, and how much faster (below 1) it dies away.</summary>
public readonly record struct Partial(float Ratio, float Level, float DecayScale = 1f);

/// <summary>
/// An instrument made of sines: plucks and bells decay, organs and pads sustain until the
/// note ends and then fade over the release. Partials above the audible limit of the sample
/// rate are left out so that high notes do not alias.
/// </summary>
public sealed class AdditiveVoice
{
    private readonly Partial[] partials;

    public AdditiveVoice(params Partial[] partials) => this.partials = partials;

    /// <summary>Seconds from silence to full level.</summary>
    public double Attack { get; init; } = 0.005;

    /// <summary>Seconds for the first partial to fall to 1/e; infinite for a sustained sound.</summary>
    public double Decay { get; init; } = double.PositiveInfinity;

    /// <summary>Seconds of fade after the note ends.</summary>
    public double Release { get; init; } = 0.05;

    /// <summary>Vibrato speed in Hz and depth as a fraction of the frequency (0.004 is gentle).</summary>
    public double VibratoRate { get; init; }
    public double VibratoDepth { get; init; }

    /// <summary>Mixes one note into the buffer: frequency in Hz, held for gate seconds, at the given level.</summary>
    public void Play(MixBuffer target, int start, double frequency, double gate, float level)
    {
        var rate = target.SampleRate;
        var count = (int)(SoundingLength(gate) * rate);
        var note = ArrayPool<float>.Shared.Rent(count);
        var bend = VibratoDepth == 0 ? null : Vibrato(count, rate);
        Array.Clear(note, 0, count);
        foreach (var partial in partials)
        {
            var f = frequency * partial.Ratio;
            if (f >= rate * 0.45) continue;
            AddPartial(note, count, Oscillator.Step(f, rate), partial.Level, Envelope.DecayFactor(Decay * partial.DecayScale, rate), bend);
        }
        var attack = Attack * rate;
        var held = gate * rate;
        var release = Release * rate;
        for (var i = 0; i < count; i++)
            target.Add(start + i, note[i] * level * Envelope.Rise(i, attack) * Envelope.Fall(i, held, release));
        ArrayPool<float>.Shared.Return(note);
        if (bend != null) ArrayPool<float>.Shared.Return(bend);
    }

    private static void AddPartial(float[] note, int count, uint step, float amplitude, float decay, float[]? bend)
    {
        var phase = 0u;
        for (var i = 0; i < count; i++)
        {
            note[i] += amplitude * Oscillator.Sine(phase);
            phase += bend == null ? step : (uint)(step * bend[i]);
            amplitude *= decay;
        }
    }

    // The factor on every partial's frequency, sample by sample.
    private float[] Vibrato(int count, int rate)
    {
        var bend = ArrayPool<float>.Shared.Rent(count);
        var phase = 0u;
        var step = Oscillator.Step(VibratoRate, rate);
        for (var i = 0; i < count; i++)
        {
            bend[i] = (float)(1 + VibratoDepth * Oscillator.Sine(phase));
            phase += step;
        }
        return bend;
    }

    private double SoundingLength(double gate)
    {
        var held = gate + Release;
        // A decaying sound is inaudible after about nine time constants (-80 dB).
        if (double.IsPositiveInfinity(Decay)) return held;
        var longest = 0f;
        foreach (var p in partials) longest = Math.Max(longest, p.DecayScale);
        return Math.Min(held, Decay * longest * 9);
    }
}
