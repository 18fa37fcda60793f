namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>Smooth level curves; every edge is an S-curve so that no note starts or ends with a click.</summary>
public static class Envelope
{
    /// <summary>Rises from 0 to 1 over the attack; both in seconds or both in samples.</summary>
    public static float Rise(double t, double attack)
    {
        if (t >= attack) return 1f;
        if (t <= 0) return 0f;
        var x = (float)(t / attack);
        return x * x * (3 - 2 * x);
    }

    /// <summary>1 while the note is held (gate), then falls to 0 over the release.</summary>
    public static float Fall(double t, double gate, double release) => 1f - Rise(t - gate, release);

    /// <summary>The per-sample factor of an exponential decay that falls to 1/e in the given time.</summary>
    public static float DecayFactor(double timeConstant, int sampleRate) =>
        double.IsPositiveInfinity(timeConstant) ? 1f : (float)Math.Exp(-1.0 / (timeConstant * sampleRate));
}
