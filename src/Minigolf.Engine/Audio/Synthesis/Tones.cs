namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>The two raw gestures of sound effects: a sliding sine and a burst of filtered noise.</summary>
public static class Tones
{
    /// <summary>
    /// Mixes a sine whose pitch slides (evenly in octaves) from startHz to endHz over glide
    /// seconds and then holds, rising over attack and decaying to 1/e every decay seconds.
    /// </summary>
    public static void Glide(MixBuffer target, int start, double length, double startHz, double endHz, double glide,
        double attack, double decay, float level)
    {
        var rate = target.SampleRate;
        var count = (int)(length * rate);
        var amplitude = level;
        var fall = Envelope.DecayFactor(decay, rate);
        var phase = 0u;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / rate;
            var along = glide <= 0 ? 1.0 : Math.Min(t / glide, 1.0);
            var frequency = startHz * Math.Pow(endHz / startHz, along);
            target.Add(start + i, amplitude * Envelope.Rise(t, attack) * Envelope.Fall(t, length - 0.005, 0.005) * Oscillator.Sine(phase));
            phase += Oscillator.Step(frequency, rate);
            amplitude *= fall;
        }
    }

    /// <summary>
    /// Mixes noise through a filter whose frequency slides from startHz to endHz over the
    /// length, rising over attack and decaying to 1/e every decay seconds.
    /// </summary>
    public static void Noise(MixBuffer target, int start, double length, NoiseSource noise, FilterKind kind,
        double startHz, double endHz, double q, double attack, double decay, float level)
    {
        var rate = target.SampleRate;
        var count = (int)(length * rate);
        var filter = new BiquadFilter(kind, startHz, q, rate);
        var amplitude = level;
        var fall = Envelope.DecayFactor(decay, rate);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / rate;
            // Re-tuning costs a sine and a cosine: every 32 samples is smooth enough for a sweep.
            if ((i & 31) == 0) filter.Tune(startHz * Math.Pow(endHz / startHz, t / length), q);
            var shaped = filter.Process(noise.Next());
            target.Add(start + i, amplitude * Envelope.Rise(t, attack) * Envelope.Fall(t, length - 0.005, 0.005) * shaped);
            amplitude *= fall;
        }
    }
}
