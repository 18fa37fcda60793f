namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>
/// Samples being mixed into a clip. A looping buffer wraps: whatever runs past its end sounds
/// again at its start, so a song built in it repeats without a seam, tails of notes included.
/// </summary>
public sealed class MixBuffer
{
    private readonly float[] samples;

    public MixBuffer(int length, int sampleRate, bool loops)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), length, "a clip needs at least one sample");
        samples = new float[length];
        SampleRate = sampleRate;
        Loops = loops;
    }

    public int Length => samples.Length;
    public int SampleRate { get; }
    public bool Loops { get; }
    public ReadOnlySpan<float> Samples => samples;

    public int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes a value into one sample; outside the buffer it wraps (looping) or is dropped.</summary>
    public void Add(int index, float value)
    {
        if ((uint)index >= (uint)samples.Length)
        {
            if (!Loops) return;
            index %= samples.Length;
            if (index < 0) index += samples.Length;
        }
        samples[index] += value;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales everything so that the loudest sample reaches the given level.</summary>
    public void ScalePeakTo(float level)
    {
        var peak = Peak();
        if (peak <= 0f) return;
        var gain = level / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Fades the last seconds of a one-shot sound to silence.</summary>
    public void FadeOut(double seconds)
    {
        var n = Math.Min(SamplesIn(seconds), samples.Length);
        for (var i = 0; i < n; i++)
            samples[samples.Length - 1 - i] *= Envelope.Rise(i, n);
    }

    /// <summary>
    /// Adds repeats of the whole mix, each delay samples later, gain times softer and darker
    /// (a low-pass at the cut-off in Hz) than the one before.
    /// </summary>
    public void AddEcho(int delay, float gain, int repeats, double cutoff)
    {
        // Each repeat reads the darkened copy only, so it can be added to the mix straight away:
        // one copy of a song is scratch, not two.
        var source = (float[])samples.Clone();
        var level = 1f;
        for (var r = 1; r <= repeats; r++)
        {
            level *= gain;
            // Darken this repeat once more than the last: the source is filtered in place each round.
            FilterInPlace(source, new BiquadFilter(FilterKind.LowPass, cutoff, 0.7, SampleRate));
            for (var i = 0; i < samples.Length; i++)
            {
                var from = i - r * delay;
                if (from < 0)
                {
                    if (!Loops) continue;
                    from = ((from % samples.Length) + samples.Length) % samples.Length;
                }
                samples[i] += level * source[from];
            }
        }
    }

    private void FilterInPlace(float[] data, BiquadFilter filter)
    {
        // On a loop the filter first runs once round to settle, so the wrap point is seamless too.
        if (Loops) foreach (var s in data) filter.Process(s);
        for (var i = 0; i < data.Length; i++) data[i] = filter.Process(data[i]);
    }

    /// <summary>Hands the samples over to a clip; the buffer must not be mixed into afterwards.</summary>
    public AudioClip ToClip(string name) => new(name, samples, SampleRate);
}
