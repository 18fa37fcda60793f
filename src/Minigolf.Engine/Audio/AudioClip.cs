namespace Minigolf.Engine.Audio;

/// <summary>
/// A named sound: mono samples between -1 and 1 at a fixed sample rate. A clip may be made by
/// code on a worker thread while the game goes on (<see cref="MadeInBackground"/>): whatever
/// needs its name, samples or length then waits for the work, and <see cref="IsReady"/> tells
/// whether that would wait.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples = [];
    private readonly string name = "";
    private readonly int sampleRate;
    private readonly Task<AudioClip>? making;

    /// <summary>Takes the samples as they are (no copy); nobody may change them afterwards.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    private AudioClip(Task<AudioClip> making) => this.making = making;

    /// <summary>
    /// A clip that the given code starts making on a worker thread now. A failure of the code
    /// comes out where the clip is first used.
    /// </summary>
    public static AudioClip MadeInBackground(Func<AudioClip> make) => new(Task.Run(make));

    /// <summary>True once the samples are there: using the clip then never waits.</summary>
    public bool IsReady => making == null || making.IsCompleted;

    public string Name => Made.name;
    public ReadOnlySpan<float> Samples => Made.samples;

    /// <summary>Samples per second, usually 22050 or 44100.</summary>
    public int SampleRate => Made.sampleRate;

    public int SampleCount => Made.samples.Length;

    /// <summary>Duration at pitch 1, in seconds.</summary>
    public double Length => (double)SampleCount / SampleRate;

    // The clip that holds the samples: this one, or the one being made (waiting for it).
    private AudioClip Made => making == null ? this : making.GetAwaiter().GetResult();

    // Never waits: a clip still being made says so.
    public override string ToString() => IsReady ? Name : "(a clip being made)";
}
