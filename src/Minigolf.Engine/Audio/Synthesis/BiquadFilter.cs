namespace Minigolf.Engine.Audio.Synthesis;

public enum FilterKind { LowPass, HighPass, BandPass }

/// <summary>A two-pole filter (the usual audio cookbook shapes) that can be re-tuned while it runs.</summary>
public sealed class BiquadFilter
{
    private readonly FilterKind kind;
    private readonly int sampleRate;
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    /// <summary>Cut-off or centre in Hz; q about 0.7 for a plain slope, higher for a ringing peak.</summary>
    public BiquadFilter(FilterKind kind, double frequency, double q, int sampleRate)
    {
        this.kind = kind;
        this.sampleRate = sampleRate;
        Tune(frequency, q);
    }

    public void Tune(double frequency, double q)
    {
        var w = 2 * Math.PI * Math.Clamp(frequency, 10, sampleRate * 0.45) / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        double n0, n1, n2;
        switch (kind)
        {
            case FilterKind.LowPass: n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0; break;
            case FilterKind.HighPass: n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0; break;
            default: n0 = alpha; n1 = 0; n2 = -alpha; break;
        }
        var d0 = 1 + alpha;
        b0 = (float)(n0 / d0);
        b1 = (float)(n1 / d0);
        b2 = (float)(n2 / d0);
        a1 = (float)(-2 * cos / d0);
        a2 = (float)((1 - alpha) / d0);
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
