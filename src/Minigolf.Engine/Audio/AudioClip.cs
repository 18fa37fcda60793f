namespace Minigolf.Engine.Audio;

/// <summary>A named sound: mono samples between -1 and 1 at a fixed sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Takes the samples as they are (no copy); nobody may change them afterwards.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Samples per second, usually 22050 or 44100.</summary>
    public int SampleRate { get; }

    public int SampleCount => samples.Length;

    /// <summary>Duration at pitch 1, in seconds.</summary>
    public double Length => (double)samples.Length / SampleRate;

    public override string ToString() => Name;
}
